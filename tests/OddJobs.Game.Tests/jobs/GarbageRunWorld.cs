using OddJobs.Content.hud;
using OddJobs.Content.jobs;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.jobs;

/// <summary>
/// The real HUD on a main camera with its hubs and an empty pool, a player who carries nothing, flat ground over the
/// works, and the depot's gate; the truck is driven by putting it where a drive would end.
/// </summary>
public sealed class GarbageRunWorld
{
    public World World { get; }
    public PrefsStore Store { get; }
    public Node Camera { get; }
    public Node Player { get; }
    public Load_Garbage_mission Gate { get; }

    public GarbageRunWorld(Action<PrefsStore>? save = null, int seed = 7)
    {
        Store = new PrefsStore();
        Store.SetFloat(Needs.HungryKey, 0.9f);
        Store.SetFloat(Needs.EnergyKey, 0.9f);
        Store.SetInt(UI_element.MoneyKey, 100);
        save?.Invoke(Store);
        World = GameWorld.Start(Store, seed: seed, scene: null);
        var ground = World.Add(new Node("Ground") { LocalPosition = new Vector3(950, -0.5f, 520) });
        ground.Add<BoxCollider>().Size = new Vector3(400, 1, 400);
        Player = World.Add(new Node("Player") { Tag = "Player", LocalPosition = GarbageMissionPlaces.PlayerReturn });
        Camera = new Node("Main Camera") { Tag = "MainCamera" };
        Camera.Add<Camera>();
        Camera.Add<VehicleInputHub>();
        Camera.Add<VehicleCamera>().Enabled = false;
        Camera.Add<PlayerCamera>().target = Player;
        Camera.Add<Pool>();
        TownHud.Build(Camera);
        World.Add(Camera);
        var gate = World.Add(new Node("Point 9"));
        Gate = gate.Add<Load_Garbage_mission>();
        Gate.name_mission_prefab = GarbageMission.Name;
        Gate.message_manager.test_message_text = ["refused"];
        World.Step();
    }

    public Garbage_car? Run => World.First<Garbage_car>();

    public Garbage_car Running => Run ?? throw new InvalidOperationException("No run.");

    public IEnumerable<Node> Trucks => World.Roots.Where(r => r.Name == GarbageTruck.Name && r.Alive());

    public void Seconds(float seconds) => World.Steps((int)MathF.Ceiling(seconds * 60));

    public void Until(Func<bool> condition, float seconds, string what)
    {
        for (int i = 0; i < seconds * 60 && !condition(); i++)
            World.Step();
        Assert.True(condition(), "timed out waiting for " + what);
    }

    /// <summary>Starts a run through the gate's own loading and skips the foreman's talk.</summary>
    public Garbage_car Start()
    {
        Gate.Load_mission(0);
        World.Step();
        Running.Skip_talk();
        World.Step();
        return Running;
    }

    /// <summary>The player at the wheel of the run's truck, as the vehicle entry leaves him.</summary>
    public void GetIn()
    {
        var chase = Camera.Get<VehicleCamera>()!;
        chase.target = Running.car;
        chase.Enabled = true;
        Camera.Get<PlayerCamera>()!.Enabled = false;
        World.Step();
    }

    public void GetOut()
    {
        Camera.Get<VehicleCamera>()!.Enabled = false;
        Camera.Get<PlayerCamera>()!.Enabled = true;
        World.Step();
    }

    /// <summary>The truck stood still in a bay, as a careful drive leaves it.</summary>
    public void ParkIn(GarbageMissionPlaces.Bay bay)
    {
        var truck = Running.car!;
        truck.Position = bay.Centre + new Vector3(0, 0.1f, 0);
        truck.Rotation = Angles.Yaw(bay.Heading);
        var body = truck.Get<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>The countdown all but run out.</summary>
    public void RunOutOfTime()
    {
        Running.time_manager.time_count = 0.01f;
        World.Step();
    }

    public int Money => Store.GetInt(UI_element.MoneyKey);
}
