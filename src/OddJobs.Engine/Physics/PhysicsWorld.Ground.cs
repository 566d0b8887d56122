using OddJobs.Engine.Graphics;

namespace OddJobs.Engine.Physics;

public static partial class PhysicsWorld
{
    /// <summary>The scenery round a body is filed this far round the ray that asked first, so its other wheels' rays and the next steps' fall inside.</summary>
    const float NearMargin = 4;

    /// <summary>
    /// A wheel's ray down past its own body to the road. It sees what <see cref="RaycastPast"/> sees, but reads the
    /// scenery from a filing kept on the body, made again once a ray falls outside it or the scenery in it changes.
    /// </summary>
    internal static bool RaycastGround(Rigidbody body, Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, uint layerMask)
    {
        if (direction.LengthSquared() < 1e-12f || !(maxDistance >= 0) || !float.IsFinite(maxDistance))
            return RaycastPast(body, origin, direction, out hit, maxDistance, layerMask);
        var cast = new Cast
        {
            IsRay = true,
            Origin = origin,
            Shape = Shape.Sphere(origin, 0),
            Ignore = body,
            Direction = Vector3.Normalize(direction),
            Best = maxDistance,
            Mask = layerMask,
            Triggers = TriggerHits.Ignore,
        };
        var end = origin + cast.Direction * maxDistance;
        var (min, most) = (Vector3.Min(origin, end), Vector3.Max(origin, end));
        candidates.Clear();
        GatherMovers(min, most, body, layerMask);
        Test(ref cast, candidates);

        candidates.Clear();
        (body.NearScenery ??= new()).Gather(min, most, NearMargin, candidates);
        Test(ref cast, candidates);
        return Finish(ref cast, out hit);
    }

    /// <summary>
    /// The scenery round something that asks for it step after step (a car's wheels, a body's touches), filed once for
    /// a box grown by a margin and read from that filing while what asks stays inside it and the scenery there is unchanged.
    /// </summary>
    internal sealed class NearScenery
    {
        readonly List<Collider> filed = [];
        Bounds box;
        int filedAt = -1;

        /// <summary>Adds every static collider whose bounds meet the box from min to most, as the grid would give them.</summary>
        public void Gather(Vector3 min, Vector3 most, float margin, List<Collider> into)
        {
            bool inside = box.Min.X <= min.X && box.Min.Y <= min.Y && box.Min.Z <= min.Z && box.Max.X >= most.X && box.Max.Y >= most.Y && box.Max.Z >= most.Z;
            // Scenery coming and going far off leaves the filing as it is.
            if (inside && filedAt != grid.Version && !grid.ChangedSince(filedAt, box))
                filedAt = grid.Version;
            if (!inside || filedAt != grid.Version)
            {
                box = new Bounds(min - new Vector3(margin), most + new Vector3(margin));
                filedAt = grid.Version;
                filed.Clear();
                grid.Query(box, ++stamp, filed);
                filed.Sort(static (x, y) => x.Id.CompareTo(y.Id));
            }
            foreach (var c in filed)
            {
                var b = c.Box;
                if (b.Min.X <= most.X && b.Max.X >= min.X && b.Min.Y <= most.Y && b.Max.Y >= min.Y && b.Min.Z <= most.Z && b.Max.Z >= min.Z)
                    into.Add(c);
            }
        }
    }
}
