/*
 * Checks what rays, swept shapes and overlap tests report against distances that can be worked out
 * by hand. Scenery comes from Target here or from the fixture's Block and Ball, and is queried
 * without stepping the world, so a collider must be visible to queries as soon as its node is
 * added. Hits come back through an out parameter, or in a list that the caller passes in.
 */
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Physics;

[Collection("Physics world")]
public class QueryTests : PhysicsFixture
{
    /// <summary>
    /// Slack in metres for distances and points; the swept shapes get a little more on some points
    /// and normals.
    /// </summary>
    const float Near = 0.01f;

    /// <summary>One of each shape on the x axis, each with its near face at x = 4, seen from the origin.</summary>
    Collider Target(string shape)
    {
        var node = new Node(shape);
        Collider c = shape switch
        {
            "box" => node.Add<BoxCollider>(),
            "sphere" => node.Add<SphereCollider>(),
            "capsule" => node.Add<CapsuleCollider>(),
            _ => throw new ArgumentException(shape),
        };
        if (c is BoxCollider box)
            box.Size = new Vector3(1, 4, 4);
        if (c is CapsuleCollider capsule)
            (capsule.Radius, capsule.Height) = (0.5f, 4);
        // The centre sits half a metre behind the near face, which fits the box's width of 1 and
        // the capsule's radius of 0.5; the sphere keeps its default radius.
        node.LocalPosition = new Vector3(4.5f, 0, 0);
        World.Add(node);
        return c;
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void Every_cast_finds_the_near_face_of_every_shape(string shape)
    {
        var target = Target(shape);
        Assert.True(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitX, out var ray));
        Assert.Same(target, ray.Collider);
        Assert.Equal(4, ray.Distance, Near);
        Close(new Vector3(4, 0, 0), ray.Point, Near);
        Close(-Vector3.UnitX, ray.Normal, Near);

        Assert.True(PhysicsWorld.SphereCast(Vector3.Zero, 0.25f, Vector3.UnitX, out var sphere));
        // A swept shape travels until its surface touches, so its own reach comes off the 4 m: 4 -
        // 0.25 = 3.75.
        Assert.Equal(3.75f, sphere.Distance, Near);
        Close(new Vector3(4, 0, 0), sphere.Point, 0.03f);
        Close(-Vector3.UnitX, sphere.Normal, 0.02f);

        Assert.True(PhysicsWorld.BoxCast(Vector3.Zero, new Vector3(0.5f, 0.1f, 0.1f), Vector3.UnitX, out var box, Quaternion.Identity));
        // The size given to BoxCast is half extents, so the box reaches 0.5 m ahead and stops at
        // 3.5.
        Assert.Equal(3.5f, box.Distance, Near);
        Close(-Vector3.UnitX, box.Normal, 0.02f);

        Assert.True(PhysicsWorld.CapsuleCast(new Vector3(0, -0.2f, 0), new Vector3(0, 0.2f, 0), 0.3f, Vector3.UnitX, out var capsule));
        Assert.Equal(3.7f, capsule.Distance, Near);

        // A limit of 3.9 falls just short of the face at 4, so this must miss.
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitX, out _, maxDistance: 3.9f));
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, -Vector3.UnitX, out _));
    }

    [Fact]
    public void Casts_ignore_what_they_start_inside_and_see_what_lies_beyond()
    {
        var wall = Target("box");
        // The room spans -1 to 1 on each axis, so the origin is inside it.
        var inner = Block(Vector3.Zero, new Vector3(2, 2, 2), name: "room");
        Assert.True(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Same(wall, hit.Collider);
        Assert.True(PhysicsWorld.SphereCast(Vector3.Zero, 0.25f, Vector3.UnitX, out hit));
        Assert.Same(wall, hit.Collider);
        var all = new List<RayHit>();
        // Two hits are expected, hence 1 after the subtraction.
        Assert.Equal(1, PhysicsWorld.RaycastAll(new Vector3(-5, 0, 0), Vector3.UnitX, all) - 1);
        Assert.Equal([inner, wall], all.Select(h => (Collider)h.Collider));
        // From x = -5 the room's face at -1 is 4 m away and the wall's at 4 is 9 m away, listed
        // nearest first.
        Assert.Equal([4f, 9f], all.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void Layer_masks_and_the_trigger_option_choose_what_a_cast_sees()
    {
        var far = Block(new Vector3(10, 0, 0), Vector3.One, name: "far");
        var near = Block(new Vector3(5, 0, 0), Vector3.One, name: "near");
        near.Node.Layer = 3;
        var sensor = Block(new Vector3(2, 0, 0), Vector3.One, name: "sensor");
        sensor.IsTrigger = true;
        // With no options the trigger counts as a hit, and it stands in front of both blocks.
        PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitX, out var hit);
        Assert.Same(sensor, hit.Collider);
        PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitX, out hit, triggers: TriggerHits.Ignore);
        Assert.Same(near, hit.Collider);
        // The inverted mask leaves out layer 3 alone, so the ray passes the near block and reaches
        // the far one.
        PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitX, out hit, layerMask: ~(1u << 3), triggers: TriggerHits.Ignore);
        Assert.Same(far, hit.Collider);
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitX, out _, layerMask: 1u << 7));
    }

    [Fact]
    public void A_long_cast_over_a_town_of_blocks_meets_the_first_in_its_way()
    {
        for (int x = 0; x < 30; x++)
            for (int z = 0; z < 30; z++)
                Block(new Vector3(x * 10, 1, z * 10), new Vector3(2, 2, 2), name: $"b{x}_{z}");
        Assert.True(PhysicsWorld.Raycast(new Vector3(-5, 1, 200), Vector3.UnitX, out var hit));
        Assert.Equal("b0_20", hit.Collider.Node.Name);
        // Starting between the first two columns, the ray must not report the block behind it; the
        // next one's face is at x = 9, 4 m on.
        Assert.True(PhysicsWorld.Raycast(new Vector3(5, 1, 200.5f), Vector3.UnitX, out hit));
        Assert.Equal("b1_20", hit.Collider.Node.Name);
        Assert.Equal(4, hit.Distance, Near);
        // The last block spans 289 to 291 on x and z, so this ray comes down exactly on its
        // corner, which still counts.
        Assert.True(PhysicsWorld.Raycast(new Vector3(291, 50, 291), -Vector3.UnitY, out hit));
        Assert.Equal("b29_29", hit.Collider.Node.Name);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    [Fact]
    public void Overlap_box_and_sphere_find_what_they_touch_turned_or_not()
    {
        var a = Block(new Vector3(0, 0, 0), Vector3.One, name: "a");
        var b = Block(new Vector3(3, 0, 0), Vector3.One, name: "b");
        var c = Ball(new Vector3(0, 0, 3), 0.5f).Node.Get<SphereCollider>()!;
        var sensor = Block(new Vector3(-3, 0, 0), Vector3.One, name: "sensor");
        sensor.IsTrigger = true;
        var found = new List<Collider>();
        // The box covers x from 0.4 to 2.6, overlapping a (up to 0.5) and b (from 2.5) by 0.1 m
        // each.
        Assert.Equal(2, PhysicsWorld.OverlapBox(new Vector3(1.5f, 0, 0), new Vector3(1.1f, 0.5f, 0.5f), Quaternion.Identity, found));
        Assert.Equal([a, b], found);
        // Turned 45°, a 1.2 m box reaches 0.85 m along x: far enough for a, not for b.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        // The list is reused, and each call replaces what it held. Unturned, this box would begin
        // at x = 0.6 and miss a.
        PhysicsWorld.OverlapBox(new Vector3(1.2f, 0, 0), new Vector3(0.6f), turned, found);
        Assert.Equal([a], found);
        // The faces of a and c are each 1 m from this centre, just within the radius of 1.05.
        PhysicsWorld.OverlapSphere(new Vector3(0, 0, 1.5f), 1.05f, found);
        Assert.Equal([a, c], found);
        PhysicsWorld.OverlapSphere(new Vector3(-3, 0, 0), 0.1f, found, triggers: TriggerHits.Ignore);
        Assert.Empty(found);
        Assert.True(PhysicsWorld.CheckCapsule(new Vector3(-3, -2, 0), new Vector3(-3, 2, 0), 0.1f));
        // This capsule covers x from -1.8 to -1.6, in the gap between the sensor's edge at -2.5
        // and a's at -0.5.
        Assert.False(PhysicsWorld.CheckCapsule(new Vector3(-1.7f, -2, 0), new Vector3(-1.7f, 2, 0), 0.1f));
    }
}
