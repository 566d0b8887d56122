/*
 * Runs the timed parts of a run and its endings. Unloading tips a container into the truck or the
 * truck at the dump, then picks the next step itself. A run that earned something or still has a
 * load ends through LeaveTruck and PayOut; an empty one ends through Failure, whose panel answers
 * with Button_click. Both reach CloseDown, which destroys the run's node, so LetGo and the HUD's
 * release must come before it. The flag isAdded_money keeps PayOut and Deactivated from both
 * adding the earnings.
 */
using System.Collections;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

public sealed partial class Garbage_car
{
    const string FadeIn = "Location_very_long", FadeOut = "Location_very_long_disable";

    const float FadeWait = 0.5f, OnFootWait = 1, InVehicleWait = 2;

    /// <summary>A container emptied into the truck, or the truck emptied at the dump.</summary>
    IEnumerator Unloading(bool atDump)
    {
        Fade(FadeIn);
        yield return Wait.Seconds(FadeWait);
        if (atDump)
        {
            if (load > 0)
            {
                // A half load at 290 for a full truck pays 145. The pay is worked out before load
                // is cleared below.
                int pay = LoadPay(load, addMoney);
                money += pay;
                ShowMoney();
                Popup(anim_text_add_money, text_add_money, "+" + pay + "$");
            }
            load = 0;
            ShowLoad();
            radar_target_parking?.Add_Remove_Target(false);
            // Read after the wait, because Tick keeps counting during the fade and the time may
            // have run out meanwhile.
            if (isTimeGone)
            {
                Go(Step.LeaveTruck);
                yield break;
            }
            AddTime(DumpSeconds(temp_lvl));
            Go(Step.ChoosePoints);
            yield break;
        }
        // The container is released before its garbage is hidden, so the player comes out of the
        // tipping with free hands.
        PutDown();
        parking_place_container?.SetActive(false);
        CurrentPoint?.garbage?.SetActive(false);
        yield return Wait.Seconds(FadeWait);
        load += 1f / PointsPerLoad;
        ShowLoad();
        CurrentPoint?.radar_target?.Add_Remove_Target(false);
        AddTime(ContainerSeconds(temp_lvl));
        Go(Step.ToTruck);
    }

    void Fade(string state)
    {
        if (scr_UI_element?.image_warp_picture is { } picture && sprite_loading != null)
            picture.Picture = sprite_loading;
        scr_UI_element?.anim_image_warp?.Play(state);
    }

    void AddTime(int seconds)
    {
        // Time that ran out while a load was being tipped stays out.
        if (isTimeGone)
            return;
        Popup(anim_text_add_timer, text_add_timer, "+" + seconds + " " + SecondsWord);
        // The timer restarts from its present count plus the bonus: at level 2 a container gives
        // 46, so a count of 30 becomes 76.
        time_manager.StartTimer(true, time_manager.time_count + seconds);
    }

    /// <summary>Time ran out with nothing collected: the truck and the player are brought back and asked to retry.</summary>
    IEnumerator Failure()
    {
        // With the step closed, Leave does nothing during the waits below, and the player's moves
        // cannot restart the run.
        cur_step = (int)Step.Closed;
        Fade(FadeIn);
        yield return Wait.Seconds(FadeWait);
        ArrowOver(null, 0);
        message_manager.Hide_Message_fail();
        anim_timer_panel?.Play(PanelHide);
        parking.HidePanel();
        if (car_Rigidbody != null)
        {
            car_Rigidbody.Drag = HeldDrag;
            car_Rigidbody.Velocity = Vector3.Zero;
            car_Rigidbody.AngularVelocity = Vector3.Zero;
        }
        if (car != null && car_finish_point != null)
        {
            car.Position = car_finish_point.Position;
            car.Rotation = car_finish_point.Rotation;
        }
        // A player on foot is placed directly; one in the truck has to get out first, which is
        // given the longer wait before the panel appears.
        if (!InVehicle)
        {
            PutDown();
            if (scr_PlayerCamera?.target is { } player && player_finish_point != null)
            {
                player.Position = player_finish_point.Position;
                player.Rotation = player_finish_point.Rotation;
            }
            yield return Wait.Seconds(OnFootWait);
        }
        else
        {
            ShowDoors(false);
            input_hub?.RequestGetOut();
            yield return Wait.Seconds(InVehicleWait);
        }
        anim_Exam_failed?.Node.SetActive(true);
    }

    /// <summary>The failure panel's buttons: 1 tries again at once, 0 finishes.</summary>
    public void Button_click(int id_button)
    {
        Fade(FadeOut);
        // Any number but 1 finishes. A retry skips Finish, so it has to switch the HUD's
        // controller back on itself after LockHud.
        if (id_button != 1)
        {
            Finish();
            return;
        }
        if (scr_GameUI != null)
            scr_GameUI.Enabled = true;
        LetGo();
        loader?.SetActive(true);
        // A new run starts straight away, without the depot's checks.
        loader?.Get<Load_Garbage_mission>()?.Load_mission(0);
        CloseDown();
    }

    void PayOut()
    {
        ArrowOver(null, 0);
        message_manager.Hide_Message();
        anim_timer_panel?.Play(PanelHide);
        parking.HidePanel();
        // Set before the run's node is destroyed, so Deactivated finds the money already counted.
        isAdded_money = true;
        scr_UI_element?.Congratulation(MoneyReward, money, 0);
        Prefs.SetInt(UI_element.MoneyKey, Prefs.GetInt(UI_element.MoneyKey) + money);
        // Tested before the report goes out, so it shows whether there was experience before this
        // run. Earnings of 100 give 8 points, raised to the least of 10, and the report reads
        // "01010".
        if (Prefs.GetFloat(ExperienceKey) == 0)
            scr_UI_element?.Congratulation(NewJobReward, 0, Job);
        Prefs.SetString(Objectives_manager.MailboxKey, AimId);
        scr_UI_element?.Node.Send(nameof(GameUI.Take_message_phone_work), ExperiencePayload(money));
        cur_step = (int)Step.Closed;
        Finish();
    }

    void Finish()
    {
        // Undoes what Started and LockHud switched, for a paid run and a given-up one alike.
        scr_IK_Manager?.Active_Mission(false);
        if (scr_UI_element != null)
            scr_UI_element.isMission = false;
        ShowDoors(false);
        if (scr_GameUI != null)
            scr_GameUI.Enabled = true;
        LetGo();
        loader?.SetActive(true);
        scr_GameUI?.panels.button_get_in_vehicle?.SetActive(false);
        CloseDown();
    }

    /// <summary>The containers stay in the street as they are, off the map.</summary>
    void LetGo()
    {
        foreach (var point in garbage_work_point)
        {
            // Only a container without a parent is moved; the others keep their place in the tree.
            if (point.container is { Parent: null } loose)
                loose.SetParent(Node);
            point.radar_target?.Add_Remove_Target(false);
        }
        car_radar_target?.Add_Remove_Target(false);
    }

    /// <summary>Everything the run put out goes: its truck, its arrow, its panels and itself.</summary>
    void CloseDown()
    {
        cur_step = (int)Step.Closed;
        scr_UI_element?.Enable_Warps(true);
        scr_UI_element?.Enable_radar_vehicle(true);
        temp_arrow?.Node.SetActive(false);
        // The truck was spawned without a parent and the panels sit on the HUD's canvas, so each
        // is destroyed separately. The arrow came from the pool and is only hidden.
        car?.Destroy();
        anim_timer_panel?.Node.Destroy();
        parking.panel_parking?.Destroy();
        anim_Exam_failed?.Node.Destroy();
        Node.Destroy();
    }

    /// <summary>A run closed with the window or the town still pays what it earned, once.</summary>
    protected override void Deactivated()
    {
        // Only money already earned at the dump counts; a load still in the truck pays nothing.
        if (isAdded_money || money <= 0)
            return;
        isAdded_money = true;
        Prefs.SetInt(UI_element.MoneyKey, Prefs.GetInt(UI_element.MoneyKey) + money);
    }
}
