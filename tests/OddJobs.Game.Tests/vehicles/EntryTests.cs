using OddJobs.Content.vehicles;
using OddJobs.Engine.Input;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>Getting into and out of the player's vehicles in the real town, by the get-in button's key.</summary>
public class EntryTests
{
    [Fact]
    public void Enter_beside_the_scooter_walks_him_to_its_side_and_seats_him_with_hands_and_feet_on_it()
    {
        var w = EntryWorld.Town();
        var scooter = w.Spawn(VehicleCatalog.Scooter, new Vector3(1.6f, 0, 1.2f), yaw: 0);
        var bike = scooter.Get<BikeComponents>()!;
        Assert.True(w.Until(() => w.ButtonShown, 3), "standing by the scooter offers no get-in button");

        w.Press(Key.Enter);
        Assert.True(w.Until(() => w.Entry.playerBikeStatus == PlayerBikeStatus.Sit, 8), "he never sat on the scooter");
        Assert.True(w.Until(() => w.Entry.characterComponents.scr_IK_Manager!.isEnable_foot, 4));
        var ik = w.Entry.characterComponents.scr_IK_Manager!;
        Assert.Same(bike.IK_points[0], ik.IK_Goal_Stealing_LH);
        Assert.Same(bike.IK_points[3], ik.IK_Goal_RF);
        Assert.Equal(RiderStatus.Player, scooter.Get<TwoWheelerPhysics>()?.status ?? RiderStatus.Player);
        Assert.True(w.World.First<VehicleCamera>()!.Enabled);
        Assert.Same(bike.sitPoint, w.Player.Parent);
        Assert.True(Vector3.Distance(w.Player.Position, bike.sitPoint!.Position) < 0.05f);
        w.World.AssertNoFaults();
    }

    [Fact]
    public void Enter_beside_a_car_walks_him_to_the_nearer_door_and_puts_him_behind_the_wheel()
    {
        var w = EntryWorld.Town();
        var car = w.Spawn(0, new Vector3(2.3f, 0, 1), yaw: 0);
        var parts = car.Get<CarComponents>()!;
        Assert.True(w.Until(() => w.ButtonShown, 3), "standing by the car offers no get-in button");

        w.Press(Key.Enter);
        Assert.True(w.Until(() => w.Entry.playerCarStatus == PlayerCarStatus.Sit, 10), "he never sat in the car");
        Assert.False(w.Entry.isSit_right);
        Assert.True(w.World.First<GameUI>()!.isDriver);
        Assert.Same(car, UI_element.player_vehicles_current);
        Assert.True(Vector3.Distance(w.Player.Position, parts.sitPoint!.Position) < 0.05f);
        w.World.AssertNoFaults();
    }
}
