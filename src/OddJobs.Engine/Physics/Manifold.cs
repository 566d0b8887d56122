using System.Runtime.CompilerServices;

namespace OddJobs.Engine.Physics;

/// <summary>One point of a touch, with what the solver keeps for it between iterations and steps.</summary>
internal struct ContactPoint
{
    public Vector3 Point;
    public float Separation; // along the normal; negative when the shapes overlap
    public Vector3 RA, RB;
    public float NormalMass, TangentMass1, TangentMass2;
    public float NormalImpulse, TangentImpulse1, TangentImpulse2;
    public float Target; // the normal speed the solver aims for
}

[InlineArray(Manifold.MaxPoints)]
internal struct ContactPoints
{
    ContactPoint first;
}

/// <summary>Where two colliders touch or are about to: up to four points sharing a normal from A towards B.</summary>
internal struct Manifold
{
    public const int MaxPoints = 4;

    public Collider A, B;
    public long Key;
    public Vector3 Normal, Tangent1, Tangent2;
    public int Count;
    public ContactPoints Points;
    public float Friction, Bounciness;
    public Vector3 RelativeVelocity; // of B against A at the middle, before solving
    public bool Touching; // pressed together after solving, not only about to meet
    public bool Resting; // carried over from a sleeping pair, not solved

    public void Add(Vector3 point, float separation)
    {
        if (Count >= MaxPoints)
            return;
        Points[Count] = new ContactPoint { Point = point, Separation = separation };
        Count++;
    }

    public readonly float Deepest
    {
        get
        {
            float d = float.MaxValue;
            for (int i = 0; i < Count; i++)
                d = MathF.Min(d, Points[i].Separation);
            return d;
        }
    }

    public readonly Vector3 Centroid
    {
        get
        {
            var sum = Vector3.Zero;
            for (int i = 0; i < Count; i++)
                sum += Points[i].Point;
            return Count > 0 ? sum / Count : sum;
        }
    }

    public readonly float TotalImpulse
    {
        get
        {
            float sum = 0;
            for (int i = 0; i < Count; i++)
                sum += Points[i].NormalImpulse;
            return sum;
        }
    }

    /// <summary>Carries the impulses of last step's points over to the nearest new ones, so stacks settle.</summary>
    public void WarmFrom(in Manifold old)
    {
        const float near = 0.05f * 0.05f;
        for (int i = 0; i < Count; i++)
            for (int j = 0; j < old.Count; j++)
            {
                if (Vector3.DistanceSquared(Points[i].Point, old.Points[j].Point) > near)
                    continue;
                Points[i].NormalImpulse = old.Points[j].NormalImpulse;
                Points[i].TangentImpulse1 = old.Points[j].TangentImpulse1;
                Points[i].TangentImpulse2 = old.Points[j].TangentImpulse2;
                break;
            }
        // Friction impulses live in the tangent frame; keep the old frame when the normal barely moved.
        if (Vector3.Dot(Normal, old.Normal) > 0.99f)
        {
            Tangent1 = old.Tangent1;
            Tangent2 = old.Tangent2;
        }
    }

    public void MakeTangents()
    {
        var n = Normal;
        var t = MathF.Abs(n.X) < 0.57f ? new Vector3(0, n.Z, -n.Y) : new Vector3(n.Y, -n.X, 0);
        Tangent1 = Vector3.Normalize(t);
        Tangent2 = Vector3.Cross(n, Tangent1);
    }
}
