/*
 * Checks a camera that follows a moving body, with the scene driven only by physics steps. Each
 * test asks Scene for a fresh world, lets the camera settle over a fixed number of steps, then
 * reads its yaw, roll, height, distance or field of view. The body keeps the velocity it is given,
 * so the camera's reaction to steady motion can be measured. Later changes, such as a new speed or
 * an added wall, are made on the same world between runs of steps.
 */
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>The chase camera behind a vehicle body that drifts at a set velocity, with nothing else in the world.</summary>
public class ChaseCameraTests
{
    /// <summary>
    /// Gravity is off because there is no ground here; the body would otherwise fall and the camera
    /// would follow it down. The camera starts 5 m behind and 1.5 m above the vehicle.
    /// </summary>
    static (World World, VehicleCamera Chase, Node Vehicle, Rigidbody Body) Scene(Vector3 localVelocity, float cameraYaw = 0)
    {
        var world = GameWorld.Start(scene: null);
        var vehicle = world.Add(new Node("vehicle") { Position = new Vector3(0, 0.5f, 0) });
        var body = vehicle.Add<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = localVelocity;
        var camera = world.Add(new Node("camera") { Position = new Vector3(0, 2, -5), Rotation = Angles.Yaw(cameraYaw) });
        camera.Add<Camera>();
        var chase = camera.Add<VehicleCamera>();
        chase.lineOfSightMask = 1;
        chase.Set_Target(vehicle);
        chase.Set_Settings(new CameraViewSetting());
        return (world, chase, vehicle, body);
    }

    /// <summary>
    /// Turns an angle reported as 0 to 360 into a signed one, so a roll of 350 reads as -10;
    /// exactly 180 stays 180.
    /// </summary>
    static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    [Fact]
    public void At_rest_the_camera_keeps_its_yaw_and_sits_a_metre_low()
    {
        var (world, chase, vehicle, _) = Scene(Vector3.Zero, cameraYaw: 30);
        world.Steps(600);
        Assert.InRange(Signed(chase.Node.Euler.Y), 29, 31);
        // The vehicle stays at 0.5, so the camera has to come down from its starting height of 2
        // to about 0.5.
        Assert.Equal(vehicle.Position.Y + 1 - 1, chase.Node.Position.Y, 0.05f);
        Assert.Equal(0, chase.camera_settings!.rotationDamping);
        world.AssertNoFaults();
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void Reversing_fast_swings_the_camera_round_to_the_front(float reverse, bool swings)
    {
        // The two rows bracket the switch: 3 m/s backwards leaves the camera behind, 4 m/s turns
        // it round.
        var (world, chase, vehicle, _) = Scene(new Vector3(0, 0, -reverse));
        world.Steps(900);
        float off = MathF.Abs(Angles.Delta(chase.Node.Euler.Y, vehicle.Euler.Y));
        if (swings)
            Assert.True(off > 170, $"the camera stayed {off:0}° off the heading");
        else
            Assert.True(off < 10, $"the camera swung {off:0}° off the heading");
        // Either way it trails on the side it looks from.
        var toCamera = chase.Node.Position - vehicle.Position;
        Assert.Equal(5, new Vector2(toCamera.X, toCamera.Z).Length(), 0.2f);
    }

    [Theory]
    [InlineData(4, -4)]
    [InlineData(10, -10)]
    [InlineData(-20, 10)]
    public void A_sideways_drift_rolls_the_view_into_it_up_to_ten_degrees(float drift, float roll)
    {
        var (world, chase, _, _) = Scene(new Vector3(drift, 0, 0));
        world.Steps(600);
        Assert.Equal(roll, Signed(chase.Node.Euler.Z), 0.3f);
    }

    [Fact]
    public void Speed_widens_the_view_to_seventy_degrees_from_fifty_metres_a_second()
    {
        var (world, chase, _, body) = Scene(Vector3.Zero);
        world.Steps(2);
        var cam = chase.Node.Get<Camera>()!;
        // The three readings lie on one line until the cap: 50 at rest, 60 at 25 m/s, and 70 at 80
        // m/s, where the uncapped line would give 82.
        Assert.Equal(50, cam.FieldOfView, 0.01f);
        body.Velocity = new Vector3(0, 0, 25);
        world.Steps(2);
        Assert.Equal(60, cam.FieldOfView, 0.5f);
        body.Velocity = new Vector3(0, 0, 80);
        world.Steps(2);
        Assert.Equal(70, cam.FieldOfView, 0.01f);
    }

    [Fact]
    public void A_wall_behind_the_vehicle_pulls_the_camera_in_to_it()
    {
        var (world, chase, vehicle, _) = Scene(Vector3.Zero);
        var wall = world.Add(new Node("wall") { Position = new Vector3(0, 2, -2.1f) });
        // The wall is 0.2 m thick around z = -2.1, so its near face is at -2.0, well inside the
        // usual 5 m trail.
        wall.Add<BoxCollider>().Size = new Vector3(6, 6, 0.2f);
        world.Steps(120);
        var toCamera = chase.Node.Position - vehicle.Position;
        Assert.InRange(new Vector2(toCamera.X, toCamera.Z).Length(), 1.8f, 2.3f);
        world.AssertNoFaults();
    }
}
