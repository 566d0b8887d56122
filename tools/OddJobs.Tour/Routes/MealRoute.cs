/*
 * Plays one visit to the pizzeria through the autoplayer and checks the game's state after each
 * step. Play runs the whole visit and leans on three helpers in a fixed order: OpenMenu brings up
 * the menu card, Choose works only while that card is shown, and Eat takes over once the meal has
 * been paid for. The objective read early on decides which meal is bought, so the later steps
 * follow that index. Cash, mood and hunger are noted just before the purchase, because the last
 * checks compare against them.
 */
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>
/// A hungry lunch: in through the pizzeria's door, onto the ring before the till, a look down the menu, a change of
/// mind, the meal the objective asks for bought, the street watched while it is eaten, and the objective done with the
/// mood and the hunger up.
/// </summary>
public static class MealRoute
{
    const float SavedHour = 12;
    const int Money = 120;
    /// <summary>
    /// Higher is better for the needs: 0.3 counts as hungry here, and the meal has to raise it.
    /// </summary>
    const float Hungry = 0.3f, Tired = 0.5f, Mood = 0.4f;

    /// <summary>The longest a hungry player waits for his first objective, and the longest a meal takes, seconds.</summary>
    const float AimWait = 30, LongestMeal = 40;

    public static readonly Route Route = new("meal", "a hungry player buys and eats the meal his objective asks for",
        new Leg("meal", Play, Save: () =>
        {
            // The town save comes first and the three needs are written over it, so the run starts
            // hungry enough for a meal objective.
            var store = Saves.InTown(SavedHour, Money);
            store.SetFloat(Needs.HungryKey, Hungry);
            store.SetFloat(Needs.EnergyKey, Tired);
            store.SetFloat(Needs.MoodKey, Mood);
            return store.Snapshot();
        }));

    static void Play(Autoplayer p)
    {
        p.Click("Play");
        p.Until(() => p.World.SceneIndex == 1, 5, "the town to load");
        TheOpening.Watch(p);
        var door = p.World.Find("Door 0") ?? throw new RouteFailed("The pizzeria has no street door.");
        // Two runs, first to a point 3 units out along the door's forward, then onto the door
        // itself, so that the player comes at it from the front.
        p.RunTo(door.Position + door.Forward * 3, within: 1);
        p.RunTo(door.Position, within: 0.4f);
        // The room lies far above the street, so a height over 900 tells that the player is
        // inside; Eat uses the same test at the end.
        p.Until(() => p.Player.Position.Y > 900, 4, "the pizzeria's door to take the player in");
        var room = p.World.First<Pizzeria>() ?? throw new RouteFailed("The pizzeria has no life in it.");
        // Stepping on in from the door, the player gets a wave from the waiter.
        p.Until(() => room.anim_officiant!.Current(Content.player.PeopleControllers.UpperBody).Name == Pizzeria.HandUpState, 3, "the waiter to wave at the player walking in");
        p.Wait(0.6f);
        p.Picture("greeting");
        p.Wait(1);
        // Empty places and inactive visitors are left out of the count.
        p.Expect(room.anim_visitors.Count(v => v is { Node.ActiveInHierarchy: true }) <= 8, "no more than the room's visitors to be in");
        p.Picture("pizzeria");
        p.Face(p.Player.Position + new Vector3(-4, 0, 1.5f));
        p.Picture("tables");

        var objectives = p.World.First<Objectives_manager>()!;
        p.Until(() => objectives.id_aim[0].StartsWith("02", StringComparison.Ordinal), AimWait, "a hungry player to be given a meal to eat");
        // An objective id is a two-character kind, "02" for a meal, followed by the meal's index:
        // "023" gives 3.
        int meal = int.Parse(objectives.id_aim[0][2..], System.Globalization.CultureInfo.InvariantCulture);
        p.Picture("objective");

        OpenMenu(p, room);
        // A first look at another meal, then the one the objective asks for.
        int other = (meal + 3) % room.pizzeria_meals.Length;
        // The other index is three further on, wrapped round by the number of meals: with five
        // meals, meal 3 would give 6 % 5 = 1.
        Choose(p, room, other, picture: true);
        Choose(p, room, meal);
        p.Wait(0.5f);
        p.Picture("tray");

        // Taken before Buy is pressed, since the order changes all three.
        int cash = Prefs.GetInt(UI_element.MoneyKey);
        float mood = objectives.needs.amount_mood, hunger = Needs.amount_hungry;
        p.Click(p.ButtonIn("Slot " + meal + "/Buy"));
        p.Until(() => p.Shown("Confirmation"), 1, "the question before the order");
        p.Wait(0.4f);
        p.Picture("confirm");
        p.Click(p.ButtonIn("Confirmation/Yes"));
        p.Expect(Prefs.GetInt(UI_element.MoneyKey) == cash - room.pizzeria_meals[meal].cost, $"the meal to cost {room.pizzeria_meals[meal].cost}");
        p.Expect(!p.Shown("Menu Card"), "the menu to go as the meal comes");
        p.Until(() => objectives.id_aim[0] == Objectives_manager.Empty, 2, "the meal's objective to be done");
        // The margin of 0.01 keeps a tiny drift from passing as the meal's effect. Mood is awaited
        // before Eat, hunger only checked after it.
        p.Until(() => objectives.needs.amount_mood > mood + 0.01f, 6, "the mood to rise");
        Eat(p, room);

        p.Expect(Needs.amount_hungry > hunger, "the meal to fill the player");
        p.Picture("after-meal");
        p.Wait(2);
        p.Picture("mood");
    }

    /// <summary>
    /// Stops 2.2 units short of the ring first and then steps onto it, which is what opens the
    /// card.
    /// </summary>
    static void OpenMenu(Autoplayer p, Pizzeria room)
    {
        var ring = p.World.Find("Menu Ring") ?? throw new RouteFailed("The pizzeria has no menu ring.");
        p.RunTo(ring.Position + new Vector3(0, 0, -2.2f), within: 0.6f);
        p.RunTo(ring.Position, within: 0.4f);
        p.Until(() => p.Shown("Menu Card"), 3, "the menu to open on the ring");
        p.Expect(p.TextOf("Title") == p.Text("pizzeria_menu", Prefs.GetInt(Localization_module.LanguageKey)), "the menu's title");
        p.Wait(1);
        p.Picture("menu");
    }

    static void Choose(Autoplayer p, Pizzeria room, int meal, bool picture = false)
    {
        p.Click(p.ButtonIn("Slot " + meal));
        p.Wait(0.35f);
        if (picture)
            p.Picture("stoop");
        // Buy is only looked up here, not clicked, so looking at a meal costs nothing; Play
        // presses it after the second choice.
        p.ButtonIn("Slot " + meal + "/Buy", 3);
        // Comparing with true makes a missing meal node fail the check instead of throwing.
        p.Expect(room.pizzeria_meals[meal].meal?.ActiveInHierarchy == true, $"meal {meal} to be on the waiter's tray");
        p.Expect(room.scr_IK_Manager_AI?.is_Pick_Up == true, "the waiter to hold the tray");
        p.Expect(room.pizzeria_meals_UI_change.text_name?.Text == room.pizzeria_meals[meal].name, "the chosen card to name the meal");
    }

    /// <summary>The street while the clock runs fast, and back at the table when the meal is done.</summary>
    static void Eat(Autoplayer p, Pizzeria room)
    {
        float hour = UI_element.time_world_h + UI_element.time_world_m / 60;
        // The meal must already be running when Eat is called, as nothing here waits for it to
        // start.
        p.Expect(room.isEating, "the meal to begin");
        p.Wait(2.5f);
        // The door is down in the street, so a camera still up in the room would be far more than
        // 30 units away.
        p.Expect(p.World.Find("Door 0") is { } door && Vector3.Distance(Scene3DCamera(p), door.Position) < 30, "the view to go out to the street");
        p.Picture("eating-street");
        p.Wait(3);
        p.Picture("eating-later");
        // This limit comes on top of the 5.5 seconds already waited above.
        p.Until(() => !room.isEating, LongestMeal, "the meal to end");
        float later = UI_element.time_world_h + UI_element.time_world_m / 60;
        // 0.3 of an hour is 18 minutes on the game's clock. The subtraction takes no account of
        // midnight; the save starts at 12.
        p.Expect(later - hour > 0.3f, $"the clock to run fast while eating ({(later - hour) * 60:0} minutes)");
        p.Wait(1);
        p.Expect(p.Player.Position.Y > 900 && Vector3.Distance(p.Player.Position, room.pos_player_after_eating!.Position) < 0.5f, "the player back by the table");
    }

    static Vector3 Scene3DCamera(Autoplayer p) => Engine.Graphics.Scene3D.Main!.Node.Position;
}
