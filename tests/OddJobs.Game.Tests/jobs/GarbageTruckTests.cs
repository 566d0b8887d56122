/*
 * Checks the garbage truck by itself, before any job uses it. One test builds the node tree and
 * looks up the children that are found by name; the other spawns the template on flat ground, lets
 * it settle, then starts it and holds the throttle key through the real input path. Both start a
 * world without a scene first.
 */
using OddJobs.Content.jobs;
using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game.Tests.jobs;

/// <summary>The garbage truck as the run will take it: its wheel points by name, and a truck that stands and drives.</summary>
public class GarbageTruckTests
{
    [Fact]
    public void The_truck_has_its_four_wheel_points_and_the_loading_spot_hidden_behind_it()
    {
        GameWorld.Start(scene: null);
        var truck = GarbageTruck.Build();
        Assert.Equal("Garbage_car", truck.Name);
        var wheels = truck.Find("Wheels")!;
        foreach (var corner in new[] { "FR", "FL", "BR", "BL" })
            Assert.NotNull(wheels.Find("Whell_lod_" + corner));
        var spot = truck.Find(GarbageTruck.LoadingSpot)!;
        Assert.False(spot.ActiveSelf);
        // Forward is +Z, so the tail lies at minus half the length and the spot must be further
        // back than that.
        Assert.True(spot.LocalPosition.Z < -GarbageTruckShape.Length / 2, "the spot to lie behind the tailgate");
    }

    [Fact]
    public void The_truck_settles_level_on_its_wheels_and_drives_off_on_the_keys()
    {
        var world = GameWorld.Start(scene: null);
        var ground = world.Add(new Node("Ground") { LocalPosition = new Vector3(0, -0.5f, 0) });
        ground.Add<BoxCollider>().Size = new Vector3(600, 1, 600);
        // The ground's top is at y = 0 (centre -0.5, height 1), so the truck drops 0.3 m. Starting
        // at z = -250 on ground that reaches from -300 to 300 leaves 550 m ahead for the drive.
        var truck = GarbageTruck.Template.Spawn(null, new Vector3(0, 0.3f, -250), Quaternion.Identity);
        world.Steps(120);
        var body = truck.Get<Rigidbody>()!;
        Assert.InRange(truck.Position.Y, -0.1f, 0.15f);
        Assert.True(Vector3.Dot(truck.Up, Vector3.UnitY) > 0.995f, "the truck to stand level");
        var car = truck.Get<CarPhysics>()!;
        car.canControl = true;
        car.StartEngine();
        DashboardInputs.fuel_current = 1;
        // The key goes down only once the engine's start time has passed, with 0.2 s to spare.
        world.Steps((int)((CarPhysics.StartSeconds + 0.2f) * 60));
        Controls.Post(InputEvent.KeyDown(Key.W));
        world.Steps(10 * 60);
        float kmh = body.Velocity.Length() * 3.6f;
        Assert.InRange(kmh, 25, GarbageTruck.Spec.TopSpeed * 1.02f);
        Assert.True(Vector3.Dot(truck.Up, Vector3.UnitY) > 0.98f, "the truck to keep its wheels on the ground");
        world.AssertNoFaults();
    }
}
