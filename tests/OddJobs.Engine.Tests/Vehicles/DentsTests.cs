/*
 * Drives a crate into a wall and measures how far the vertices of its skin were pushed in.
 * CrashInto builds the scene, runs the whole crash and hands back the Dents together with the mesh
 * it began with, so a test can tell a dented copy from the shared original. Deepest then reads the
 * damage from the vertex positions of either mesh.
 */
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Tests.Physics;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Engine.Tests.Vehicles;

[Collection("Physics world")]
public class DentsTests : PhysicsFixture
{
    /// <summary>A crate whose skin is a shared grid on its front and back faces, sliding into a wall at a speed.</summary>
    (Dents Dents, Mesh Shared) CrashInto(float speed, float settle = 0)
    {
        // The wall's near side is at z 2.75 and the crate's front at 0.6, a gap of 2.15 m. At 1.5
        // m/s that takes about 1.43 s, just inside the 90 steps (1.5 s) run below.
        Block(new Vector3(0, 1, 3), new Vector3(6, 2, 0.5f), name: "wall");
        var car = Crate(new Vector3(0, 0.6f, 0), size: 1.2f, mass: 1000);
        car.UseGravity = false;
        var shared = FrontFace();
        var body = car.Node.Child("Body").Add(new MeshRenderer { Mesh = shared });
        var dents = car.Node.Add(new Dents { Body = body, SettleSeconds = settle });
        Steps(1);
        car.Velocity = new Vector3(0, 0, speed);
        Steps(90);
        return (dents, shared);
    }

    static Mesh FrontFace()
    {
        // Eleven by eleven points a face, 0.12 apart, from -0.6 to 0.6. One triangle is enough,
        // since only vertices are measured.
        var vertices = new List<Vertex>();
        foreach (int face in (int[])[1, -1])
            for (int i = 0; i <= 10; i++)
                for (int j = 0; j <= 10; j++)
                    vertices.Add(new Vertex(new Vector3(-0.6f + i * 0.12f, -0.6f + j * 0.12f, face * 0.6f), Vector3.UnitZ * face, Vector3.One, new Vector3(0, 0, 1), default));
        return new Mesh("skin", [.. vertices], [0, 1, 11], [new MeshPart(new Material("paint"), 0, 3)]);
    }

    /// <summary>How far the front face and the back face were pushed in.</summary>
    static float Deepest(Mesh mesh, int face = 1) => mesh.Vertices.Where(v => v.Normal.Z == face).Max(v => 0.6f - MathF.Abs(v.Position.Z));

    [Fact]
    public void A_hard_hit_dents_the_cars_own_copy_and_leaves_the_shared_mesh_alone()
    {
        var (dents, shared) = CrashInto(speed: 9);
        var own = dents.Body!.Mesh!;
        Assert.NotSame(shared, own);
        Assert.Equal(1, dents.Count);
        Assert.InRange(Deepest(own), 0.03f, dents.DeepestDent);
        Assert.Equal(0, Deepest(own, face: -1), 5);
        Assert.Equal(0, Deepest(shared), 5);
    }

    [Theory]
    [InlineData(1.5f, 0f)] // a soft touch
    [InlineData(9f, 10f)] // a hard one while the car is still being set down
    public void A_soft_or_early_touch_leaves_no_mark(float speed, float settle)
    {
        // A settle time of 10 s outlasts the 1.5 s run, so even the hard hit falls within it.
        var (dents, shared) = CrashInto(speed, settle);
        Assert.Same(shared, dents.Body!.Mesh);
        Assert.Equal(0, dents.Count);
    }

    [Fact]
    public void However_many_hits_no_corner_goes_deeper_than_the_cap()
    {
        var (dents, _) = CrashInto(speed: 9);
        // The middle of the front face, where the grid has a vertex (i = j = 5) to take the full
        // depth.
        var front = dents.Node.Position + new Vector3(0, 0, 0.6f);
        for (int i = 0; i < 40; i++)
            dents.Press(front, dents.DeepestHit);
        Assert.InRange(Deepest(dents.Body!.Mesh!), dents.DeepestDent - 0.01f, dents.DeepestDent + 1e-4f);
    }
}
