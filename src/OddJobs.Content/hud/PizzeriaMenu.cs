using OddJobs.Content.kit;
using OddJobs.Content.town.rooms;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.hud.HudMotion;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>
/// The pizzeria's menu, a navy card a little right of the middle so the waiter stays in view on the left, and clear
/// of the objectives, the money and the phone's hint at every window shape: the seven
/// meals as paper cards with their pictures, what they fill and their prices, the chosen meal's card in gold, the
/// buy button that comes onto the chosen card, and the question before the order goes in.
/// </summary>
public static class PizzeriaMenu
{
    static readonly Vector2 CardSize = new(130, 164), PanelAt = new(60, -128);
    const float Gap = 12, Pad = 20, Header = 74;
    const int Columns = 4;

    static readonly Vector2 ConfirmSize = new(380, 178);

    static Vector2 PanelSize => new(Pad * 2 + Columns * CardSize.X + (Columns - 1) * Gap, Header + 2 * CardSize.Y + Gap + Pad);

    /// <summary>The labels by their place in the room's list; the last three fill the chosen card before a choice and the two buttons.</summary>
    static readonly string[] Keys =
    [
        "pizzeria_menu", "pizzeria_sure", "pizzeria_yes", "pizzeria_no", "pizzeria_choice", "pizzeria_hunger", "pizzeria_price",
        "pizzeria_pick", "pizzeria_buy", "pizzeria_close",
    ];

    /// <summary>Builds the menu under the room, where it waits until the room moves it onto the HUD; the buttons speak to the room.</summary>
    public static void Build(Node room, Pizzeria pizzeria)
    {
        var labels = Keys.Select(k => new Localization_module(k)).ToArray();
        var menu = Filling(room, "Pizzeria Menu");
        var card = Box(menu, "Menu Card", TopMiddle, PanelAt, PanelSize);
        var face = Paint(card, HudStyle.Navy, radius: 28, shadow: 18);
        face.Outline = 2;
        face.OutlineColor = HudStyle.Gold.WithAlpha(0.5f);
        card.Add<UiGroup>();
        var words = pizzeria.pizzeria_words;

        var badge = Box(card, "Badge", TopLeft, new(Pad, -18), new(44, 44));
        Paint(badge, HudStyle.Gold, radius: 22, catchesPointer: false);
        Paint(Filling(badge, "Fork", 10), HudStyle.NavySolid, picture: AimPictures.Fork, catchesPointer: false);
        words.text_food = Label(card, "Title", "", 26, HudStyle.Paper, TopLeft, new(Pad + 56, -22), new(300, 36), FontWeight.Bold);
        var close = PillButton(card, "Close", TopRight, new(-Pad, -20), new(150, 42), HudStyle.NavyRaised, HudStyle.Paper, key: Key.Escape, cap: "Esc");
        close.Caption.FontSize = 16;
        close.Button.Bindings.Add(new Binding(room, nameof(Pizzeria.Button_message), Pizzeria.Close));

        var meals = PizzeriaMeals.All;
        pizzeria.pizzeria_meals = new Pizzeria.Pizzeria_meal[meals.Length];
        for (int i = 0; i < meals.Length; i++)
        {
            var slot = Slot(card, i);
            pizzeria.pizzeria_meals[i] = new Pizzeria.Pizzeria_meal
            {
                name = meals[i].Key,
                key_localization = meals[i].Key,
                hungry = meals[i].Hunger,
                energy = meals[i].Energy,
                cost = meals[i].Price,
                language_link = i,
                sprite_meal = PizzeriaMealPictures.Of(i),
                UI_sources = MealCard(slot, room, i, meals[i].Key),
            };
        }
        pizzeria.pizzeria_meals_UI_change = ChosenCard(Slot(card, meals.Length), words);
        pizzeria.anim_button_buy = BuyButton(card, out var buyCaption);
        var confirm = Confirmation(menu, room, words);
        pizzeria.anim_button_buy.Node.Get<UiButton>()!.AddListener(() => confirm.SetActive(true));

        labels[0].text_target = [words.text_food];
        labels[1].text_target = [words.text_are_you_shure];
        labels[2].text_target = [words.text_yes];
        labels[3].text_target = [words.text_no];
        labels[4].text_target = words.text_meal;
        labels[5].text_target = words.text_energy;
        labels[6].text_target = words.text_cost;
        labels[7].text_target = [pizzeria.pizzeria_meals_UI_change.text_name];
        labels[8].text_target = [buyCaption];
        labels[9].text_target = [close.Caption];
        pizzeria.localization_modules = labels;
        menu.SetActive(false);
    }

    static Node Slot(Node card, int i) =>
        Box(card, "Slot " + i, TopLeft, new(Pad + i % Columns * (CardSize.X + Gap), -Header - i / Columns * (CardSize.Y + Gap)), CardSize);

    /// <summary>A paper card that chooses its meal: the picture, the name, the hunger it fills and the price.</summary>
    static Pizzeria_meal_UI MealCard(Node slot, Node room, int meal, string key)
    {
        var face = Paint(slot, HudStyle.Paper, radius: 18, shadow: 6);
        var button = slot.Add<UiButton>();
        button.Face = face;
        button.Bindings.Add(new Binding(room, nameof(Pizzeria.Button_message), meal));
        var picture = Box(slot, "Picture", TopMiddle, new(0, -6), new(CardSize.X - 12, 80));
        Paint(picture, Rgba.Hex("F6EAD2"), radius: 12, catchesPointer: false);
        var image = Paint(Filling(picture, "Meal"), Rgba.White, catchesPointer: false);
        image.PreserveAspect = true;
        var hunger = Box(slot, "Hunger Icon", TopLeft, new(10, -114), new(16, 16));
        Paint(hunger, HudStyle.BarHunger, picture: AimPictures.Fork, catchesPointer: false);
        return new Pizzeria_meal_UI
        {
            name = key,
            image_meal = image,
            text_name = Label(slot, "Name", "", 15, HudStyle.NavySolid, TopMiddle, new(0, -88), new(CardSize.X - 12, 22), FontWeight.Bold, TextAlign.Center),
            text_energy = Label(slot, "Hunger", "", 15, Rgba.Hex("E07A2E"), TopLeft, new(30, -112), new(40, 20), FontWeight.Bold),
            text_cost = Label(slot, "Price", "", 18, HudStyle.NavySolid, BottomLeft, new(10, 8), new(54, 30), FontWeight.Bold),
        };
    }

    /// <summary>The chosen meal's card, navy with a gold edge, in the grid's last place.</summary>
    static Pizzeria_meal_UI ChosenCard(Node slot, Pizzeria_words words)
    {
        var face = Paint(slot, HudStyle.NavyRaised, radius: 18, catchesPointer: false);
        face.Outline = 2;
        face.OutlineColor = HudStyle.Gold;
        words.text_meal = [Label(slot, "Heading", "", 13, HudStyle.Gold, TopMiddle, new(0, -6), new(CardSize.X - 16, 18), FontWeight.Bold, TextAlign.Center)];
        var picture = Box(slot, "Picture", TopMiddle, new(0, -26), new(CardSize.X - 20, 62));
        var image = Paint(picture, Rgba.White, catchesPointer: false, picture: PizzeriaMealPictures.Plate);
        image.PreserveAspect = true;
        words.text_energy = [Label(slot, "Hunger Label", "", 13, HudStyle.Muted, TopLeft, new(10, -116), new(70, 18), FontWeight.Medium)];
        words.text_cost = [Label(slot, "Price Label", "", 13, HudStyle.Muted, TopLeft, new(10, -138), new(70, 18), FontWeight.Medium)];
        return new Pizzeria_meal_UI
        {
            name = "chosen",
            image_meal = image,
            text_name = Label(slot, "Name", "", 15, HudStyle.Paper, TopMiddle, new(0, -92), new(CardSize.X - 12, 20), FontWeight.Bold, TextAlign.Center),
            text_energy = Label(slot, "Hunger", "–", 15, HudStyle.BarHunger, TopRight, new(-10, -115), new(44, 20), FontWeight.Bold, TextAlign.Right),
            text_cost = Label(slot, "Price", "–", 15, HudStyle.Gold, TopRight, new(-10, -137), new(44, 20), FontWeight.Bold, TextAlign.Right),
        };
    }

    /// <summary>The gold buy button; it waits hidden until a meal is chosen, then pops up on that meal's card.</summary>
    static Animator BuyButton(Node card, out UiText caption)
    {
        var buy = PillButton(card, "Buy", BottomRight, new(-6, 8), new(64, 30), HudStyle.Gold, HudStyle.NavySolid);
        buy.Caption.FontSize = 15;
        caption = buy.Caption;
        var node = buy.Button.Node;
        node.Add<UiGroup>();
        var animator = node.Add<Animator>();
        animator.Controller = new AnimatorController()
            .State(Pizzeria.BuyButtonAnim, new Clip(Pizzeria.BuyButtonAnim, 0.35f)
                .Curve("", "alpha", Keys(0, 0, 0.12f, 1))
                .Curve("", "scale", Keys(0, 0.5f, 0.2f, 1.12f, 0.35f, 1)))
            .Default(Pizzeria.BuyButtonAnim);
        node.SetActive(false);
        return animator;
    }

    /// <summary>The question over the menu: yes orders the meal, no puts it back.</summary>
    static Node Confirmation(Node menu, Node room, Pizzeria_words words)
    {
        var panel = Box(menu, "Confirmation", TopMiddle, PanelAt + new Vector2(0, -(PanelSize.Y - ConfirmSize.Y) / 2), ConfirmSize);
        var face = Paint(panel, HudStyle.NavySolid, radius: 24, shadow: 24);
        face.Outline = 2;
        face.OutlineColor = HudStyle.Gold;
        panel.Add<UiGroup>();
        words.text_are_you_shure = Label(panel, "Question", "", 22, HudStyle.Paper, TopMiddle, new(0, -26), new(340, 60), FontWeight.Bold, TextAlign.Center);
        words.text_are_you_shure.Wrap = true;
        var yes = PillButton(panel, "Yes", BottomLeft, new(24, 24), new(156, 50), HudStyle.Gold, HudStyle.NavySolid, key: Key.Enter, cap: "Enter");
        yes.Button.Bindings.Add(new Binding(room, nameof(Pizzeria.Button_message), Pizzeria.Buy));
        words.text_yes = yes.Caption;
        var no = PillButton(panel, "No", BottomRight, new(-24, 24), new(156, 50), HudStyle.NavyRaised, HudStyle.Paper);
        no.Button.Bindings.Add(new Binding(room, nameof(Pizzeria.Button_message), Pizzeria.Cancel));
        words.text_no = no.Caption;
        var animator = panel.Add<Animator>();
        animator.Controller = new AnimatorController()
            .State("Confirmation_show", new Clip("Confirmation_show", 0.25f)
                .Curve("", "alpha", Keys(0, 0, 0.15f, 1))
                .Curve("", "scale", Keys(0, 0.85f, 0.25f, 1)))
            .Default("Confirmation_show");
        panel.SetActive(false);
        return panel;
    }
}
