/*
 * Checks the carried things from two sides: as the town's pool hands them out by name, and as
 * CarriedObjects.Template builds them in a world without a scene. Both must give the grips,
 * colliders and child order that the checks look up by name or index. The garbage container comes
 * from GarbageContainer.Build and is tested for its pull sides and named points, and it is dropped
 * on the ground together with the rest.
 */
using OddJobs.Content;
using OddJobs.Content.jobs;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.jobs;

/// <summary>The things people carry, as the town's pool hands them out, and the garbage container they drag.</summary>
public class CarriedObjectsTests
{
    /// <summary>The kinds nobody lifts: the mixer and the site's box are stocks, the mixed kind names a mixed stock.</summary>
    static readonly Type_pick_Obj[] NotCarried = [Type_pick_Obj.ConcreteMixer, Type_pick_Obj.ConstructionBox, Type_pick_Obj.Cement_Sand_Stone_Canister_Wood];

    [Fact]
    public void The_towns_pool_hands_out_every_kind_ready_to_be_taken_in_both_hands()
    {
        var world = GameWorld.Start(scene: GameContent.TownScene);
        world.Step();
        var pool = Scene3D.Main!.Node.Get<Pool>()!;
        // Faults are gathered in a list and asserted once at the end, so one run names every bad
        // kind instead of only the first.
        var problems = new List<string>();
        foreach (var kind in Enum.GetValues<Type_pick_Obj>().Except(NotCarried))
        {
            // The pool is asked by the enum member's name, so renaming a kind changes the key it
            // is looked up by.
            var thing = pool.Instantiate_obj(kind.ToString());
            if (thing == null)
            {
                problems.Add($"{kind}: the pool has none");
                continue;
            }
            if (thing.Name != kind.ToString() || thing.Tag != Carried.Tag || thing.Get<Pick_up_object>()?.type != kind)
                problems.Add($"{kind}: came as '{thing.Name}', tagged '{thing.Tag}', of kind {thing.Get<Pick_up_object>()?.type}");
            if (thing.FindDeep(IK_Manager_AI.GoalLeft) == null || thing.FindDeep(IK_Manager_AI.GoalRight) == null)
                problems.Add($"{kind}: a grip is missing");
            // The collider has to sit on the thing's own node, while the mesh may be on any node
            // below it.
            if (thing.Get<Collider>() == null || !thing.Descendants(includeSelf: true).Any(n => n.Get<MeshRenderer>() != null))
                problems.Add($"{kind}: nothing to hit or nothing to see");
        }
        Assert.Empty(problems);
        world.AssertNoFaults();
    }

    /// <summary>
    /// The buckets are taken as children 0 and 1, so whatever else a pair holds has to come after
    /// them. The left one needs only the left grip and the right one only the right.
    /// </summary>
    [Theory]
    [InlineData(Type_pick_Obj.Water)]
    [InlineData(Type_pick_Obj.Concrete)]
    public void A_pair_is_two_buckets_first_each_with_its_own_hand(Type_pick_Obj kind)
    {
        GameWorld.Start(scene: null);
        var pair = CarriedObjects.Template(kind).Spawn();
        var left = pair.Children[0];
        var right = pair.Children[1];
        Assert.NotNull(left.Get<MeshRenderer>());
        Assert.NotNull(right.Get<MeshRenderer>());
        Assert.NotNull(left.FindDeep(IK_Manager_AI.GoalLeft));
        Assert.NotNull(right.FindDeep(IK_Manager_AI.GoalRight));
        Assert.True(left.LocalPosition.X < right.LocalPosition.X, "the left bucket to be on the left");
    }

    [Fact]
    public void Garbage_lies_loose_until_it_is_bagged()
    {
        GameWorld.Start(scene: null);
        var garbage = CarriedObjects.Template(Type_pick_Obj.Garbage).Spawn();
        // The order matters as well as the names: the pile is child 0 and the bag child 1, and the
        // bag stays inactive while the garbage lies loose.
        Assert.Equal(GarbageHeap.PileName, garbage.Children[0].Name);
        Assert.Equal(GarbageHeap.BagName, garbage.Children[1].Name);
        Assert.True(garbage.Children[0].ActiveInHierarchy);
        Assert.False(garbage.Children[1].ActiveSelf);
    }

    [Fact]
    public void Set_down_things_and_the_container_come_to_rest_on_the_ground_without_sinking_into_it()
    {
        var world = GameWorld.Start(scene: null);
        // The box is one unit thick and centred at -0.5, so its top lies at height 0 and a thing's
        // lowest point is directly its distance from the ground.
        var ground = world.Add(new Node("Ground") { LocalPosition = new Vector3(0, -0.5f, 0) });
        ground.Add<BoxCollider>().Size = new Vector3(100, 1, 100);
        // The things hang two units apart from X 0 upwards and the container goes to -3, which
        // leaves each room to fall without landing on another.
        var things = CarriedObjects.Makers.Keys.Select((kind, i) => CarriedObjects.Template(kind).Spawn(null, new Vector3(i * 2, 0.8f, 0), Quaternion.Identity)).ToList();
        var bin = GarbageContainer.Build();
        bin.LocalPosition = new Vector3(-3, 0.3f, 0);
        things.Add(world.Add(bin));
        // Three seconds are given for the fall and for coming to rest.
        world.Steps(180);
        var problems = new List<string>();
        foreach (var thing in things)
        {
            // The lowest corner that is drawn, wherever the thing's origin lies.
            float foot = thing.Descendants(includeSelf: true).Where(n => n.ActiveInHierarchy).Select(n => n.Get<MeshRenderer>()).Where(r => r?.Mesh != null)
                .SelectMany(r => r!.Mesh!.Vertices.Select(v => r.Node.TransformPoint(v.Position).Y)).Min();
            // The foot may be 3 cm off either way, which catches hovering as well as sinking.
            // Inactive nodes were left out of the measure, so the hidden garbage bag does not
            // count.
            if (MathF.Abs(foot) > 0.03f || thing.Get<Rigidbody>()!.Velocity.Length() > 0.1f)
                problems.Add($"{thing.Name} rests with its foot at {foot:0.00} m");
        }
        Assert.Empty(problems);
        world.AssertNoFaults();
    }

    [Fact]
    public void The_container_has_a_stand_and_two_hands_on_every_pull_side_and_the_points_the_run_looks_for()
    {
        GameWorld.Start(scene: null);
        var bin = GarbageContainer.Build();
        var sides = bin.Get<Pull_up_object>()!.pos_directional_sources;
        Assert.Equal(2, sides.Length);
        foreach (var side in sides)
        {
            // Each side needs a place to stand and one point for each hand.
            Assert.NotNull(side.pos_direction);
            Assert.Equal(2, side.hand_pos.Length);
            Assert.All(side.hand_pos, Assert.NotNull);
            // The puller stands outside the container, facing it.
            var stand = side.pos_direction!;
            Assert.True(stand.LocalPosition.Length() > 0.6f);
            // The stand's forward axis is turned by its rotation and compared with the direction
            // back to the container's origin; a positive result means it faces the container
            // within 90 degrees.
            Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, stand.LocalRotation), -stand.LocalPosition) > 0);
        }
        // The points are found by name, the prefix followed by 0 to 3, so the numbering has to
        // stay unbroken.
        for (int i = 0; i < 4; i++)
            Assert.NotNull(bin.Find(GarbageContainer.RayPoint + i));
        Assert.NotNull(bin.Find(GarbageContainer.GarbageName));
    }
}
