/*
 * Exercises the pizzeria room through the real HUD: who visits, the menu, buying and eating a
 * meal, and taking the delivery job. Each test builds a Room, which sets up the save, the HUD on
 * the main camera, the player and the street door before it spawns the room's template. Tests then
 * act through Take_Message and the HUD's room buttons, step the world, and read the outcome from
 * the pizzeria, the HUD and the saved preferences. Room.ClockSpeed holds the clock's speed before
 * any menu is opened, as the value to compare with later.
 */
using OddJobs.Content;
using OddJobs.Content.hud;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.jobs;

public class PizzeriaTests
{
    /// <summary>
    /// Names the bare node that is spawned in place of the delivery, so that a test can find it in
    /// the world.
    /// </summary>
    const string Mission = "stand-in mission";

    /// <summary>The real HUD and the real room 1000 m up, entered by a street door whose rail points stand out in the street.</summary>
    sealed class Room
    {
        public readonly World World;
        public readonly UI_element Hub;
        public readonly Pizzeria Pizzeria;
        public readonly Node Player, Street;
        public readonly float ClockSpeed;

        public Room(int money = 100, int sound = 1, Action<PrefsStore>? save = null)
        {
            var store = new PrefsStore();
            store.SetInt(UI_element.MoneyKey, money);
            store.SetInt(FirstStart.SoundKey, sound);
            store.SetFloat(Needs.HungryKey, 0.3f);
            store.SetFloat(Needs.EnergyKey, 0.5f);
            // Runs after the defaults, so a test's own values replace them.
            save?.Invoke(store);
            // The mission's path gets a template that makes only a named node, so taking the job
            // shows that the mission was spawned without playing a delivery.
            var options = GameContent.Options(7, store, new FaultLog(null), touch: false, "en") with
            {
                Assets = GameContent.Assets().AddTemplate(Pizza.MissionPath, () => new Node(Mission)),
            };
            World = World.Start(options);
            var camera = new Node("Main Camera") { Tag = "MainCamera" };
            camera.Add<Camera>();
            camera.Add<AudioListener>();
            Hub = TownHud.Build(camera);
            World.Add(camera);
            Player = World.Add(new Node("Player") { Tag = "Player" });
            Hub.player = Player;
            Hub.player_vehicles[0] = World.Add(new Node("Scooter"));
            // Hidden at first, so that the delivery test can tell that the job brought it out.
            Hub.player_vehicles[0]!.SetActive(false);
            Street = World.Add(new Node("Door 0") { Position = new(20, 0, 20) });
            // Positions are relative to the door at (20, 0, 20), so point "1" stands at (23, 0,
            // 21), where the delivery test expects the scooter.
            foreach (var (name, at) in new[] { ("Enter_Circle", Vector3.Zero), ("1", new Vector3(3, 0, 1)), ("2", new Vector3(0, 2, 8)), ("3", new Vector3(3, 5, 13)) })
                Street.Add(new Node(name) { LocalPosition = at });
            World.Step();
            var room = Assets.Load<Template>("Prefabs/Rooms/pizzeria")!.Spawn(position: new(20, 1000, 20), rotation: Quaternion.Identity);
            // The arrival point is tied to the street door before the first step after the spawn;
            // the street view and the scooter's place are checked against this door.
            room.Find(Warp_Room.ArrivalPoint)!.Get<Warp_Room>()!.Point2 = Street;
            Hub.temp_room = room;
            Pizzeria = room.Get<Pizzeria>()!;
            World.Steps(2);
            ClockSpeed = Hub.speed_time;
        }

        /// <summary>
        /// Rounds up at 60 steps a second, so a wait is not cut short: 1.5 s is 90 steps.
        /// </summary>
        public void Seconds(float s) => World.Steps((int)MathF.Ceiling(s * 60));

        public void Press(int button) => Hub.Button_temp_room(button);

        public Node Menu => Pizzeria.pizzeria_words.text_food!.Node.Parent!.Parent!;

        public int Money => Prefs.GetInt(UI_element.MoneyKey);

        /// <summary>
        /// Null when no meal is shown. SingleOrDefault throws if two entries match, so reading this
        /// also checks that no more than one meal is out.
        /// </summary>
        public Node? Served => Pizzeria.pizzeria_meals.Select(m => m.meal).SingleOrDefault(m => m!.ActiveInHierarchy);

        public void OpenMenu()
        {
            Pizzeria.Take_Message(Pizzeria.Eating);
            World.Step();
        }
    }

    /// <summary>
    /// The regular needs a contest record and an hour outside the evening: with a record, 19 and 21
    /// keep him away while 12 and 22 let him in; without one, noon does not help.
    /// </summary>
    [Theory]
    [InlineData(0, 12, false)]
    [InlineData(1, 19, false)]
    [InlineData(1, 21, false)]
    [InlineData(1, 12, true)]
    [InlineData(1, 22, true)]
    public void Visitors_come_in_their_groups_and_the_contest_regular_only_after_the_contest_and_not_in_the_evening(int record, int hour, bool regularComes)
    {
        var room = new Room(save: s => s.SetInt(Pizzeria.ContestRecordKey, record));
        var people = room.Pizzeria.anim_visitors.Select(v => v!.Node).ToArray();
        Assert.Equal(9, people.Length);
        UI_element.time_world_h = hour;
        bool regularSeen = false;
        var seen = new HashSet<int>();
        for (int day = 0; day < 80; day++)
        {
            // Everybody is sent away before each draw, so that nobody left from the last one
            // counts in the checks below.
            foreach (var n in people.Append(room.Pizzeria.anim_worker!.Node))
                n.SetActive(false);
            room.Pizzeria.Load_visitors();
            bool In(int i) => people[i].ActiveSelf;
            Assert.False(In(0) && In(6), "one reader at a time");
            Assert.False(In(1) && In(7), "one coffee at a time");
            Assert.Equal(In(2), In(3));
            Assert.Equal(In(4), room.Pizzeria.anim_worker.Node.ActiveSelf);
            Assert.False(In(5) && In(8), "one caller at a time");
            // Visitors 5 and 8 are the contest regular's two places, which is why either one
            // counts as him.
            regularSeen |= In(5) || In(8);
            for (int i = 0; i < people.Length; i++)
                if (In(i))
                    seen.Add(i);
        }
        Assert.Equal(regularComes, regularSeen);
        // Over 80 draws everyone who may come should turn up at least once: all nine, or seven
        // when places 5 and 8 stay empty.
        Assert.Equal(regularComes ? 9 : 7, seen.Count);
        Assert.True(people[3].Get<Animator>()!.GetBool("IsTalking"));
        room.World.AssertNoFaults();
    }

    [Fact]
    public void The_menu_takes_the_camera_and_the_controls_and_closing_it_gives_them_back_with_the_tray_away()
    {
        var room = new Room();
        var ui = room.Hub.Node.Get<GameUI>()!;
        room.OpenMenu();
        Assert.True(room.Menu.ActiveInHierarchy);
        Assert.True(ui.isHide_Controls);
        Assert.Equal(room.Pizzeria.camera_eat!.Position, room.Hub.Node.Position);
        room.Press(2);
        room.Seconds(1);
        Assert.True(room.Pizzeria.scr_IK_Manager_AI!.is_Pick_Up);
        Assert.Same(room.Pizzeria.pizzeria_meals[2].meal, room.Served);

        room.Press(Pizzeria.Close);
        room.Seconds(1);
        Assert.False(room.Menu.ActiveInHierarchy);
        Assert.False(ui.isHide_Controls);
        Assert.False(room.Pizzeria.scr_IK_Manager_AI.is_Pick_Up);
        Assert.Null(room.Served);
        // Looking at a meal without buying it must leave both the clock and the money as they
        // were.
        Assert.Equal(room.ClockSpeed, room.Hub.speed_time);
        Assert.Equal(100, room.Money);
        room.World.AssertNoFaults();
    }

    [Fact]
    public void A_meal_closed_before_it_comes_up_is_not_served_after()
    {
        var room = new Room();
        room.OpenMenu();
        room.Press(5);
        // The menu closes 0.2 s after the choice, while the meal is still on its way. The 1.5 s
        // that follow outlast the 1 s in which other tests see a meal come up, so a serving left
        // pending would show.
        room.Seconds(0.2f);
        room.Press(Pizzeria.Close);
        room.Seconds(1.5f);
        Assert.False(room.Pizzeria.scr_IK_Manager_AI!.is_Pick_Up);
        Assert.False(room.Pizzeria.anim_button_buy!.Node.ActiveSelf);
    }

    [Fact]
    public void Two_quick_choices_restart_the_stoop_and_only_the_last_meal_comes_up_with_the_buy_button_on_its_card()
    {
        var room = new Room();
        room.OpenMenu();
        var waiter = room.Pizzeria.anim_officiant!;
        room.Press(1);
        room.Seconds(0.3f);
        room.Press(4);
        room.Seconds(0.3f);
        // This is 0.6 s after the first choice but only 0.3 s after the second, so the waiter is
        // still down only if the stoop is timed from the later one.
        Assert.True(waiter.GetBool(Pizzeria.Crouch), "the second choice stoops afresh");
        room.Seconds(1);
        Assert.False(waiter.GetBool(Pizzeria.Crouch));
        Assert.Same(room.Pizzeria.pizzeria_meals[4].meal, room.Served);
        var buy = room.Pizzeria.anim_button_buy!.Node;
        Assert.True(buy.ActiveSelf);
        // The cost text's parent is the meal's card, so sharing that parent puts the button on the
        // chosen card.
        Assert.Same(room.Pizzeria.pizzeria_meals[4].UI_sources.text_cost!.Node.Parent, buy.Parent);
        Assert.Equal(room.Pizzeria.pizzeria_meals[4].name, room.Pizzeria.pizzeria_meals_UI_change.text_name!.Text);
        Assert.Equal("18$", room.Pizzeria.pizzeria_meals_UI_change.text_cost!.Text);
        room.World.AssertNoFaults();
    }

    [Fact]
    public void Without_the_money_a_meal_is_refused_and_nothing_changes()
    {
        var room = new Room(money: 4);
        room.OpenMenu();
        room.Press(0);
        room.Seconds(1);
        room.Press(Pizzeria.Buy);
        room.World.Step();
        Assert.Equal(4, room.Money);
        Assert.False(room.Pizzeria.isEating);
        Assert.True(room.Menu.ActiveInHierarchy);
        Assert.Equal(room.ClockSpeed, room.Hub.speed_time);
        // Idle is also the default for a missing key, so an unwritten mailbox passes as well as an
        // idle one.
        Assert.Equal(Objectives_manager.Idle, Prefs.GetString(Objectives_manager.MailboxKey, Objectives_manager.Idle));
        Assert.Equal(room.Hub.localization_modules[0].name, room.Hub.text_player_money_add!.Text);
    }

    /// <summary>
    /// The expected aim is "020" followed by the meal's index; a null aim means that the mailbox
    /// must stay idle.
    /// </summary>
    [Theory]
    [InlineData(0, "0200")]
    [InlineData(4, "0204")]
    [InlineData(6, "0206")]
    [InlineData(7, null)]
    public void A_meal_is_paid_for_eaten_over_the_street_view_and_reports_its_objective(int meal, string? aim)
    {
        var room = new Room(money: 100);
        var p = room.Pizzeria;
        // Adds a meal past the end of the menu to cover one with no objective. It borrows the
        // first meal's node, so Served would match two entries and throw while that node is shown;
        // it is read here only after eating, when the node is hidden.
        if (meal >= p.pizzeria_meals.Length)
            p.pizzeria_meals = [.. p.pizzeria_meals, new Pizzeria.Pizzeria_meal { name = "Tea", hungry = 50, energy = 50, cost = 3, meal = p.pizzeria_meals[0].meal }];
        room.OpenMenu();
        room.Press(meal);
        room.Seconds(1);
        // Taken before the purchase, as the rise is measured over the whole meal. The save starts
        // hunger at 0.3, which leaves room for it to grow.
        float hungerBefore = Needs.amount_hungry;
        room.Press(Pizzeria.Buy);
        Assert.Equal(aim ?? Objectives_manager.Idle, Prefs.GetString(Objectives_manager.MailboxKey, Objectives_manager.Idle));
        Assert.Equal(100 - p.pizzeria_meals[meal].cost, room.Money);
        Assert.True(p.isEating);
        Assert.Equal(room.ClockSpeed / p.time_multiplier, room.Hub.speed_time, 4);
        room.Seconds(3);
        // The room is 1000 m up, so a camera within 20 m of the door has left it.
        Assert.True(Vector3.Distance(room.Hub.Node.Position, room.Street.Position) < 20, "the view is out in the street");

        // Eating ends by itself; the limit of 3600 steps, one minute, keeps a meal that never ends
        // from hanging the test.
        for (int i = 0; i < 60 * 60 && p.isEating; i++)
            room.World.Step();
        Assert.False(p.isEating);
        Assert.Equal(room.ClockSpeed, room.Hub.speed_time, 4);
        Assert.True(Needs.amount_hungry > hungerBefore + 0.05f);
        Assert.Equal(p.pos_player_after_eating!.Position, room.Player.Position);
        Assert.Null(room.Served);
        // The meals share one tray as their parent, so the first meal leads to it whichever was
        // eaten. It must be back under the room and at its resting place.
        var tray = p.pizzeria_meals[0].meal!.Parent!;
        Assert.Same(p.Node, tray.Parent);
        Assert.True(Vector3.Distance(p.pos_food_after_eating!.Position, tray.Position) < 0.01f);
        room.World.AssertNoFaults();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_room_s_ears_take_over_while_eating_only_with_the_sound_on(int sound, bool swapped)
    {
        var room = new Room(sound: sound);
        var ears = (Room: room.Pizzeria.pizzeria_AudioListener!, Main: room.Hub.Node.Get<AudioListener>()!);
        room.OpenMenu();
        room.Press(3);
        room.Seconds(1);
        room.Press(Pizzeria.Buy);
        room.World.Step();
        // Exactly one of the two listeners is on at a time: the room's while eating with sound,
        // otherwise the camera's.
        Assert.Equal(swapped, ears.Room.Enabled);
        Assert.Equal(!swapped, ears.Main.Enabled);
        for (int i = 0; i < 60 * 60 && room.Pizzeria.isEating; i++)
            room.World.Step();
        Assert.False(ears.Room.Enabled);
        Assert.True(ears.Main.Enabled);
    }

    [Fact]
    public void The_delivery_job_brings_the_scooter_to_the_street_door_and_starts_the_mission()
    {
        var room = new Room();
        room.Pizzeria.Take_Message(Pizzeria.Working);
        room.World.Step();
        var scooter = room.Hub.player_vehicles[0]!;
        Assert.True(scooter.ActiveSelf);
        Assert.Equal(room.Street.Find("1")!.Position, scooter.Position);
        Assert.True(room.Hub.isMission);
        Assert.NotNull(room.World.Find(Mission));
        Assert.False(room.Pizzeria.pointers[2]!.ActiveSelf);
        Assert.False(room.Pizzeria.pointers[3]!.ActiveSelf);
        room.World.AssertNoFaults();
    }

    [Fact]
    public void During_a_mission_the_menu_is_closed_and_leaving_the_room_takes_the_menu_off_the_hud()
    {
        var room = new Room();
        // Set before the second room is spawned, because the test is about a room that starts up
        // while a mission is already running.
        room.Hub.isMission = true;
        var second = Assets.Load<Template>("Prefabs/Rooms/pizzeria")!.Spawn(position: new(60, 1000, 60), rotation: Quaternion.Identity);
        room.World.Steps(2);
        var menu = second.Get<Pizzeria>()!.pizzeria_words.text_food!.Node.Parent!.Parent!;
        Assert.False(second.Get<Pizzeria>()!.pointers[1]!.ActiveSelf);
        // The menu no longer hangs under its room, so destroying the room's node would not remove
        // it by itself; the last check shows that it goes too.
        Assert.NotSame(second, menu.Parent);
        second.Destroy();
        room.World.Step();
        Assert.True(menu.IsDestroyed);
    }
}
