/*
 * Drives the hands and head of townsfolk in a bare world and checks where they end up after a set
 * number of steps. The tests start a world with Start, hand it to WorldEnd so that it is ended
 * even when an assertion fails, and then reach it through the shared World.Current. Someone adds a
 * person and steps once before a test touches the components. Orders go in as calls on
 * IK_Manager_AI or Head_track, and results are read back from the animator, from node parents and
 * from the look fields. Times are written as seconds times 60, one step being a sixtieth of a
 * second.
 */
using OddJobs.Content.player;
using OddJobs.Content.town.people;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.people;

public class HandsAndHeadTests
{
    static World Start() => World.Start(new WorldOptions { Assets = PeopleAssets.Register(new AssetCatalog()) });

    /// <summary>
    /// The position is set before the step, so whatever runs in the first step already finds the
    /// person in place.
    /// </summary>
    static Node Someone(World world, string name = "Someone", Vector3 at = default)
    {
        var person = world.Add(Townsfolk.Make(name, male: true));
        person.Position = at;
        world.Step();
        return person;
    }

    static Vector3 RightHand(Node person) => person.FindDeep("Hand.R")!.Position;

    /// <summary>
    /// One field, talk_phone, holds the phone, the coffee and the tablet alike; a null prop means
    /// the pose must leave that field null.
    /// </summary>
    [Theory]
    [InlineData(IK_Manager_AI.PhoneIdle, IdleProps.Phone)]
    [InlineData(IK_Manager_AI.CoffeeIdle, IdleProps.Coffee)]
    [InlineData(IK_Manager_AI.ReadingIdle, IdleProps.Tablet)]
    [InlineData(IK_Manager_AI.BenchSittingIdle, null)]
    [InlineData("BenchSittingIdle2", null)]
    [InlineData("OfficeSittingHandRestFingerTap2", null)]
    public void A_pose_plays_with_its_prop_in_the_right_hand(string pose, string? prop)
    {
        using var world = new WorldEnd(Start());
        var person = Someone(World.Current);
        var hands = person.Get<IK_Manager_AI>()!;
        // Taken before the pose is ordered, as the later check measures how far the hand has moved
        // from here.
        var rest = RightHand(person);
        hands.Take_message(pose);
        // A second and a half lets the pose and the hand settle; the distances below are too tight
        // to be met halfway through the movement.
        World.Current.Steps(90);
        Assert.Equal(pose, person.Get<Animator>()!.Current().Name);
        Assert.Equal(prop, hands.base_IK.talk_phone?.Name);
        if (prop != null)
            Assert.Same(hands.base_IK.pos_right_hand, hands.base_IK.talk_phone!.Parent);
        // The hand has gone somewhere: to the ear, the cup before the chest, the tablet, the knee.
        Assert.True(Vector3.Distance(rest, RightHand(person)) > 0.15f, $"{pose}: the hand stayed at the side");
        if (pose == IK_Manager_AI.PhoneIdle)
            Assert.True(Vector3.Distance(RightHand(person), person.FindDeep(People.HeadAnchor)!.Position) < 0.2f, "the phone hand to be at the ear");
        // The knee point is kept in the person's own space, so it is turned into a world position
        // before it is compared with the hand.
        if (pose == IK_Manager_AI.BenchSittingIdle)
            Assert.True(Vector3.Distance(RightHand(person), person.TransformPoint(hands.base_IK.pos_IK_BenchSittingIdle_RH)) < 0.08f, "the hand on the knee");
        World.Current.AssertNoFaults();
    }

    /// <summary>
    /// Builds a bare load with a grip child 0.15 m to either side of its middle. The grips carry
    /// the names in GoalLeft and GoalRight; the carrying test finds the right one by that name to
    /// see whether the hand has reached it.
    /// </summary>
    static Node Carried(Type_pick_Obj kind)
    {
        var thing = new Node(kind.ToString());
        thing.Add(new Pick_up_object { type = kind });
        thing.Child(IK_Manager_AI.GoalLeft).LocalPosition = new Vector3(-0.15f, 0, 0);
        thing.Child(IK_Manager_AI.GoalRight).LocalPosition = new Vector3(0.15f, 0, 0);
        return thing;
    }

    /// <summary>
    /// The kind decides the state after the drop: water and concrete end as Dropped, while sand
    /// still reads Held. In all three cases the thing is switched off and has no parent.
    /// </summary>
    [Theory]
    [InlineData(Type_pick_Obj.Water, Pick_up_object.Dropped)]
    [InlineData(Type_pick_Obj.Concrete, Pick_up_object.Dropped)]
    [InlineData(Type_pick_Obj.Sand, Pick_up_object.Held)]
    public void Things_are_carried_in_both_hands_and_set_down(Type_pick_Obj kind, string afterDrop)
    {
        using var world = new WorldEnd(Start());
        var person = Someone(World.Current);
        var hands = person.Get<IK_Manager_AI>()!;
        // A drop with empty hands has to be harmless; the taking that follows shows that it left
        // him able to carry.
        hands.Drop_obj(true);
        var thing = World.Current.Add(Carried(kind));
        hands.Take_obj(thing);
        Assert.Equal(Pick_up_object.Held, thing.Get<Pick_up_object>()!.state);
        World.Current.Steps(5);
        Assert.True(hands.is_Pick_Up);
        Assert.Same(hands.pick_Up_Point, thing.Parent);
        // The grip is a child of the load and the load hangs on pick_Up_Point, so this compares
        // two things moved separately: the load by its parent, the hand by its arm.
        Assert.True(Vector3.Distance(thing.FindDeep(IK_Manager_AI.GoalRight)!.Position, RightHand(person)) < 0.06f, "the right hand on its grip");
        // Asked to take something else while holding, he keeps what he has.
        hands.Take_message_pick_up("Cement");
        Assert.Same(thing, hands.t_obj);
        hands.Take_message_pick_up(IK_Manager_AI.Drop);
        Assert.False(hands.is_Pick_Up);
        Assert.Null(hands.t_obj);
        Assert.False(thing.ActiveSelf);
        Assert.Null(thing.Parent);
        Assert.Equal(afterDrop, thing.Get<Pick_up_object>()!.state);
        World.Current.AssertNoFaults();
    }

    /// <summary>
    /// A second trigger starts the ten seconds afresh. The first comes at 0 s and the second at 9
    /// s; at 15 s the first would have run out, yet the look is still full because only 6 s have
    /// passed since the second. At 23 s, 14 s after it, the look has faded and the target is gone.
    /// </summary>
    [Fact]
    public void The_player_passing_gets_a_look_for_ten_seconds_and_again_when_he_comes_back()
    {
        using var world = new WorldEnd(Start());
        var person = Someone(World.Current);
        var player = Someone(World.Current, "Player", new Vector3(0, 0, 3));
        player.Tag = "Player";
        var hands = person.Get<IK_Manager_AI>()!;
        hands.Take_message_trigger(player);
        World.Current.Steps(4 * 60);
        Assert.Equal(1, hands.base_IK.look_weight);
        Assert.Equal(player.FindDeep("Head"), hands.base_IK.target);
        World.Current.Steps(5 * 60);
        hands.Take_message_trigger(player);
        World.Current.Steps(6 * 60);
        Assert.Equal(1, hands.base_IK.look_weight);
        World.Current.Steps(8 * 60);
        Assert.Equal(0, hands.base_IK.look_weight);
        Assert.Null(hands.base_IK.target);
        // Anyone else coming by ends a look at once.
        hands.Take_message_trigger(player);
        World.Current.Steps(60);
        // The dog has no Player tag and is not in the world. The look has to end within the call,
        // as no step is taken before the check.
        hands.Take_message_trigger(new Node("Dog"));
        Assert.False(hands.base_IK.isLook_to_player);
    }

    [Fact]
    public void A_head_takes_its_targets_in_turn()
    {
        using var world = new WorldEnd(Start());
        var person = Someone(World.Current, "Dealer");
        var head = person.Add<Head_track>();
        // Only a is put into the world and given a position, because it is the one the head really
        // turns to; b and c just pass through the queue.
        Node a = World.Current.Add(new Node("a") { Position = new Vector3(0, 1.6f, 4) }), b = new("b"), c = new("c");
        head.Take_head_target(a);
        head.Take_head_target(b);
        Assert.Same(a, head.target);
        Assert.Same(b, head.next_target);
        // One place is kept for waiting: c pushes b out of next_target, while a stays the current
        // target.
        head.Take_head_target(c);
        Assert.Same(c, head.next_target);
        head.isLook_to_next_target = false;
        World.Current.Steps(3 * 60);
        Assert.Equal(1, head.look_weight);
        // This is a new node that merely shares the name Dealer with the person, and the target
        // must be null at once, before any step.
        head.Take_head_target(new Node("Dealer"));
        Assert.Null(head.target);
    }

    [Fact]
    public void A_timed_look_whose_timer_never_started_only_fades()
    {
        using var world = new WorldEnd(Start());
        var person = Someone(World.Current);
        // The timed mode is switched on but nothing here starts its timer, so the look must end in
        // the first step without gaining any weight. The target may stay on a little longer and is
        // checked a second later.
        var head = person.Add(new Head_track { isTimer_Head_Look = true });
        head.Take_head_target(World.Current.Add(new Node("a") { Position = new Vector3(0, 1.6f, 4) }));
        World.Current.Step();
        Assert.False(head.isLook_to_target);
        Assert.Equal(0, head.look_weight);
        World.Current.Steps(60);
        Assert.Null(head.target);
    }
}
