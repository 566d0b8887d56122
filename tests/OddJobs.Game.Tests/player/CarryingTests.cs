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
        Assert.False(w.Hands.is_can_pick_up, "offered before carrying mode is on");

        w.Hands.Active_Mission(true);
        w.Seconds(0.5f);
        Assert.True(w.Hands.is_can_pick_up && w.Hands.temp_obj == sack);
        Assert.True(w.ButtonClickable(), "the pick-up button to be up");
        w.Turn(180);
        w.Seconds(0.5f);
        Assert.False(w.Hands.is_can_pick_up, "the offer to go as he turns away");
        Assert.False(w.ButtonClickable(), "the button to tuck itself away");
        w.Turn(180);
        w.Seconds(0.5f);

        w.Press(Key.E);
        Assert.True(w.Hands.is_Pick_Up);
        Assert.Equal(w.Hands.pick_Up_Point!.Node, sack.Parent);
        Assert.False(w.Player.Get<DriveVehicle>()!.Enabled, "vehicles to be off with full hands");
        Assert.Equal(IK_Manager.HandsFront, w.Player.Get<Animator>()!.GetInt(GameUI.PickupHands));

        var start = w.Player.Position;
        w.Hold(Key.W, 1.5f);
        Assert.True(Vector3.Distance(start, w.Player.Position) > 1, "he did not walk");
        var animator = w.Player.Get<Animator>()!;
        Assert.Equal(1, animator.GetIKPositionWeight(IKGoal.LeftHand), 2);
        Assert.Equal(1, animator.GetIKPositionWeight(IKGoal.RightHand), 2);
        Assert.True(Vector3.Distance(sack.FindDeep(IK_Manager.GripLeft)!.Position, animator.GetIKPosition(IKGoal.LeftHand)) < 0.001f, "the left hand off its grip");
        Assert.Equal(IK_Manager.CarryInFront, animator.Current(IK_Manager.HandsLayer).Name);

        w.Press(Key.E);
        w.Seconds(2);
        Assert.False(w.Hands.is_Pick_Up);
        Assert.True(w.Player.Get<DriveVehicle>()!.Enabled, "vehicles to be on again");
        Assert.Equal(w.Player.Parent, sack.Parent);
        Assert.InRange(sack.Get<BoxCollider>()!.WorldBounds.Min.Y, -0.03f, 0.03f);
        w.World.AssertNoFaults();
    }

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
        var store = w.StoreAhead(kind, slots, held);
        w.Seconds(0.2f);
        Assert.Equal(store, w.Hands.stock);
        w.Press(Key.E);
        Assert.False(w.Hands.is_Pick_Up);
        Assert.Equal(after, store.Count);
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
            w.Hands.Button_Down();
        }
        Assert.Equal(1, butt.Count);
        w.World.AssertNoFaults();
    }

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
        Assert.True(w.Hands.is_can_pick_up);
        Assert.False(w.ButtonClickable(), "a button for a store that gives nothing");
        w.Hands.Up_Down();
        Assert.False(w.Hands.is_Pick_Up);
        Assert.True(w.Player.Get<DriveVehicle>()!.Enabled);
        Assert.Equal(held, store.Count);
        w.World.AssertNoFaults();
    }

    [Fact]
    public void Putting_down_with_empty_hands_moves_nothing()
    {
        var w = new CarryingWorld();
        w.Hands.Active_Mission(true);
        var sack = w.Ahead(Type_pick_Obj.Sand, 0.5f);
        w.Press(Key.E);
        w.Press(Key.E);
        w.Seconds(1);
        // He walks away from it: the camera looks the way he faces.
        w.Hold(Key.S, 1);
        var lying = sack.Position;
        w.Hands.Button_Down();
        w.Seconds(0.5f);
        Assert.Equal(lying, sack.Position);
        Assert.True(w.Player.Get<DriveVehicle>()!.Enabled);
        w.World.AssertNoFaults();
    }
}

/// <summary>The garbage container, dragged on its hinge rather than lifted.</summary>
public class DraggingTests
{
    [Fact]
    public void He_takes_the_container_by_its_near_bar_drags_it_slowly_and_let_go_it_stands_fast()
    {
        var w = new CarryingWorld();
        var bin = Content.jobs.GarbageContainer.Build();
        bin.Tag = IK_Manager.PickUpTag;
        bin.Position = w.Player.Position + w.Player.Forward * 1.05f;
        w.World.Add(bin);
        var pull = bin.Get<Pull_up_object>()!;
        w.Seconds(2.5f);
        Assert.True(bin.Get<Rigidbody>()!.IsKinematic, "the container to stand fast once it has settled");
        var mover = w.Player.Get<ThirdPersonCharacter>()!;
        float turning = mover.m_MovingTurnSpeed;

        w.Hands.Active_Mission(true);
        w.Seconds(0.3f);
        w.Press(Key.E);
        Assert.True(w.Hands.is_Pick_Up);
        var side = pull.pos_directional_sources[pull.id_pose];
        Assert.True(Vector3.Distance(side.pos_direction!.Position, w.Player.Position) < 0.05f, "he is not at the near bar");
        Assert.True(Vector3.Dot(side.pos_direction.LocalPosition, bin.InverseTransformPoint(w.Player.Position + new Vector3(0, 0, -2))) > 0, "he took the far bar");
        Assert.Same(side.hand_pos[0], w.Hands.IK_Goal_Stealing_LH);
        Assert.NotNull(pull.t_hingeJoint);
        Assert.Equal(0.5f, w.Player.Get<ThirdPersonUserControl>()!.move_multipler);
        Assert.Equal(pull.turn_m_speed_pull, mover.m_MovingTurnSpeed);
        Assert.False(bin.Get<Rigidbody>()!.IsKinematic);

        var from = bin.Position;
        w.Hold(Key.S, 2);
        Assert.True(Vector3.Distance(from, bin.Position) > 0.5f, "the container did not come with him");
        var grip = (side.hand_pos[0]!.Position + side.hand_pos[1]!.Position) / 2;
        // The bar stays in his hands' reach, however the container swings on the hinge as he turns.
        Assert.InRange(Vector2.Distance(new(grip.X, grip.Z), new(w.Player.Position.X, w.Player.Position.Z)), 0.2f, 0.7f);

        w.Press(Key.E);
        Assert.False(w.Hands.is_Pick_Up);
        Assert.Equal(1, w.Player.Get<ThirdPersonUserControl>()!.move_multipler);
        Assert.Equal(turning, mover.m_MovingTurnSpeed);
        w.Seconds(1);
        Assert.Null(bin.Get<HingeJoint>());
        Assert.False(bin.Get<Rigidbody>()!.IsKinematic);
        w.Seconds(2.2f);
        Assert.True(bin.Get<Rigidbody>()!.IsKinematic, "the container to stand fast three seconds after it was let go");
        w.World.AssertNoFaults();
    }
}

/// <summary>How the player holds each kind: both wrists on its grips, and nothing of it inside his body.</summary>
public class HeldPoseTests
{
    public static TheoryData<Type_pick_Obj> Kinds => [.. Content.jobs.CarriedObjects.Makers.Keys];

    /// <summary>His trunk and his legs, in his own frame (x right, z forward), a little inside his surface.</summary>
    static readonly (Vector3 Low, Vector3 High)[] Body =
    [
        (new(-0.17f, 0.92f, -0.1f), new(0.17f, 1.42f, 0.12f)),
        (new(-0.2f, 0.05f, -0.09f), new(0.2f, 0.9f, 0.1f)),
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Both_hands_close_on_the_grips_and_the_load_stays_clear_of_his_body(Type_pick_Obj kind)
    {
        var w = new CarryingWorld();
        w.Hands.Active_Mission(true);
        var thing = w.Ahead(kind, 0.5f);
        w.Press(Key.E);
        w.Seconds(1);
        Assert.True(w.Hands.is_Pick_Up);
        foreach (var (hand, grip) in new[] { ("Hand.L", IK_Manager.GripLeft), ("Hand.R", IK_Manager.GripRight) })
            Assert.True(Vector3.Distance(w.Player.FindDeep(hand)!.Position, thing.FindDeep(grip)!.Position) < 0.03f, $"{hand} is off its grip");
        var inside = thing.Descendants(true).Where(n => n.ActiveInHierarchy).Select(n => n.Get<Engine.Graphics.MeshRenderer>()).Where(r => r?.Mesh != null)
            .SelectMany(r => r!.Mesh!.Vertices.Select(v => w.Player.InverseTransformPoint(r.Node.TransformPoint(v.Position))))
            .Where(p => Body.Any(b => p.X > b.Low.X && p.X < b.High.X && p.Y > b.Low.Y && p.Y < b.High.Y && p.Z > b.Low.Z && p.Z < b.High.Z))
            .ToList();
        Assert.True(inside.Count == 0, $"{inside.Count} corners inside him, the first at {inside.FirstOrDefault()}");
        w.World.AssertNoFaults();
    }
}

/// <summary>The pick-up button among the town's on-foot controls.</summary>
public class PickUpButtonTests
{
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, false)]
    [InlineData(2560, 1080, true)]
    public void The_button_stands_on_the_screen_clear_of_the_other_controls(int width, int height, bool touch)
    {
        var screenBefore = Controls.ScreenSize;
        Controls.ScreenSize = new(width, height);
        try
        {
            var world = GameWorld.Start(scene: Content.GameContent.TownScene, touch: touch);
            world.PlayOpening();
            var hands = world.Find("Player")!.Get<IK_Manager>()!;
            hands.Active_Mission(true);
            hands.Enable_Button(true);
            world.Steps(30);
            var others = new[] { "Phone Button", "Sprint", "Stamina", "Phone Hint", "Get In", "Jump", "Joystick" }
                .Select(world.Find).OfType<Node>().ToList();
            foreach (var n in others)
                n.SetActive(true);
            world.Step();
            Engine.Ui.UiSystem.Layout();
            var button = hands.anim_button_pick!.Node;
            Assert.True(Engine.Ui.UiSystem.IsClickable(button.GetInChildren<Engine.Ui.UiButton>()!), "the button to be up and clickable");
            var rect = Engine.Ui.UiSystem.ScreenRect(button);
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Top <= height, $"the button on the screen at {width}x{height}");
            foreach (var part in button.Descendants(true).Where(n => n.Get<Engine.Ui.UiRect>() != null))
                foreach (var other in others)
                    Assert.False(Engine.Ui.UiSystem.ScreenRect(part).Overlaps(Engine.Ui.UiSystem.ScreenRect(other)), $"'{part.Name}' over '{other.Name}' at {width}x{height}");
            world.AssertNoFaults();
        }
        finally
        {
            Controls.ScreenSize = screenBefore;
        }
    }
}

/// <summary>Setting a thing on its glowing place.</summary>
public class PlantingTests
{
    sealed class Element : Behaviour
    {
        public Node? planted;
        public void Plant(Node form) => planted = form;
    }

    [Fact]
    public void A_generator_set_on_its_place_stands_fast_there_and_the_ghost_goes()
    {
        var w = new CarryingWorld();
        w.Hands.Active_Mission(true);
        var generator = w.Ahead(Type_pick_Obj.Generator, 0.5f);
        w.Press(Key.E);
        var place = Content.jobs.PlantPlaces.Ghost(Type_pick_Obj.Generator, new(0.5f, 0.4f, 0.4f));
        place.Position = w.Player.Position + w.Player.Forward * 0.9f;
        place.Rotation = Angles.Yaw(30);
        w.World.Add(place);
        w.Seconds(0.5f);
        Assert.True(w.Hands.isPlant);
        Assert.NotEqual(1, place.Get<Engine.Graphics.MeshRenderer>()!.Alpha);
        w.Press(Key.E);
        Assert.False(place.ActiveSelf);
        Assert.InRange(generator.Get<BoxCollider>()!.WorldBounds.Min.Y, -0.01f, 0.01f);
        Assert.True(Vector2.Distance(new(place.Position.X, place.Position.Z), new(generator.Position.X, generator.Position.Z)) < 0.01f, "the generator off its place");
        Assert.Equal(place.Rotation, generator.Rotation);
        Assert.Equal("Untagged", generator.Tag);
        Assert.True(generator.Get<Rigidbody>()!.IsKinematic);
        w.World.AssertNoFaults();
    }

    [Fact]
    public void Wood_set_on_a_form_goes_to_the_building_element_and_disappears()
    {
        var w = new CarryingWorld();
        w.Hands.Active_Mission(true);
        var wood = w.Ahead(Type_pick_Obj.Wood, 0.5f);
        w.Press(Key.E);
        var element = w.World.Add(new Node("Element"));
        var heard = element.Add<Element>();
        var form = element.Add(new Node("Form") { Position = w.Player.Position + w.Player.Forward * 0.9f });
        form.Add(Content.jobs.PlantPlaces.Ghost(Type_pick_Obj.WorkForm, new(0.8f, 0.3f, 0.4f)));
        w.Seconds(0.5f);
        w.Press(Key.E);
        Assert.Same(form, heard.planted);
        Assert.False(wood.ActiveSelf);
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
        store.Node.Tag = "Untagged";
        w.Seconds(0.3f);
        Assert.False(w.Hands.is_can_pick_up);
        store.Node.Tag = IK_Manager.StockTag;
        w.Seconds(0.3f);
        w.Press(Key.E);
        Assert.True(w.Hands.is_Pick_Up && w.Hands.type_pick_up == Type_pick_Obj.Pizza);
        Assert.Equal(0, store.Count);

        w.Hands.Active_Mission(false);
        w.Seconds(0.5f);
        Assert.False(w.Hands.is_Pick_Up);
        Assert.True(w.Player.Get<DriveVehicle>()!.Enabled, "left with the load, he could never drive again");
        Assert.False(w.Hands.anim_button_pick!.Node.ActiveSelf);
        w.World.AssertNoFaults();
    }
}
