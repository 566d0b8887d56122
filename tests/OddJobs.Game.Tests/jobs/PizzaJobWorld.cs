using OddJobs.Content;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Game.Tests.hud;

namespace OddJobs.Game.Tests.jobs;

/// <summary>
/// The real town after its opening with a delivery just handed out: a stand-in for the pizzeria's room (its exit door
/// and the counter spot), the scooter at hand, and the job made from its template as the pizzeria makes it.
/// </summary>
public sealed class PizzaJobWorld
{
    public World World { get; }
    public Pizza Job { get; }
    public Node Player { get; }
    public IK_Manager Hands { get; }
    public Node Scooter { get; }
    public Obj_stock Box => Job.scooter_stock!;
    public Node ExitDoor { get; }

    /// <summary>Where the player belongs while he is not sitting on anything.</summary>
    readonly Node? home;

    public PizzaJobWorld(int level = 0)
    {
        var store = new PrefsStore();
        store.SetInt("First_start", 1);
        store.SetInt("Story_mission", 5);
        store.SetInt("Pizza_deliverylvl", level);
        World = GameWorld.Start(store, scene: GameContent.TownScene);
        World.PlayOpening();
        var hub = World.First<UI_element>()!;
        Player = hub.player!;
        Hands = Player.Get<IK_Manager>()!;
        home = Player.Parent;
        Scooter = hub.player_vehicles[0]!;
        var room = World.Add(new Node("pizzeria stand-in") { LocalPosition = Player.Position + new Vector3(0, 0, 3) });
        ExitDoor = room.Child("Exit");
        var counter = room.Child("Counter");
        room.Add(new Pizzeria { pointers = [room.Child("0"), room.Child("1"), ExitDoor, room.Child("3")], pizza_point = counter });
        hub.temp_room = room;
        hub.isMission = true;
        Assets.Load<Template>(Pizza.MissionPath)!.Spawn();
        World.Step();
        Job = World.First<Pizza>()!;
    }

    public bool Gone => !Job.Node.Alive();

    /// <summary>The player takes something in his hands, as the carrying does.</summary>
    public void Hold(Node thing)
    {
        Hands.obj = thing;
        Hands.type_pick_up = thing.Get<Pick_up_object>()!.type;
        Hands.is_Pick_Up = true;
        World.Step();
    }

    public void LetGo()
    {
        Hands.is_Pick_Up = false;
        World.Step();
    }

    /// <summary>The pizza goes into the scooter's box, as a put-down over it does.</summary>
    public void Box_it(Node pizza)
    {
        Hands.is_Pick_Up = false;
        Box.Add_Obj(pizza);
        World.Step();
    }

    public void SitOnScooter(bool on)
    {
        var seat = Scooter.Get<BikeComponents>()!.sitPoint!;
        // Seated, his body is the seat's, as getting on leaves it.
        Player.Get<DriveVehicle>()!.ComponentsStatus(!on);
        Player.SetParent(on ? seat : home, keepWorld: true);
        World.Step();
    }

    public void Seconds(float s) => World.Steps((int)MathF.Ceiling(s * 60));

    public string MessageText => World.First<UI_element>()!.text_message!.Text;

    public int Money => Prefs.GetInt(UI_element.MoneyKey);

    public float PizzaExperience => Prefs.GetFloat("Pizza_deliveryexp");

    public Rigidbody ScooterBody => Scooter.Get<Rigidbody>()!;
}
