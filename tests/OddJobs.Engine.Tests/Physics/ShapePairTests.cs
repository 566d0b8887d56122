using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Physics;

/// <summary>Every pair of shapes meets at its surfaces: a body thrown at a still one stops against it.</summary>
[Collection("Physics world")]
public class ShapePairTests : PhysicsFixture
{
    /// <summary>A shape whose extent along x from its centre is 0.5 m: a box, a ball, or a capsule lying along x or z.</summary>
    static void Shape(Node node, string kind)
    {
        switch (kind)
        {
            case "box": node.Add<BoxCollider>(); break;
            case "sphere": node.Add<SphereCollider>(); break;
            case "capsule along x": (node.Add<CapsuleCollider>().Direction, node.Get<CapsuleCollider>()!.Height, node.Get<CapsuleCollider>()!.Radius) = (0, 1, 0.3f); break;
            default: (node.Add<CapsuleCollider>().Direction, node.Get<CapsuleCollider>()!.Height, node.Get<CapsuleCollider>()!.Radius) = (2, 2, 0.5f); break;
        }
    }

    [Theory]
    [InlineData("box", "box")]
    [InlineData("sphere", "box")]
    [InlineData("box", "sphere")]
    [InlineData("sphere", "sphere")]
    [InlineData("capsule along x", "box")]
    [InlineData("capsule along z", "box")]
    [InlineData("box", "capsule along z")]
    [InlineData("capsule along x", "sphere")]
    [InlineData("capsule along z", "capsule along z")]
    [InlineData("capsule along x", "capsule along x")]
    public void A_thrown_shape_stops_at_the_surface_of_a_heavy_one(string thrown, string still)
    {
        PhysicsWorld.Gravity = Vector3.Zero;
        var target = new Node("still") { LocalPosition = new Vector3(3, 0, 0) };
        Shape(target, still);
        var wall = target.Add<Rigidbody>();
        wall.Mass = 1e4f;
        var node = new Node("thrown");
        Shape(node, thrown);
        var body = node.Add<Rigidbody>();
        body.FreezeRotation = true;
        World.Add(target);
        World.Add(node);
        body.Velocity = new Vector3(20, 0, 0);
        Steps(20);
        Assert.Equal(2, node.Position.X, 0.02f);
        Assert.True(MathF.Abs(body.Velocity.X) < 0.1f, $"still moving at {body.Velocity}");
        Assert.True(wall.Velocity.X > 0, "the push reaches the other body");
    }

    [Fact]
    public void A_tumbling_box_lands_on_an_edge_and_settles_on_a_face()
    {
        Ground();
        var box = Crate(new Vector3(0, 2, 0));
        box.Node.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.5f, 0.4f);
        box.AngularVelocity = new Vector3(1, 2, 0);
        Steps(300);
        Assert.True(box.IsSleeping);
        Assert.Equal(0.5f, box.Node.Position.Y, 0.02f);
        // Lying on a face: one of its axes points straight up.
        var n = box.Node;
        float up = new[] { n.Right, n.Up, n.Forward }.Max(a => MathF.Abs(a.Y));
        Assert.True(up > 0.999f, $"tilted: {up}");
    }
}
