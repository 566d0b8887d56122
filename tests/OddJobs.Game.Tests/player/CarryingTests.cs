/*
 * Plays the carrying part of a job through CarryingWorld, with key presses, turns and walks, and
 * checks the offer, the load, the button and the right to drive. Carrying mode has to be switched
 * on with Active_Mission before anything is offered. After that, what he faces becomes temp_obj or
 * stock within a fraction of a second, E takes it, and E again puts it down. While his hands are
 * full DriveVehicle is off, so the tests also check that it comes back on however the load is
 * lost.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game.Tests.hud;

namespace OddJobs.Game.Tests.player;

/// <summary>The player carrying in a job: what he is offered as he turns, taking and putting down by E, and the stores.</summary>
public class CarryingTests
{
    [Fact]
    public void He_is_offered_what_he_faces_takes_it_by_E_walks_with_both_hands_on_it_and_sets_it_down()
    {
        var w = new CarryingWorld();
        var sack = w.Ahead(Type_pick_Obj.Cement);
        w.Seconds(0.5f);
        // The sack has been in front of him for half a second, so only the missing mode can be
        // holding the offer back.
        Assert.False(w.Hands.is_can_pick_up, "offered before carrying mode is on");

        w.Hands.Active_Mission(true);
        w.Seconds(0.5f);
        Assert.True(w.Hands.is_can_pick_up && w.Hands.temp_obj == sack);
        Assert.True(w.ButtonClickable(), "the pick-up button to be up");
        w.Turn(180);
        w.Seconds(0.5f);
        Assert.False(w.Hands.is_can_pick_up, "the offer to go as he turns away");
        Assert.False(w.ButtonClickable(), "the button to tuck itself away");
        // A second half turn brings him round to face the sack again, and the offer has to return
        // by itself.
        w.Turn(180);
        w.Seconds(0.5f);

        w.Press(Key.E);
        Assert.True(w.Hands.is_Pick_Up);
        Assert.Equal(w.Hands.pick_Up_Point!.Node, sack.Parent);
        Assert.False(w.Player.Get<DriveVehicle>()!.Enabled, "vehicles to be off with full hands");
        Assert.False(VehicleInputHub.manager!.getInVehicle!.ActiveSelf, "a get-in button that does nothing");
        Assert.Equal(IK_Manager.HandsFront, w.Player.Get<Animator>()!.GetInt(GameUI.PickupHands));

        var start = w.Player.Position;
        // The hands are checked after walking, to show that they stay on the load while he and it
        // are moving.
        w.Hold(Key.W, 1.5f);
        Assert.True(Vector3.Distance(start, w.Player.Position) > 1, "he did not walk");
        var animator = w.Player.Get<Animator>()!;
        Assert.Equal(1, animator.GetIKPositionWeight(IKGoal.LeftHand), 2);
        Assert.Equal(1, animator.GetIKPositionWeight(IKGoal.RightHand), 2);
        // Compares the grip with the goal given to the arm, not with the hand bone, so a
        // millimetre is not too strict.
        Assert.True(Vector3.Distance(sack.FindDeep(IK_Manager.GripLeft)!.Position, animator.GetIKPosition(IKGoal.LeftHand)) < 0.001f, "the left hand off its grip");
        Assert.Equal(IK_Manager.CarryInFront, animator.Current(IK_Manager.HandsLayer).Name);

        w.Press(Key.E);
        w.Seconds(2);
        Assert.False(w.Hands.is_Pick_Up);
        Assert.True(w.Player.Get<DriveVehicle>()!.Enabled, "vehicles to be on again");
        // The sack is put where he himself hangs, so it no longer moves with him.
        Assert.Equal(w.Player.Parent, sack.Parent);
        // The underside of the sack has to lie within 3 cm of height 0, neither hanging in the air
        // nor sunk in.
        Assert.InRange(sack.Get<BoxCollider>()!.WorldBounds.Min.Y, -0.03f, 0.03f);
        w.World.AssertNoFaults();
    }

    /// <summary>
    /// The pizza rows show a free slot, a wrong kind and a full store. The mixer and the generator
    /// have no slots: they swallow the sand and the canister, but their count stays as it was, at 0
    /// and at 1.
    /// </summary>
    public static TheoryData<Type_pick_Obj, int, int, Type_pick_Obj, int, bool> Stores => new()
    {
        // store kind, slots, held, carried kind, held after, the thing went in
        { Type_pick_Obj.Pizza, 2, 0, Type_pick_Obj.Pizza, 1, true },
        { Type_pick_Obj.Pizza, 2, 0, Type_pick_Obj.Cement, 0, false },
        { Type_pick_Obj.Pizza, 2, 2, Type_pick_Obj.Pizza, 2, false },
        { Type_pick_Obj.ConcreteMixer, 0, 0, Type_pick_Obj.Sand, 0, true },
        { Type_pick_Obj.ConcreteMixer, 0, 0, Type_pick_Obj.Pizza, 0, false },
        { Type_pick_Obj.Generator, 0, 1, Type_pick_Obj.Canister, 1, true },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_thing_put_down_at_a_store_goes_in_only_when_it_fits(Type_pick_Obj kind, int slots, int held, Type_pick_Obj carried, int after, bool inside)
    {
        var w = new CarryingWorld();
        w.Hands.Active_Mission(true);
        var thing = w.Ahead(carried, 0.5f);
        w.Press(Key.E);
        Assert.True(w.Hands.is_Pick_Up);
        // The store is set up after he has the thing in his hands, so the first E could not have
        // been taken as meant for the store.
        var store = w.StoreAhead(kind, slots, held);
        w.Seconds(0.2f);
        Assert.Equal(store, w.Hands.stock);
        w.Press(Key.E);
        Assert.False(w.Hands.is_Pick_Up);
        Assert.Equal(after, store.Count);
        // A thing that went in hangs on the store and is switched off; one that was refused stays
        // in sight and hangs elsewhere, though his hands are empty either way.
        Assert.Equal(inside, thing.Parent == store.Node);
        Assert.Equal(inside, !thing.ActiveSelf);
        w.World.AssertNoFaults();
    }

    [Fact]
    public void A_water_butt_hands_out_buckets_for_ever()
    {
        var w = new CarryingWorld();
        w.Hands.Active_Mission(true);
        var butt = w.StoreAhead(Type_pick_Obj.Water, 1, 1);
        for (int i = 0; i < 3; i++)
        {
            w.Seconds(0.3f);
            w.Press(Key.E);
            Assert.True(w.Hands.is_Pick_Up && w.Hands.type_pick_up == Type_pick_Obj.Water, $"no bucket the {i + 1}. time");
            Assert.Equal(IK_Manager.HandsSides, w.Player.Get<Animator>()!.GetInt(GameUI.PickupHands));
            // Puts the bucket down without the key, as he must have empty hands before the next
            // round can give him another.
            w.Hands.Button_Down();
        }
        // Three buckets have been taken and the count is still 1: water is not used up, while a
        // pizza taken from a store lowers its count.
        Assert.Equal(1, butt.Count);
        w.World.AssertNoFaults();
    }

    /// <summary>
    /// Two ways to yield nothing: the store is empty, or it is full but not pickable.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void A_store_that_yields_nothing_leaves_him_free_to_drive(int held, bool pickable)
    {
        var w = new CarryingWorld();
        w.Hands.Active_Mission(true);
        var store = w.StoreAhead(Type_pick_Obj.Cement, 3, held);
        store.isPickable = pickable;
        w.Seconds(0.3f);
        // Facing the store still sets is_can_pick_up; it is the button that tells him nothing can
        // be had.
        Assert.True(w.Hands.is_can_pick_up);
        Assert.False(w.ButtonClickable(), "a button for a store that gives nothing");
        // Called directly, as the button cannot be clicked. A taking that fails must not leave
        // DriveVehicle switched off.
        w.Hands.Up_Down();
        Assert.False(w.Hands.is_Pick_Up);
        Assert.True(w.Player.Get<DriveVehicle>()!.Enabled);
        Assert.Equal(held, store.Count);
        w.World.AssertNoFaults();
    }

    [Fact]
    public void Full_hands_take_nothing_more_and_empty_hands_put_nothing_down()
    {
        var w = new CarryingWorld();
        w.Hands.Active_Mission(true);
        var sack = w.Ahead(Type_pick_Obj.Sand, 0.5f);
        w.Press(Key.E);
        var other = w.Pool.Instantiate_obj(nameof(Type_pick_Obj.Stone))!;
        // Forces an offer on him while he holds the sack, then asks him to take it: the sack has
        // to stay in his hands and the stone must be left without a parent.
        w.Hands.temp_obj = other;
        w.Hands.Button_UP();
        Assert.Same(sack, w.Hands.obj);
        Assert.Null(other.Parent);
        w.Press(Key.E);
        w.Seconds(1);
        // He walks away from it: the camera looks the way he faces.
        w.Hold(Key.S, 1);
        // Noted once he has walked off, so a sack pulled to his new place by the empty-handed
        // put-down would show as a change.
        var lying = sack.Position;
        w.Hands.Button_Down();
        w.Seconds(0.5f);
        Assert.Equal(lying, sack.Position);
        Assert.True(w.Player.Get<DriveVehicle>()!.Enabled);
        w.World.AssertNoFaults();
    }
}

/// <summary>What happens to the offer and the load when a job changes things under him.</summary>
public class CarryingModeTests
{
    [Fact]
    public void A_store_locked_while_he_faces_it_stops_offering_and_carrying_mode_off_sets_the_load_down()
    {
        var w = new CarryingWorld();
        w.Hands.Active_Mission(true);
        var store = w.StoreAhead(Type_pick_Obj.Pizza, 1, 1);
        w.Seconds(0.3f);
        Assert.True(w.ButtonClickable());
        // The tag is what makes a store count as one; without it the offer must go, though he has
        // not moved, and with StockTag back it must return.
        store.Node.Tag = "Untagged";
        w.Seconds(0.3f);
        Assert.False(w.Hands.is_can_pick_up);
        store.Node.Tag = IK_Manager.StockTag;
        w.Seconds(0.3f);
        w.Press(Key.E);
        Assert.True(w.Hands.is_Pick_Up && w.Hands.type_pick_up == Type_pick_Obj.Pizza);
        Assert.Equal(0, store.Count);

        // The mode ends while he still holds the pizza, and that alone has to empty his hands,
        // give back driving and hide the button.
        w.Hands.Active_Mission(false);
        w.Seconds(0.5f);
        Assert.False(w.Hands.is_Pick_Up);
        Assert.True(w.Player.Get<DriveVehicle>()!.Enabled, "left with the load, he could never drive again");
        Assert.False(w.Hands.anim_button_pick!.Node.ActiveSelf);
        w.World.AssertNoFaults();
    }
}
