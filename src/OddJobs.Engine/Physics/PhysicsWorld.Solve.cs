namespace OddJobs.Engine.Physics;

public static partial class PhysicsWorld
{
    /// <summary>Overlap left alone, so resting things do not buzz in and out of touch.</summary>
    const float Slop = 0.005f;

    /// <summary>Share of an overlap pushed out per step.</summary>
    const float PushOutRate = 0.2f;

    /// <summary>Impacts slower than this do not bounce, so a bouncy thing comes to rest.</summary>
    const float BounceThreshold = 1;

    /// <summary>Sequential impulses: every touch and joint in turn, over and over, each nudging the speeds.</summary>
    static void Solve(float dt)
    {
        for (int i = 0; i < manifoldCount; i++)
            if (!manifolds[i].Resting)
                Prepare(ref manifolds[i], dt);
        foreach (var j in Joints)
            j.Prepare(dt);
        for (int it = 0; it < Iterations; it++)
        {
            for (int i = 0; i < manifoldCount; i++)
                if (!manifolds[i].Resting)
                    SolveContact(ref manifolds[i]);
            foreach (var j in Joints)
                j.Solve();
        }
        for (int i = 0; i < manifoldCount; i++)
        {
            ref var m = ref manifolds[i];
            if (!m.Resting)
                m.Touching = m.TotalImpulse > 0 || m.Deepest <= Slop;
        }
    }

    static void Prepare(ref Manifold m, float dt)
    {
        var a = m.A.Body;
        var b = m.B.Body;
        var n = m.Normal;
        for (int i = 0; i < m.Count; i++)
        {
            ref var p = ref m.Points[i];
            p.RA = a == null ? Vector3.Zero : p.Point - a.Com;
            p.RB = b == null ? Vector3.Zero : p.Point - b.Com;
            p.NormalMass = Inverse(Reluctance(a, p.RA, n) + Reluctance(b, p.RB, n));
            p.TangentMass1 = Inverse(Reluctance(a, p.RA, m.Tangent1) + Reluctance(b, p.RB, m.Tangent1));
            p.TangentMass2 = Inverse(Reluctance(a, p.RA, m.Tangent2) + Reluctance(b, p.RB, m.Tangent2));
            var rel = VelocityAt(b, p.RB) - VelocityAt(a, p.RA);
            if (i == 0)
                m.RelativeVelocity = rel;
            float vn = Vector3.Dot(rel, n);
            float sep = p.Separation;
            // Apart: may close the gap this step and no more. Overlapping: pushed out gently.
            p.Target = sep > 0 ? -sep / dt : MathF.Min(PushOutRate * MathF.Max(-sep - Slop, 0) / dt, MaxPushOut);
            // The speed of the impact leaves out this step's gravity, or a bouncing thing would gain it back every bounce.
            float impact = vn - Vector3.Dot(Fall(b, dt) - Fall(a, dt), n);
            if (m.Bounciness > 0 && impact < -BounceThreshold && -vn * dt >= sep)
                p.Target = MathF.Max(p.Target, -m.Bounciness * impact);
            var impulse = n * p.NormalImpulse + m.Tangent1 * p.TangentImpulse1 + m.Tangent2 * p.TangentImpulse2;
            Push(a, p.RA, -impulse);
            Push(b, p.RB, impulse);
        }
    }

    static void SolveContact(ref Manifold m)
    {
        var a = m.A.Body;
        var b = m.B.Body;
        var n = m.Normal;
        for (int i = 0; i < m.Count; i++)
        {
            ref var p = ref m.Points[i];
            float limit = m.Friction * p.NormalImpulse;
            Rub(a, b, ref p, m.Tangent1, p.TangentMass1, limit, ref p.TangentImpulse1);
            Rub(a, b, ref p, m.Tangent2, p.TangentMass2, limit, ref p.TangentImpulse2);
            float vn = Vector3.Dot(VelocityAt(b, p.RB) - VelocityAt(a, p.RA), n);
            float total = MathF.Max(p.NormalImpulse - (vn - p.Target) * p.NormalMass, 0);
            var impulse = n * (total - p.NormalImpulse);
            p.NormalImpulse = total;
            Push(a, p.RA, -impulse);
            Push(b, p.RB, impulse);
        }
    }

    /// <summary>Friction along one tangent, no stronger than the normal push allows.</summary>
    static void Rub(Rigidbody? a, Rigidbody? b, ref ContactPoint p, Vector3 t, float mass, float limit, ref float accumulated)
    {
        float vt = Vector3.Dot(VelocityAt(b, p.RB) - VelocityAt(a, p.RA), t);
        float total = Math.Clamp(accumulated - vt * mass, -limit, limit);
        var impulse = t * (total - accumulated);
        accumulated = total;
        Push(a, p.RA, -impulse);
        Push(b, p.RB, impulse);
    }

    static Vector3 Fall(Rigidbody? b, float dt) => b is { Moves: true, UseGravity: true } ? Gravity * dt : Vector3.Zero;

    internal static Vector3 VelocityAt(Rigidbody? b, Vector3 r) => b == null ? Vector3.Zero : b.LinearVelocity + Vector3.Cross(b.Spin, r);

    internal static void Push(Rigidbody? b, Vector3 r, Vector3 impulse)
    {
        if (b == null)
            return;
        b.LinearVelocity += b.InvMass * impulse;
        b.Spin += b.InvInertia * Vector3.Cross(r, impulse);
    }

    internal static void Turn(Rigidbody? b, Vector3 angularImpulse)
    {
        if (b != null)
            b.Spin += b.InvInertia * angularImpulse;
    }

    /// <summary>How hard a body is to move at a point along a direction: the inverse of its effective mass there.</summary>
    internal static float Reluctance(Rigidbody? b, Vector3 r, Vector3 d)
    {
        if (b == null)
            return 0;
        var rd = Vector3.Cross(r, d);
        return Vector3.Dot(d, b.InvMass * d) + Vector3.Dot(rd, b.InvInertia * rd);
    }

    internal static float AngularReluctance(Rigidbody? b, Vector3 axis) => b == null ? 0 : Vector3.Dot(axis, b.InvInertia * axis);

    internal static float Inverse(float k) => k > 1e-12f ? 1 / k : 0;
}
