using OddJobs.Engine.Physics;

namespace OddJobs.Engine.Tests.Physics;

/// <summary>A wheel's ray, which reads the scenery from a filing kept on its body, sees what a plain ray sees past that body.</summary>
[Collection("Physics world")]
public class GroundCastTests : PhysicsFixture
{
    /// <summary>Rays down from round a car's middle, some short of the road and some reaching it, where it stands now.</summary>
    static IEnumerable<(Vector3 From, float Reach)> Wheels(Rigidbody car)
    {
        var at = car.Node.Position;
        for (int i = 0; i < 12; i++)
            yield return (at + new Vector3(i % 2 == 0 ? -0.8f : 0.8f, 0, (i / 2 - 2.5f) * 0.5f), i < 6 ? 0.7f : 1.2f);
    }

    /// <summary>What the wheels' rays find, each checked against every hit of a plain ray along the same line and a ray past the car.</summary>
    static IEnumerable<string> SameAsPast(Rigidbody car)
    {
        var seen = new List<string>();
        var all = new List<RayHit>();
        foreach (var (from, reach) in Wheels(car))
        {
            PhysicsWorld.RaycastAll(from, -Vector3.UnitY, all, reach, triggers: TriggerHits.Ignore);
            var plain = all.Where(h => h.Collider.Body != car).Select(h => (RayHit?)h).FirstOrDefault();
            bool ground = PhysicsWorld.RaycastGround(car, from, -Vector3.UnitY, out var found, reach, PhysicsWorld.AllLayers);
            bool eyes = PhysicsWorld.RaycastPast(car, from, -Vector3.UnitY, out var looked, reach);
            Assert.Equal(plain.HasValue, ground);
            Assert.Equal(plain.HasValue, eyes);
            if (plain is not { } expected)
                continue;
            Assert.Equal(expected.Collider, found.Collider);
            Assert.Equal(expected.Collider, looked.Collider);
            Assert.Equal(expected.Distance, found.Distance, 1e-5f);
            Assert.Equal(expected.Distance, looked.Distance, 1e-5f);
            seen.Add(found.Collider.Node.Name);
        }
        return seen;
    }

    [Fact]
    public void It_sees_the_scenery_and_bodies_a_plain_ray_sees_as_the_body_moves_and_the_scenery_changes()
    {
        Ground();
        var random = new Random(5);
        var kerbs = new List<BoxCollider>();
        for (int i = 0; i < 40; i++)
            kerbs.Add(Block(new Vector3(random.NextSingle() * 40 - 20, 0.05f, random.NextSingle() * 40 - 20), new Vector3(0.3f + random.NextSingle() * 3, 0.1f + random.NextSingle() * 0.3f, 0.3f + random.NextSingle() * 3), name: $"kerb {i}"));
        // Away from the car's way until it is moved under it.
        kerbs[0].Node.Position = new Vector3(30, 0.05f, 30);
        var car = Crate(new Vector3(-15, 1, -15), 0.5f);
        car.IsKinematic = true;
        Crate(new Vector3(-15.3f, 0.2f, -14.1f), 0.4f).Node.Name = "box";
        Steps(2);
        var seen = new HashSet<string>();
        for (int step = 0; step < 150; step++)
        {
            // The car rolls on past its filing, and now and then, while it stands, the scenery under it changes.
            if (step == 50)
                kerbs[0].Node.Position = car.Node.Position + new Vector3(0.8f, -0.9f, 0);
            else if (step == 80)
                Block(car.Node.Position + new Vector3(-0.8f, -0.8f, 0.75f), new Vector3(1, 0.4f, 1), name: "late");
            else if (step == 110)
                kerbs.First(k => Vector3.Distance(k.Node.Position, car.Node.Position) < 6).Node.Destroy();
            else
                car.Node.Position += new Vector3(0.2f, 0, 0.18f);
            Steps(1);
            var met = SameAsPast(car).ToList();
            if (step is 50 or 80)
                Assert.Contains(step == 50 ? "kerb 0" : "late", met);
            seen.UnionWith(met);
        }
        // It met the road, kerbs, the moved one, the late one and the loose box on its way.
        Assert.Contains("box", seen);
        Assert.Contains("late", seen);
        Assert.Contains("kerb 0", seen);
        Assert.Contains("block", seen);
        Assert.Contains(seen, s => s.StartsWith("kerb") && s != "kerb 0");
    }
}
