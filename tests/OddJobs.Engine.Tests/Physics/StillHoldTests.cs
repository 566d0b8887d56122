using OddJobs.Engine.Physics;

namespace OddJobs.Engine.Tests.Physics;

/// <summary>Casts made under a hold, which sorts the bodies once for all of them, see what casts without one see.</summary>
[Collection("Physics world")]
public class StillHoldTests : PhysicsFixture
{
    /// <summary>Short rays down and sideways over a yard of scattered bodies, as wheels and a car's eyes cast them.</summary>
    static readonly (Vector3 From, Vector3 Way, float Reach)[] Rays = MakeRays();

    static (Vector3, Vector3, float)[] MakeRays()
    {
        var random = new Random(3);
        var rays = new (Vector3, Vector3, float)[300];
        for (int i = 0; i < rays.Length; i++)
        {
            var from = new Vector3(random.NextSingle() * 60 - 30, 0.5f + random.NextSingle() * 2, random.NextSingle() * 60 - 30);
            var way = i % 3 == 0 ? -Vector3.UnitY : new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f);
            rays[i] = (from, way, i % 3 == 0 ? 1.5f : 6);
        }
        return rays;
    }

    List<string> Cast(Rigidbody? past)
    {
        var seen = new List<string>();
        foreach (var (from, way, reach) in Rays)
            seen.Add(PhysicsWorld.RaycastPast(past, from, way, out var hit, reach) ? $"{hit.Collider.Node.Name} {hit.Distance:0.000}" : "-");
        return seen;
    }

    List<string> CastHeld(Rigidbody? past)
    {
        using var hold = PhysicsWorld.HoldStill();
        return Cast(past);
    }

    [Fact]
    public void Held_casts_see_the_same_bodies_after_they_move_join_and_leave()
    {
        Ground();
        var random = new Random(7);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector3(random.NextSingle() * 60 - 30, 0.5f, random.NextSingle() * 60 - 30);
            bodies.Add(i % 2 == 0 ? Crate(at, 0.6f + random.NextSingle() * 3) : Ball(at, 0.3f + random.NextSingle()));
            bodies[^1].Node.Name = $"body {i}";
        }
        // Wider than the sorting's reach to the left: it must be read by every cast.
        var plank = Body<BoxCollider>(new Vector3(0, 1.5f, 5), b => b.Size = new Vector3(24, 0.2f, 1), name: "plank");
        Steps(2);
        Assert.True(Cast(null).Count(s => s.StartsWith("body")) > 20);
        Assert.Equal(Cast(null), CastHeld(null));
        Assert.Equal(Cast(bodies[4]), CastHeld(bodies[4]));

        // Rolled on by a step, teleported by hand, one gone and one new: a sorting kept from before is stale.
        bodies[0].Velocity = new Vector3(3, 0, 0);
        Steps(10);
        bodies[1].Node.Position = new Vector3(-5, 0.5f, 2);
        plank.Node.Position = new Vector3(10, 1.5f, -8);
        bodies[2].Node.Destroy();
        Steps(1);
        Crate(new Vector3(6, 0.5f, 6), 2).Node.Name = "late";
        Steps(1);
        Assert.Equal(Cast(null), CastHeld(null));
        // And once more with nothing moved since, when the kept sorting is used as it is.
        CastHeld(null);
        Assert.Equal(Cast(null), CastHeld(null));
    }
}
