using OddJobs.Content;
using OddJobs.Content.kit;
using OddJobs.Content.vehicles;
using OddJobs.Engine.Scenes;
using OddJobs.Tour;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>The autoplayer drives the real town with the keys: along the streets, round corners, and into a parking place.</summary>
public class DrivingAutoplayerTests
{
    /// <summary>The town with a vehicle waiting on a street, its engine running and its controls handed over, as after getting in.</summary>
    static (Autoplayer Player, Node Vehicle) InTown(int index, Vector3 at, float yaw)
    {
        var world = GameWorld.Start(scene: GameContent.TownScene);
        world.Steps(60);
        var vehicle = VehicleTemplates.Build(VehicleCatalog.Get(index));
        vehicle.LocalPosition = at with { Y = -Streets.KerbHeight };
        vehicle.LocalRotation = Angles.Yaw(yaw);
        world.Add(vehicle);
        UI_element.player_vehicles_current = vehicle;
        if (vehicle.Get<Engine.Vehicles.CarPhysics>() is { } car)
        {
            car.canControl = true;
            DashboardInputs.fuel_current = 1;
            car.StartEngine();
        }
        else
            vehicle.Get<Engine.Vehicles.TwoWheelerPhysics>()!.status = Engine.Vehicles.RiderStatus.Player;
        world.Steps(90);
        return (new Autoplayer(world, new HeadlessStage(world), null), vehicle);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(12)]
    public void Drives_along_the_streets_round_two_corners_to_a_point(int index)
    {
        var (player, vehicle) = InTown(index, new Vector3(477.5f, 0, 700), 0);
        var goal = new Vector3(762.5f, 0, 820);
        player.DriveTo(goal);
        Assert.True(Vector2.Distance(new(vehicle.Position.X, vehicle.Position.Z), new(goal.X, goal.Z)) < 5);
        Assert.True(vehicle.Up.Y > 0.95f);
        player.World.AssertNoFaults();
    }

    [Fact]
    public void Leaves_the_square_by_an_open_way_when_the_nearest_one_is_walled_off()
    {
        var (player, vehicle) = InTown(5, new Vector3(520, 0, 648), 0);
        vehicle.LocalPosition = new Vector3(520, 0, 648);
        // A hoarding between the car and the street just north of it.
        var wall = new Node("Hoarding") { LocalPosition = new Vector3(520, 1, 658) };
        wall.Add<Engine.Physics.BoxCollider>().Size = new Vector3(40, 2, 0.4f);
        player.World.Add(wall);
        player.World.Steps(30);
        var goal = new Vector3(477.5f, 0, 760);
        player.DriveTo(goal);
        Assert.True(Vector2.Distance(new(vehicle.Position.X, vehicle.Position.Z), new(goal.X, goal.Z)) < 5);
    }

    [Theory]
    [InlineData(5, 762.5f, 880, 0)] // straight on after two corners
    [InlineData(5, 620, 852.5f, 90)] // just round a corner into a cross street
    [InlineData(12, 380 - 2.5f, 640, 180)] // behind where it started: round the block
    public void Parks_inside_a_marked_place(int index, float x, float z, float yaw)
    {
        var (player, vehicle) = InTown(index, new Vector3(477.5f, 0, 700), 0);
        player.Park(new Vector3(x, 0, z), yaw, new Vector2(3, 6));
        Assert.True(vehicle.Get<Engine.Physics.Rigidbody>()!.Velocity.Length() < 0.3f);
    }
}
