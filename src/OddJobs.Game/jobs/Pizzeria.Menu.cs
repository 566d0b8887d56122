using System.Collections;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

public sealed partial class Pizzeria
{
    /// <summary>The menu's button codes below the meals' own numbers.</summary>
    public const int Cancel = -1, Buy = -2, Close = -3, Eaten = -4;

    /// <summary>How long the waiter stoops over the counter for a meal, and how long the buy button waits after, seconds.</summary>
    const float StoopFor = 0.5f, ButtonAfter = 0.2f;

    /// <summary>A meal's number chooses it; the negative codes cancel, buy, close and end the meal.</summary>
    public void Button_message(int id_button)
    {
        switch (id_button)
        {
            case >= 0:
                Select(id_button);
                break;
            case Cancel:
                ConfirmPanel?.SetActive(false);
                Switch_food(-1);
                break;
            case Buy:
                BuyAndEat();
                break;
            case Close:
                CloseMenu();
                break;
            case Eaten:
                EatingEnds();
                break;
        }
    }

    /// <summary>The menu in front of the counter: the camera on the waiter, the controls away, the breath back.</summary>
    void OpenMenu()
    {
        MenuPanel?.SetActive(true);
        ConfirmPanel?.SetActive(false);
        if (scr_PlayerCamera != null)
            scr_PlayerCamera.Enabled = false;
        if (Scene3D.Main?.Node is { } camera && camera_eat != null)
        {
            camera.Position = camera_eat.Position;
            camera.Rotation = camera_eat.Rotation;
        }
        if (Ui is { } ui)
        {
            ui.isHide_Controls = true;
            ui.panels.playerControl?.SetActive(false);
        }
        player?.Get<ThirdPersonUserControl>()?.Restore_fatigue_value(0);
        scr_UI_element?.Camera_render_mask(1);
        anim_officiant?.Play(HandsEmpty);
    }

    void Select(int id)
    {
        if (id >= pizzeria_meals.Length)
            return;
        cur_id_meal = id;
        ConfirmPanel?.SetActive(false);
        var meal = pizzeria_meals[id];
        var card = pizzeria_meals_UI_change;
        if (card.image_meal != null)
            card.image_meal.Picture = meal.sprite_meal;
        Write(card.text_name, meal.name);
        Write(card.text_energy, meal.hungry.ToString());
        Write(card.text_cost, meal.cost + "$");
        Switch_food(id);
    }

    /// <summary>The waiter stoops for the chosen meal and comes up with it on his tray; below 0 he puts the tray away.</summary>
    public void Switch_food(int id_food)
    {
        if (anim_button_buy is { } button && button.Node.ActiveSelf)
            button.Node.SetActive(false);
        anim_officiant?.SetBool(Crouch, true);
        // A second choice before the first is served starts the stoop again, and only its meal comes up.
        switching?.Stop();
        switching = Run(Serve(id_food));
    }

    IEnumerator Serve(int id_food)
    {
        yield return Wait.Seconds(StoopFor);
        anim_officiant?.SetBool(Crouch, false);
        bool meal = id_food >= 0 && id_food < pizzeria_meals.Length;
        if (!meal)
            scr_IK_Manager_AI?.Drop_obj(false);
        else if (pizzeria_meals[id_food].meal?.Parent is { } tray)
        {
            scr_IK_Manager_AI?.Take_obj(tray);
            foreach (var other in pizzeria_meals)
                other.meal?.SetActive(false);
            pizzeria_meals[id_food].meal?.SetActive(true);
        }
        yield return Wait.Seconds(ButtonAfter);
        if (meal)
            ShowBuyButton(pizzeria_meals[id_food].UI_sources);
    }

    /// <summary>The buy button comes onto the chosen meal's card, beside its price.</summary>
    void ShowBuyButton(Pizzeria_meal_UI card)
    {
        if (anim_button_buy is not { } animator || card.text_cost?.Node is not { } cost || cost.Parent is not { } row)
            return;
        var button = animator.Node;
        button.SetParent(row, keepWorld: false);
        if (button.Get<UiRect>() is { } rect && cost.Get<UiRect>() is { } price)
            rect.AnchoredPosition = new(rect.AnchoredPosition.X, price.AnchoredPosition.Y);
        if (!button.ActiveSelf)
            button.SetActive(true);
        animator.Play(BuyButtonAnim, 0, 0);
    }

    void BuyAndEat()
    {
        if (cur_id_meal < 0 || cur_id_meal >= pizzeria_meals.Length)
            return;
        var meal = pizzeria_meals[cur_id_meal];
        int money = Prefs.GetInt(UI_element.MoneyKey);
        if (money < meal.cost)
        {
            scr_UI_element?.Not_enough_player_money();
            return;
        }
        Prefs.SetInt(UI_element.MoneyKey, money - meal.cost);
        MenuPanel?.SetActive(false);
        ConfirmPanel?.SetActive(false);
        if (SoundOn)
            Listen(inRoom: true);
        if (camera_manager.cameras.Length > 0)
            camera_manager.Start_Lerp_Camera(0);
        isEating = true;
        if (scr_UI_element != null)
            scr_UI_element.speed_time /= time_multiplier;
        var objectives = Ui?.scr_Objectives_manager;
        objectives?.Add_hungry(meal.hungry / 100f);
        objectives?.Add_energy(meal.energy / 100f);
        if (cur_id_meal < MealAims)
            Prefs.SetString(Objectives_manager.MailboxKey, Objectives_manager.Id(Objectives_manager.Meals, cur_id_meal));
    }

    void CloseMenu()
    {
        MenuPanel?.SetActive(false);
        ConfirmPanel?.SetActive(false);
        // A meal still on its way up goes back as well, so the waiter is never left holding it.
        if (scr_IK_Manager_AI is { is_Pick_Up: true } || switching is { Running: true })
            Switch_food(-1);
        if (scr_PlayerCamera != null)
            scr_PlayerCamera.Enabled = true;
        if (Ui is { } ui)
            ui.isHide_Controls = false;
        scr_UI_element?.Camera_render_mask(0);
    }
}
