using OddJobs.Content.hud;
using OddJobs.Content.town.venues;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.town.rooms;

/// <summary>
/// What makes the pizzeria work: a gold ring before the till where the menu opens and one by the pizza boxes where the
/// delivery job is handed out, the waiter who waves as the player comes in, the tray, the view of the counter for the
/// menu and the view of the street while the player eats, and the visitors.
/// </summary>
public static class PizzeriaLife
{
    /// <summary>The clock runs this many times faster while the player eats: a meal takes most of an hour.</summary>
    const float EatingClock = 12;

    static readonly Vector3 MenuSpot = new(-2.6f, 0, 0.2f), JobSpot = new(1.8f, 0, 0.2f);
    static readonly Vector3 WaiterAt = new(-0.9f, 0, 0.35f);
    const float WaiterYaw = 168;

    /// <summary>On the counter's top: the tray beside the till, and where a delivery's pizza is set down.</summary>
    static readonly Vector3 TrayOnCounter = new(-1.9f, 1.16f, 1.25f), PizzaOnCounter = new(1.4f, 1.16f, 1.2f);

    /// <summary>The menu's view: from the room's middle to the waiter and the counter, the waiter on the left of the menu.</summary>
    static readonly Vector3 MenuView = new(0.7f, 1.65f, -2.1f);
    const float MenuViewYaw = -6, MenuViewPitch = 8;

    /// <summary>After the meal: the player at the middle table, the tray left on it.</summary>
    static readonly Vector3 PlayerAfter = new(-1.2f, 0, -2.35f), TrayAfter = new(-0.8f, 0.77f, -1.5f);

    /// <summary>Walking on from the door through here, the player gets a wave; it starts clear of where he arrives.</summary>
    static readonly Vector3 GreetingAt = new(0, 1, -2.4f), GreetingSize = new(5, 2, 2);

    /// <summary>The street rail: how fast the camera drifts from its first point to its second, and how near counts.</summary>
    const float StreetDrift = 0.3f, StreetClose = 0.25f;

    public static Pizzeria Open(Node room, Node exit)
    {
        var pizzeria = room.Add<Pizzeria>();
        pizzeria.time_multiplier = EatingClock;
        var menuPlace = room.Add(new Node("Menu Place") { LocalPosition = MenuSpot });
        var menu = Trigger(room, menuPlace, "Menu Ring", Vector3.Zero, Pizzeria.Eating);
        var job = Trigger(room, room, "Job Ring", JobSpot, Pizzeria.Working);
        var greeting = room.Add(new Node("Greeting") { LocalPosition = GreetingAt });
        greeting.Add(new BoxCollider { Size = GreetingSize, IsTrigger = true });
        greeting.Add(Bridge(room, Pizzeria.HandUp, stays: true));
        pizzeria.pointers = [menu, menuPlace, exit, job];

        pizzeria.anim_officiant = PizzeriaWaiter.Make(room, WaiterAt, WaiterYaw);
        PizzeriaWaiter.Tray(room, TrayOnCounter, out var meals);
        pizzeria.camera_eat = room.Add(new Node("Menu View") { LocalPosition = MenuView, LocalRotation = Angles.FromEuler(MenuViewPitch, MenuViewYaw, 0) });
        pizzeria.camera_eat.Add<AudioListener>().Enabled = false;
        pizzeria.pos_player_after_eating = room.Add(new Node("After Eating") { LocalPosition = PlayerAfter });
        pizzeria.pos_food_after_eating = room.Add(new Node("Tray After Eating") { LocalPosition = TrayAfter, LocalRotation = Angles.Yaw(20) });
        pizzeria.pizza_point = room.Add(new Node("Pizza Point") { LocalPosition = PizzaOnCounter });

        PizzeriaMenu.Build(room, pizzeria);
        for (int i = 0; i < meals.Length && i < pizzeria.pizzeria_meals.Length; i++)
            pizzeria.pizzeria_meals[i].meal = meals[i];
        // The street door's own rail points are laid in when the room opens.
        pizzeria.camera_manager.cameras =
        [
            new Cameras { Name = "The street while eating", speed_camera = StreetDrift, close_dist = StreetClose, isBlack_in_Start = true, isBlack_in_Finish = true },
        ];
        pizzeria.anim_visitors = PizzeriaVisitors.Make(room);
        pizzeria.anim_worker = PizzeriaVisitors.Worker(room);
        return pizzeria;
    }

    /// <summary>A gold ring on the floor that sends its word once when the player steps in, and hides till it is armed again.</summary>
    static Node Trigger(Node room, Node parent, string name, Vector3 at, string word)
    {
        var ring = parent.Add(new Node(name) { LocalPosition = at });
        var mark = ring.Child("Ring").Add<MeshRenderer>();
        mark.Mesh = DoorMarks.Ring;
        mark.CastShadows = false;
        ring.Add(new BoxCollider { Center = new(0, 1, 0), Size = new(1.6f, 2, 1.6f), IsTrigger = true });
        ring.Add(Bridge(room, word, stays: false));
        return ring;
    }

    static Pointer Bridge(Node room, string word, bool stays) => new()
    {
        object_taker = room,
        name_taker = nameof(Pizzeria.Take_Message),
        mode = types_message.m_string,
        text_message = word,
        isDontDeactive = stays,
    };
}
