/*
 * Plays the whole way in and out of a vehicle in the town scene and checks what is handed over at
 * each stage. EntryWorld.Spawn sets a motionless vehicle beside the player, GetInByKey waits for
 * the button and presses Enter, and the test then steps until DriveVehicle reports the status it
 * expects. On the way in, the seat, the cameras, the controls and the driver's flag change hands;
 * on the way out AssertOnFoot checks that the player has his own body and camera back. Roll gives
 * the vehicle speed where getting out depends on it.
 */
using OddJobs.Content.vehicles;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>Getting into and out of the player's vehicles in the real town, by the get-in button's key.</summary>
public class EntryTests
{
    /// <summary>
    /// Offsets in the player's own frame, X to his right and Z ahead. A car spawned with no yaw
    /// faces as he does, so one on his right shows him its left door and one on his left shows him
    /// its right door.
    /// </summary>
    static readonly Vector3 ScooterBeside = new(1.6f, 0, 1.2f), CarToTheRight = new(2.3f, 0, 1), CarToTheLeft = new(-2.3f, 0, 1);

    [Fact]
    public void On_the_scooter_his_hands_and_feet_hold_its_grips_and_rests_and_he_gets_off_at_speed()
    {
        var w = EntryWorld.Town();
        var scooter = w.Spawn(VehicleCatalog.Scooter, ScooterBeside);
        var bike = scooter.Get<BikeComponents>()!;
        w.GetInByKey();
        Assert.True(w.Until(() => w.Entry.characterComponents.scr_IK_Manager!.isEnable_foot, 8), "he never sat on the scooter");
        var ik = w.Entry.characterComponents.scr_IK_Manager!;
        // The order matters: left hand, right hand, left foot, right foot.
        Assert.Equal(bike.IK_points, [ik.IK_Goal_Stealing_LH, ik.IK_Goal_Stealing_RH, ik.IK_Goal_LF, ik.IK_Goal_RF]);
        Assert.Equal(RiderStatus.Player, scooter.Get<TwoWheelerPhysics>()!.status);
        Assert.True(w.World.First<VehicleCamera>()!.Enabled);
        Assert.False(w.World.First<PlayerCamera>()!.Enabled);
        Assert.Same(bike.sitPoint, w.Player.Parent);
        Assert.True(Vector3.Distance(w.Player.Position, bike.sitPoint!.Position) < 0.05f);
        Assert.True(w.World.First<GameUI>()!.isDriver);

        // At 6 m/s, about 22 km/h, he can still get off a scooter, whereas a car rolling at only 2
        // m/s keeps him in his seat.
        EntryWorld.Roll(scooter, new Vector3(0, 0, 6));
        w.GetOut();
        Assert.True(w.Until(() => w.Entry.playerBikeStatus == PlayerBikeStatus.Idle, 4), "he never got off the moving scooter");
        Assert.Equal(RiderStatus.EmptyEngineOn, scooter.Get<TwoWheelerPhysics>()!.status);
        Assert.False(ik.isEnable_hand || ik.isEnable_foot);
        // The goals are cleared as well as switched off, so that his feet hold no reference to a
        // scooter he has left.
        Assert.Null(ik.IK_Goal_LF);
        AssertOnFoot(w);
    }

    [Fact]
    public void From_the_right_hand_door_he_slides_across_to_the_wheel_and_gets_out_on_the_left_once_stopped()
    {
        var w = EntryWorld.Town();
        var door = new Node("hinge");
        // The hinge is attached in the callback so that it is in place before the car's first
        // frames and before he reaches the door.
        var car = w.Spawn(0, CarToTheLeft, before: c => c.Get<CarComponents>()!.door_right = c.Add(door));
        var parts = car.Get<CarComponents>()!;
        w.GetInByKey();
        Assert.True(w.Until(() => w.Entry.playerCarStatus == PlayerCarStatus.inCar, 8), "he never opened the door");
        Assert.True(w.Entry.isSit_right);
        Assert.True(parts.DoorOpen(right: true) > 0.9f, "the right-hand door did not swing open");
        Assert.True(Angles.Delta(0, door.LocalEuler.Y) < -45, "the right-hand door's hinge did not turn outward");
        Assert.True(w.Until(() => w.Entry.playerCarStatus == PlayerCarStatus.Sit, 6), "he never sat down");
        Assert.True(parts.DoorOpen(right: true) < 0.05f, "the door was not pulled shut");
        // He came in by the right door, yet the seat is the driver's own: isSit_right tells the
        // side of entry, not the seat he ends up in.
        Assert.Same(parts.sitPoint, w.Entry.sitPoint);
        Assert.True(Vector3.Distance(w.Player.Position, parts.sitPoint!.Position) < 0.05f, "he is not behind the wheel");
        Assert.True(car.Get<CarPhysics>()!.canControl);
        Assert.True(w.World.First<GameUI>()!.isDriver);
        Assert.Same(car, UI_element.player_vehicles_current);

        EntryWorld.Roll(car, new Vector3(0, 0, 2));
        w.GetOut();
        // Three seconds at 2 m/s, about 7 km/h, and he is still seated. The request is not lost,
        // though: once the car is held still he gets out without a second GetOut.
        w.World.Steps(180);
        Assert.Equal(PlayerCarStatus.Sit, w.Entry.playerCarStatus);
        EntryWorld.Roll(car, Vector3.Zero);
        Assert.True(w.Until(() => w.Entry.playerCarStatus == PlayerCarStatus.Idle, 6), "he never got out of the stopped car");
        Assert.False(car.Get<CarPhysics>()!.canControl);
        Assert.Null(UI_element.player_vehicles_current);
        Assert.True(w.World.First<GameUI>()!.isDriver, "getting out does not hand the driver's flag back");
        // Out by the driver's door, on the car's left.
        Assert.True(car.InverseTransformPoint(w.Player.Position).X < -0.8f);
        AssertOnFoot(w);
    }

    [Fact]
    public void A_taxi_is_entered_from_the_right_and_ridden_as_a_passenger()
    {
        var w = EntryWorld.Town();
        // A taxi's left door is out of use, so it offers itself only from the kerb side.
        var taxi = w.Spawn(VehicleCatalog.Taxi, CarToTheLeft, before: c => c.Get<CarComponents>()!.isTaxi = true);
        var parts = taxi.Get<CarComponents>()!;
        Assert.False(parts.handleTrigger!.ActiveSelf);
        w.GetInByKey();
        Assert.True(w.Until(() => w.Entry.playerCarStatus == PlayerCarStatus.Sit, 12), "he never got into the taxi");
        w.World.Step();
        Assert.True(w.Entry.isSit_right);
        Assert.Same(parts.sitPoint_right, w.Entry.sitPoint);
        Assert.True(Vector3.Distance(w.Player.Position, parts.sitPoint_right!.Position) < 0.05f);
        // A passenger gets the vehicle camera but neither the driver's flag nor the car's
        // controls.
        Assert.False(w.World.First<GameUI>()!.isDriver);
        Assert.False(taxi.Get<CarPhysics>()!.canControl);
        Assert.True(w.World.First<VehicleCamera>()!.Enabled);
        w.World.AssertNoFaults();
    }

    [Fact]
    public void Moving_himself_or_a_ban_on_entry_gives_up_the_walk_to_the_door_and_a_hidden_way_in_offers_nothing()
    {
        var w = EntryWorld.Town();
        var car = w.Spawn(0, CarToTheRight, yaw: 180);
        w.GetInByKey();
        Assert.True(w.Entry.isMove_path);
        // One frame of a movement key is enough to abandon the walk. The hub's driving and
        // PressButton flags must drop with it and his own input must return, otherwise the button
        // could not come back for a second try.
        Controls.Post(InputEvent.KeyDown(Key.A));
        w.World.Step();
        Controls.Post(InputEvent.KeyUp(Key.A));
        w.World.Step();
        Assert.False(w.Entry.isMove_path);
        Assert.False(VehicleInputHub.driving || VehicleInputHub.PressButton);
        Assert.True(w.Player.Get<ThirdPersonUserControl>()!.isCanInput);
        Assert.True(w.Until(() => w.ButtonShown, 1), "the get-in button did not come back");

        w.GetInByKey();
        Assert.True(w.Entry.isMove_path);
        w.Entry.CanDrive(false);
        w.World.Step();
        Assert.False(w.Entry.isMove_path);
        Assert.False(w.ButtonShown);
        Assert.Equal(PlayerCarStatus.Idle, w.Entry.playerCarStatus);
        // No frame runs before the next check: lifting the ban has to restore the button at once,
        // because he has not left the spot beside the car.
        w.Entry.CanDrive(true);
        Assert.True(w.ButtonShown, "allowed again beside the car, the button did not come back");

        // A job hides the car's way in.
        car.Get<CarComponents>()!.getIn_trigger!.SetActive(false);
        // He has not moved, so the loss of the trigger must be noticed from its being switched
        // off, not from his walking out of it.
        w.World.Steps(2);
        Assert.False(w.ButtonShown);
        Assert.False(w.Entry.is_Trigger_Stay);
        w.World.AssertNoFaults();
    }

    [Fact]
    public void The_driver_of_a_taken_car_drops_beside_the_door_crying_out_and_is_gone_ten_seconds_later()
    {
        var w = EntryWorld.Town();
        Node? driver = null;
        var car = w.Spawn(3, CarToTheRight, before: c =>
        {
            driver = c.Add(new Node("Driver"));
            // A one-limb ragdoll at rest, kinematic and with its collider off. Being thrown out
            // must reverse both, or the body would hang in the air or fall through the road.
            var limb = driver.Add(new Node("Arm"));
            limb.Add<Rigidbody>().IsKinematic = true;
            limb.Add<BoxCollider>().Enabled = false;
            driver.Add<AudioSource>();
            c.Get<CarComponents>()!.driver = driver;
        });
        var parts = car.Get<CarComponents>()!;
        w.World.Step();
        Assert.True(Vector3.Distance(driver!.Position, parts.sitPoint!.Position) < 0.01f, "the driver is not held in his seat");
        w.GetInByKey();
        Assert.True(w.Until(() => parts.driver == null, 10), "the driver was never thrown out");
        Assert.False(parts.driving);
        Assert.Null(driver.Parent);
        Assert.False(driver.GetInChildren<Rigidbody>()!.IsKinematic);
        Assert.True(driver.GetInChildren<BoxCollider>()!.Enabled);
        Assert.Contains(driver.Get<AudioSource>()!.Clip, parts.deathSoundClips);
        // 540 frames are 9 s, and the 90 after them make 10.5 s, so the two checks bracket the
        // ten-second removal.
        w.World.Steps(9 * 60);
        Assert.True(driver.Alive());
        w.World.Steps(90);
        Assert.False(driver.Alive());
    }

    /// <summary>
    /// Call it once the entry status is back to Idle. It allows half a second for him to settle,
    /// then checks that everything taken away for the ride is restored: physics, collider,
    /// controls, camera, a parent node, a level pitch and the standing animation.
    /// </summary>
    static void AssertOnFoot(EntryWorld w)
    {
        w.World.Steps(30);
        Assert.False(w.Player.Get<Rigidbody>()!.IsKinematic);
        Assert.True(w.Player.Get<CapsuleCollider>()!.Enabled);
        Assert.True(w.Player.Get<ThirdPersonCharacter>()!.Enabled && w.Player.Get<ThirdPersonUserControl>()!.Enabled);
        Assert.True(w.World.First<PlayerCamera>()!.Enabled);
        Assert.False(w.World.First<VehicleCamera>()!.Enabled);
        Assert.NotNull(w.Player.Parent);
        Assert.InRange(w.Player.Euler.X, -0.01f, 0.01f);
        Assert.Equal("Grounded", w.Player.Get<Engine.Animation.Animator>()!.Current().Name);
        w.World.AssertNoFaults();
    }
}
