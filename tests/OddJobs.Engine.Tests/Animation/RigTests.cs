/*
 * Checks the animator on a small hand-built skeleton: hand and foot IK, head look limits, root
 * motion, skipped poses, masked layers and blends. Figure starts a world, builds the bones and
 * hangs an Animator on the root; the tests then set goals or parameters, call world.Step and read
 * the bones back. IK goals go through the Goals behaviour, whose callback runs within the step, so
 * their effect is there once Step returns. Expected numbers follow from the bone offsets in Figure
 * and from sixty steps to the second, so changing either shifts them.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Animation;

public class RigTests
{
    /// <summary>A stick figure on the standard rig: hips at .9, legs of .42 and .39, arms of .27 and .24, a head.</summary>
    static (World World, Animator Animator, Node Root) Figure(AnimatorController? controller = null)
    {
        var world = World.Start(new WorldOptions());
        var root = new Node("figure");
        var hips = root.Child("Hips");
        hips.LocalPosition = new Vector3(0, 0.96f, 0);
        var chest = hips.Child("Spine").Child("Chest");
        // Chained Child calls hand back the last node, so the spine is placed through
        // chest.Parent, as the neck is through head.Parent below. The offsets add up: 0.96 + 0.1 +
        // 0.17 puts the chest at 1.23, and 0.24 + 0.07 more puts the head at 1.54.
        chest.Parent!.LocalPosition = new Vector3(0, 0.1f, 0);
        chest.LocalPosition = new Vector3(0, 0.17f, 0);
        var head = chest.Child("Neck").Child("Head");
        head.Parent!.LocalPosition = new Vector3(0, 0.24f, 0);
        head.LocalPosition = new Vector3(0, 0.07f, 0);
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            var thigh = hips.Child("UpperLeg." + side);
            // Left is -x. The thigh joint stands at 0.96 - 0.06 = 0.90, and 0.42 + 0.39 of
            // straight leg below it leaves the foot at 0.09.
            thigh.LocalPosition = new Vector3(x * 0.09f, -0.06f, 0);
            var shin = thigh.Child("LowerLeg." + side);
            shin.LocalPosition = new Vector3(0, -0.42f, 0);
            shin.Child("Foot." + side).LocalPosition = new Vector3(0, -0.39f, 0);
            var arm = chest.Child("UpperArm." + side);
            // The shoulder stands at 1.23 + 0.18 = 1.41.
            arm.LocalPosition = new Vector3(x * 0.18f, 0.18f, 0);
            var fore = arm.Child("LowerArm." + side);
            fore.LocalPosition = new Vector3(0, -0.27f, 0);
            fore.Child("Hand." + side).LocalPosition = new Vector3(0, -0.24f, 0);
        }
        var animator = root.Add<Animator>();
        // The default clip has no curves, so in tests that use it the bones leave the offsets
        // above through IK, grounding or looking alone.
        animator.Controller = controller ?? new AnimatorController().State("still", new Clip("still", 1) { Loop = true });
        world.Add(root);
        return (world, animator, root);
    }

    sealed class Goals : Behaviour, IAnimatorIK
    {
        /// <summary>
        /// Looked up at each callback, so a test may swap it between steps; null sets no goal.
        /// </summary>
        public Action<Animator>? Set;

        public void AnimatorIK(Animator animator) => Set?.Invoke(animator);
    }

    /// <summary>
    /// Reach is measured from the left shoulder at (-0.18, 1.41, 0) against 0.51 of arm. The first
    /// goal lies sqrt(0.08² + 0.31² + 0.3²) = 0.44 away and can be touched; the fourth lies about
    /// 1.53 away and cannot. A new row needs its flag worked out the same way.
    /// </summary>
    public static TheoryData<float, float, float, bool> HandGoals => new()
    {
        { -0.1f, 1.1f, 0.3f, true },
        { -0.3f, 1.0f, 0.1f, true },
        { -0.19f, 1.35f, 0.4f, true },
        { -0.4f, 1.2f, 1.5f, false },
        { -1.5f, 2.0f, 0, false },
    };

    [Theory]
    [MemberData(nameof(HandGoals))]
    public void Hand_IK_reaches_a_goal_in_reach_and_points_straight_at_one_beyond(float x, float y, float z, bool reachable)
    {
        var (world, animator, root) = Figure();
        var goal = new Vector3(x, y, z);
        root.Add(new Goals { Set = a => { a.SetIKPosition(IKGoal.LeftHand, goal); a.SetIKPositionWeight(IKGoal.LeftHand, 1); } });
        world.Step();
        var shoulder = root.Find("Hips/Spine/Chest/UpperArm.L")!;
        var elbow = shoulder.Find("LowerArm.L")!;
        var hand = elbow.Find("Hand.L")!;
        if (reachable)
            Assert.True(Vector3.Distance(hand.Position, goal) < 0.002f, $"hand at {hand.Position}");
        else
        {
            var toGoal = Vector3.Normalize(goal - shoulder.Position);
            // The arm must end at its full length, 0.27 + 0.24 = 0.51, and not stretch towards the
            // goal.
            Assert.Equal(0.51f, Vector3.Distance(hand.Position, shoulder.Position), 0.002f);
            // Length alone would not tell where the arm points, so both bones are held against the
            // goal's direction.
            Assert.True(Vector3.Dot(Vector3.Normalize(elbow.Position - shoulder.Position), toGoal) > 0.9999f);
            Assert.True(Vector3.Dot(Vector3.Normalize(hand.Position - elbow.Position), toGoal) > 0.9999f);
        }
        // The bend is undone before the next pose: with the weight gone the arm hangs as it was.
        root.Get<Goals>()!.Set = a => a.SetIKPositionWeight(IKGoal.LeftHand, 0);
        world.Step();
        Assert.Equal(new Vector3(-0.18f, 1.41f - 0.51f, 0), hand.Position, new Near(1e-4f));
    }

    [Fact]
    public void Feet_stand_on_the_ground_under_them()
    {
        var (world, animator, root) = Figure();
        // A step up of 10 cm under the left foot, a dip of 5 cm under the right.
        animator.GroundHeight = p => p.X < -0.02f ? 0.1f : p.X > 0.02f ? -0.05f : 0;
        world.Step();
        var left = root.Find("Hips/UpperLeg.L/LowerLeg.L/Foot.L")!;
        var right = root.Find("Hips/UpperLeg.R/LowerLeg.R/Foot.R")!;
        // The foot keeps its resting 0.09 above whatever ground is under it: 0.09 + 0.1 = 0.19 on
        // the step and 0.09 - 0.05 = 0.04 in the dip.
        Assert.Equal(0.19f, left.Position.Y, 0.002f);
        Assert.Equal(0.04f, right.Position.Y, 0.002f);
        // The right leg is straight at rest and cannot reach 5 cm lower, so the hips sink by that
        // much, 0.96 - 0.05 = 0.91, and the left knee has to bend.
        Assert.Equal(0.91f, root.Find("Hips")!.Position.Y, 1e-4f);
    }

    /// <summary>
    /// The head is at 1.54, so a target at that height asks for no pitch. The first row needs
    /// atan2(0.5, 2) = 14.04 degrees, within the limit; the second asks for about -86 and stops at
    /// -70; the third rises 3.46 over 1 forward, about 74 degrees, and stops at 40.
    /// </summary>
    public static TheoryData<float, float, float, float, float> LookTargets => new()
    {
        // target x, y, z from the body; then the head's expected yaw and pitch (positive looks down)
        { 0.5f, 1.54f, 2f, 14.04f, 0 },
        { -3f, 1.54f, 0.2f, -70, 0 },
        { 0, 5f, 1f, 0, -40 },
    };

    [Theory]
    [MemberData(nameof(LookTargets))]
    public void The_head_turns_to_look_no_further_than_its_limits(float x, float y, float z, float yaw, float pitch)
    {
        var (world, animator, root) = Figure();
        root.Add(new Goals { Set = a => { a.SetLookAtPosition(new Vector3(x, y, z)); a.SetLookAtWeight(1); } });
        world.Step();
        var f = root.Find("Hips/Spine/Chest/Neck/Head")!.Forward;
        Assert.Equal(yaw, MathF.Atan2(f.X, f.Z) * 180 / MathF.PI, 0.5f);
        Assert.Equal(pitch, -MathF.Asin(f.Y) * 180 / MathF.PI, 0.5f);
    }

    sealed class Steps : Behaviour
    {
        public int Heard;

        /// <summary>
        /// Reached by name through the "Footstep" event in Walking, so the two names must agree.
        /// </summary>
        public void Footstep() => Heard++;
    }

    /// <summary>A walk and a stroll blended by speed on the legs, an arm swing over them on the upper body.</summary>
    static AnimatorController Walking()
    {
        // A pass lasts one second, so stride is also the speed: Forward at 0.3 blends to 0.6 + 0.3
        // × 0.8 = 0.84 a second. The leg ends at the angle it starts from, which keeps the loop
        // free of a jump.
        Clip Walk(string name, float stride) => new Clip(name, 1) { Loop = true }
            .Curve("Hips", "position.z", new(0, 0), new(1, stride))
            .Curve("Hips/UpperLeg.L", "rotation.x", new(0, -20), new(0.5f, 20), new(1, -20))
            .Event(0.5f, "Footstep");
        // At 0.8 seconds against the walk's 1, the layers need times of their own: after 2.5
        // seconds the swing is 0.1 into its fourth pass while the walk is half through its third.
        var swing = new Clip("swing", 0.8f) { Loop = true }.Curve("Hips/Spine/Chest/UpperArm.L", "rotation.x", new(0, 15), new(0.4f, -15), new(0.8f, 15));
        return new AnimatorController()
            .Blend("Grounded", "Forward", 0, (0, Walk("stroll", 0.6f)), (1, Walk("walk", 1.4f)))
            .State("Swing", swing, layer: 1)
            .Layer(1, 0.7f, "Hips/Spine");
    }

    [Fact]
    public void Out_of_view_a_body_walks_on_by_its_clips_without_a_pose_and_shows_the_one_it_has_reached()
    {
        const string Leg = "Hips/UpperLeg.L", Arm = "Hips/Spine/Chest/UpperArm.L";
        var runs = new List<(List<Vector3> Moves, int Heard, Quaternion Leg, Quaternion Arm)>();
        foreach (bool unseen in new[] { false, true })
        {
            var (world, animator, root) = Figure(Walking());
            var steps = root.Add<Steps>();
            (animator.MotionOnly, animator.StepEvery) = (unseen, 4);
            var moves = new List<Vector3>();
            for (int i = 0; i < 150; i++)
            {
                // Neither 70 nor 150 is a multiple of the 4 given to StepEvery, so the change of
                // speed and the end of the run both fall between multiples.
                animator.SetFloat("Forward", i < 70 ? 0.3f : 0.9f);
                world.Step();
                moves.Add(animator.DeltaPosition);
                // The leg's curve starts at -20 degrees, so an identity rotation shows that no
                // pose was written.
                if (unseen)
                    Assert.Equal(Quaternion.Identity, root.Find(Leg)!.LocalRotation);
            }
            if (unseen)
                animator.PoseNow();
            runs.Add((moves, steps.Heard, root.Find(Leg)!.LocalRotation, root.Find(Arm)!.LocalRotation));
        }
        var (seen, hidden) = (runs[0], runs[1]);
        // Compared step by step and without tolerance: the unseen body must report the very same
        // moves, not just the same sum.
        Assert.Equal(seen.Moves, hidden.Moves);
        Assert.True(seen.Heard > 0);
        Assert.Equal(seen.Heard, hidden.Heard);
        Assert.Equal(seen.Leg, hidden.Leg);
        Assert.Equal(seen.Arm, hidden.Arm);
        // Without this the comparisons above would also pass if neither run had moved the arm.
        Assert.NotEqual(Quaternion.Identity, hidden.Arm);
    }

    [Fact]
    public void Root_motion_reports_the_root_bones_move_and_holds_the_bone()
    {
        var walk = new Clip("walk", 1) { Loop = true }
            .Curve("Hips", "position.z", new(0, 0), new(0.5f, 0.7f), new(1, 1.4f))
            .Curve("Hips", "position.x", new(0, 0), new(0.5f, 0.03f), new(1, 0));
        var (world, animator, root) = Figure(new AnimatorController().State("walk", walk));
        // Facing +x turns the clip's travel in z into world x, and would turn any sway wrongly
        // reported as motion into world z.
        root.LocalRotation = Angles.Yaw(90);
        var hips = root.Find("Hips")!;
        var total = Vector3.Zero;
        for (int i = 0; i < 90; i++)
        {
            world.Step();
            total += animator.DeltaPosition;
            Assert.Equal(0, hips.LocalPosition.Z);
        }
        // A pass and a half of the clip, turned to face +x; the sway in x comes back, so it is no motion.
        Assert.Equal(2.1f, total.X, 0.01f);
        Assert.Equal(0, total.Z, 1e-4f);
        // The sway stays in the bone: a pass and a half ends at the middle key, where x is 0.03.
        Assert.NotEqual(0, hips.LocalPosition.X);
        // With ApplyRootMotion off the move is reported through DeltaPosition and the node itself
        // stays put.
        Assert.Equal(Vector3.Zero, root.Position);
        animator.ApplyRootMotion = true;
        for (int i = 0; i < 60; i++)
            world.Step();
        // Sixty more steps make one full pass from mid-clip to mid-clip, so the 1.4 holds across
        // the loop's seam.
        Assert.Equal(1.4f, root.Position.X, 0.01f);
    }

    [Fact]
    public void A_layer_masked_to_the_spine_leaves_the_legs_to_the_layer_below()
    {
        var legs = new Clip("legs", 1) { Loop = true }
            .Curve("Hips/UpperLeg.L", "rotation.x", new Keyframe(0, -20))
            .Curve("Hips/Spine", "rotation.y", new Keyframe(0, 5));
        var wave = new Clip("wave", 1) { Loop = true }
            .Curve("Hips/UpperLeg.L", "rotation.x", new Keyframe(0, 45))
            .Curve("Hips/Spine", "rotation.y", new Keyframe(0, 30))
            .Curve("Hips/Spine/Chest/UpperArm.R", "rotation.z", new Keyframe(0, 90));
        var controller = new AnimatorController()
            .State("walk", legs)
            .State("wave", wave, layer: 1)
            .Layer(1, 0.5f, "Hips/Spine");
        var (world, animator, root) = Figure(controller);
        world.Step();
        // The leg lies outside the "Hips/Spine" mask, so the wave's 45 degrees do not reach it.
        Assert.Equal(-20, Signed(root.Find("Hips/UpperLeg.L")!.LocalEuler.X), 0.01f);
        // Half weight goes half the way from the lower layer to the upper: 5 + 0.5 × (30 - 5) =
        // 17.5.
        Assert.Equal(17.5f, Signed(root.Find("Hips/Spine")!.LocalEuler.Y), 0.01f);
        // The lower layer has no curve for this arm, so the mix starts from its rest angle: 0.5 ×
        // 90 = 45.
        Assert.Equal(45, Signed(root.Find("Hips/Spine/Chest/UpperArm.R")!.LocalEuler.Z), 0.01f);
        animator.SetLayerWeight(1, 0);
        world.Step();
        Assert.Equal(5, Signed(root.Find("Hips/Spine")!.LocalEuler.Y), 0.01f);
        Assert.Empty(world.Faults.Entries);
    }

    [Fact]
    public void A_blend_on_a_plane_plays_a_clip_alone_at_its_point_and_mixes_between()
    {
        // An empty path puts the curve on the animator's own node, and a single key holds its
        // value, so the root's x shows the blend weights directly.
        Clip Hold(string name, float x) => new Clip(name, 1) { Loop = true }.Curve("", "position.x", new Keyframe(0, x));
        var controller = new AnimatorController().Blend2D("move", "Forward", "Turn", 0,
            (0, 0, Hold("idle", 0)), (0, -1, Hold("left", -10)), (0, 1, Hold("right", 10)), (1, 0, Hold("run", 100)));
        var (world, animator, root) = Figure(controller);
        // Halfway to "run" gives 50 and halfway to "right" gives 5. A turn of -3 lies past the
        // outermost clip and stays at -10 instead of running on to -30.
        foreach (var (forward, turn, x) in new[] { (0f, 0f, 0f), (0f, -1f, -10f), (1f, 0f, 100f), (0.5f, 0f, 50f), (0f, 0.5f, 5f), (0f, -3f, -10f) })
        {
            animator.SetFloat("Forward", forward);
            animator.SetFloat("Turn", turn);
            world.Step();
            Assert.Equal(x, root.LocalPosition.X, 0.01f);
        }
    }

    /// <summary>
    /// Takes the angle as a signed difference from 0, so that -20 matches a reading of 340.
    /// </summary>
    static float Signed(float degrees) => Angles.Delta(0, degrees);

    sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
