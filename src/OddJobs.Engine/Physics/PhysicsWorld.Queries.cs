/*
 * Answers rays, moved shapes and overlap questions against the bodies' colliders and the scenery
 * in the grid. The public casts fill a Cast and hand it to Run, which tests the bodies first and
 * then the scenery along the path, stretch by stretch; Test keeps the nearest hit in the Cast, or
 * gathers them all, and Finish hands it out. Overlap goes its own way, with one grid query and no
 * direction. They share the candidates list and the stamp, so one query must not start while
 * another is still reading.
 */
using OddJobs.Engine.Graphics;

namespace OddJobs.Engine.Physics;

public static partial class PhysicsWorld
{
    public const uint AllLayers = uint.MaxValue;

    /// <summary>Long casts read the scenery a stretch at a time and stop at the stretch where they hit.</summary>
    const float Stretch = 32;

    static readonly List<Collider> candidates = [];

    /// <summary>What a cast in progress is looking for and the nearest hit so far.</summary>
    struct Cast
    {
        /// <summary>
        /// A ray carries a ball of radius 0 here, so that Run can take its bounds and move it like
        /// any other shape; the hit test itself uses Origin and Direction.
        /// </summary>
        public Shape Shape;
        public bool IsRay;
        public Vector3 Origin, Direction;
        /// <summary>
        /// The farthest distance still of interest: it starts at the cast's maximum and shrinks to
        /// each nearer hit, but stays put while All gathers hits.
        /// </summary>
        public float Best;
        public RayHit Hit;
        public bool Any;
        public uint Mask;
        public TriggerHits Triggers;
        /// <summary>
        /// When set, hits go into this list and Any stays false, so Run returns false and
        /// RaycastAll goes by the list's count instead.
        /// </summary>
        public List<RayHit>? All;
        public Rigidbody? Ignore;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, TriggerHits triggers = TriggerHits.Collide)
    {
        var cast = new Cast { IsRay = true, Origin = origin, Shape = Shape.Sphere(origin, 0) };
        return Run(ref cast, direction, maxDistance, layerMask, triggers, out hit);
    }

    /// <summary>A ray that passes through the colliders of one body, as a wheel looks past its own car to the road.</summary>
    public static bool RaycastPast(Rigidbody? ignore, Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance,
        uint layerMask = AllLayers)
    {
        var cast = new Cast { IsRay = true, Origin = origin, Shape = Shape.Sphere(origin, 0), Ignore = ignore };
        return Run(ref cast, direction, maxDistance, layerMask, TriggerHits.Ignore, out hit);
    }

    /// <summary>Every collider a ray crosses, nearest first, into a list the caller keeps; returns how many.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RayHit> results, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, TriggerHits triggers = TriggerHits.Collide)
    {
        results.Clear();
        var cast = new Cast { IsRay = true, Origin = origin, Shape = Shape.Sphere(origin, 0), All = results };
        Run(ref cast, direction, maxDistance, layerMask, triggers, out _);
        // Bodies were tested before scenery, so the list is not yet by distance. Equal distances
        // go by id, since List.Sort does not keep equals in order.
        results.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Id.CompareTo(b.Collider.Id));
        return results.Count;
    }

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        uint layerMask = AllLayers, TriggerHits triggers = TriggerHits.Collide)
    {
        var cast = new Cast { Origin = origin, Shape = Shape.Sphere(origin, radius) };
        return Run(ref cast, direction, maxDistance, layerMask, triggers, out hit);
    }

    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RayHit hit, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, uint layerMask = AllLayers, TriggerHits triggers = TriggerHits.Collide)
    {
        var cast = new Cast { Origin = center, Shape = Shape.Box(center, orientation, halfExtents) };
        return Run(ref cast, direction, maxDistance, layerMask, triggers, out hit);
    }

    /// <summary>A capsule from the centre of one end ball to the other's, moved along a direction.</summary>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, uint layerMask = AllLayers, TriggerHits triggers = TriggerHits.Collide)
    {
        // Run grows the scenery's extent by half the shape's size around Origin, so Origin must be
        // the middle. Ends at y 0 and 2 with radius 0.5 span -0.5 to 2.5: middle 1, half size 1.5.
        var cast = new Cast { Origin = (point1 + point2) * 0.5f, Shape = Shape.Capsule(point1, point2, radius) };
        return Run(ref cast, direction, maxDistance, layerMask, triggers, out hit);
    }

    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results,
        uint layerMask = AllLayers, TriggerHits triggers = TriggerHits.Collide) =>
        Overlap(Shape.Box(center, orientation, halfExtents), results, layerMask, triggers);

    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, uint layerMask = AllLayers,
        TriggerHits triggers = TriggerHits.Collide) => Overlap(Shape.Sphere(center, radius), results, layerMask, triggers);

    public static bool CheckSphere(Vector3 center, float radius, uint layerMask = AllLayers, TriggerHits triggers = TriggerHits.Collide) =>
        Overlap(Shape.Sphere(center, radius), null, layerMask, triggers) > 0;

    public static bool CheckCapsule(Vector3 point1, Vector3 point2, float radius, uint layerMask = AllLayers, TriggerHits triggers = TriggerHits.Collide) =>
        Overlap(Shape.Capsule(point1, point2, radius), null, layerMask, triggers) > 0;

    static bool Sees(Collider c, uint mask, TriggerHits triggers)
    {
        if (!c.Registered || (c.LayerBit & mask) == 0 || (c.IsTrigger && triggers == TriggerHits.Ignore))
            return false;
        // The node may have moved since the collider was last read, between steps for instance, so
        // its shape is brought up to date before it is tested.
        if (c.SeenVersion != c.Node.TransformVersion)
            c.Refresh();
        return true;
    }

    static int Overlap(Shape shape, List<Collider>? results, uint mask, TriggerHits triggers)
    {
        results?.Clear();
        int count = 0;
        candidates.Clear();
        grid.Query(shape.Bounds, ++stamp, candidates);
        // The grid files scenery only, so the bodies' colliders are added by hand.
        foreach (var c in Movers)
            candidates.Add(c);
        foreach (var c in candidates)
            if (Sees(c, mask, triggers) && Narrow.Overlaps(shape, c.Shape))
            {
                count++;
                results?.Add(c);
            }
        results?.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return count;
    }

    static bool Run(ref Cast cast, Vector3 direction, float max, uint mask, TriggerHits triggers, out RayHit hit)
    {
        hit = default;
        // Turns away a direction shorter than about a millionth, which has no usable heading, and
        // a negative or NaN distance. Zero and infinity are allowed.
        if (direction.LengthSquared() < 1e-12f || max < 0 || float.IsNaN(max))
            return false;
        cast.Direction = Vector3.Normalize(direction);
        cast.Best = max;
        cast.Mask = mask;
        cast.Triggers = triggers;
        candidates.Clear();
        if (float.IsFinite(max))
        {
            // A short cast (a wheel's ray) looks only at the bodies whose boxes it can reach.
            var from = cast.Shape.Bounds;
            var to = cast.Shape.MovedBy(cast.Direction * max).Bounds;
            GatherMovers(Vector3.Min(from.Min, to.Min), Vector3.Max(from.Max, to.Max), cast.Ignore, mask);
        }
        else
            candidates.AddRange(Movers);
        // Bodies go first, as a hit on one shortens the scenery search: with a body hit at 20, the
        // stretch starting at 32 is never read.
        Test(ref cast, candidates);
        // The scenery ends somewhere: an endless cast reads only as far as the filed colliders go.
        var reach = cast.Shape.Bounds.Size * 0.5f;
        var extent = grid.Extent;
        // Growing the extent by half the shape's size lets the moving shape be treated as a ray
        // from its middle. A negative leave means the scenery lies wholly behind.
        if (!Rays.Slab(extent.Min - reach, extent.Max + reach, cast.Origin, cast.Direction, out _, out float leave) || leave < 0)
            return Finish(ref cast, out hit);
        float limit = MathF.Min(max, leave);
        int s = ++stamp;
        // With a limit of 70 the stretches are 0 to 32, 32 to 64 and 64 to 70. A hit alone does
        // not end the loop: a large collider met in the first stretch may be hit only at 40, and
        // something nearer may lie in the second, so reading goes on until a stretch starts past
        // Best.
        for (float from = 0; from <= limit && from <= cast.Best; from += Stretch)
        {
            float to = MathF.Min(from + Stretch, limit);
            var a = cast.Shape.Bounds;
            var b = cast.Shape.MovedBy(cast.Direction * to).Bounds;
            var piece = new Bounds(Vector3.Min(a.Min + cast.Direction * from, b.Min), Vector3.Max(a.Max + cast.Direction * from, b.Max));
            candidates.Clear();
            grid.Query(piece, s, candidates);
            // Test keeps the first of two equally near hits, so sorting makes that the lower id in
            // the stretch, whatever order the grid gave.
            candidates.Sort(static (x, y) => x.Id.CompareTo(y.Id));
            Test(ref cast, candidates);
        }
        return Finish(ref cast, out hit);
    }

    /// <summary>The bodies' colliders whose bounds meet a box, but for one body's own and layers not looked for.</summary>
    static void GatherMovers(Vector3 min, Vector3 most, Rigidbody? ignore, uint mask)
    {
        if (still)
        {
            GatherStill(min, most, ignore, mask);
            return;
        }
        foreach (var c in Movers)
        {
            // Its own body and layers it does not look for are passed over before the bounds are read.
            if (c.Body == ignore || (c.LayerBit & mask) == 0)
                continue;
            var b = c.WorldBounds;
            if (b.Min.X <= most.X && b.Max.X >= min.X && b.Min.Y <= most.Y && b.Max.Y >= min.Y && b.Min.Z <= most.Z && b.Max.Z >= min.Z)
                candidates.Add(c);
        }
    }

    static bool Finish(ref Cast cast, out RayHit hit)
    {
        hit = cast.Hit;
        return cast.Any;
    }

    static void Test(ref Cast cast, List<Collider> list)
    {
        foreach (var c in list)
        {
            // The null check matters: scenery has no body, so without it a cast that ignores
            // nothing would pass over all scenery.
            if (!Sees(c, cast.Mask, cast.Triggers) || (cast.Ignore != null && c.Body == cast.Ignore))
                continue;
            float t;
            Vector3 normal, point;
            if (cast.IsRay)
            {
                if (!Rays.Hit(c.Shape, cast.Origin, cast.Direction, out t, out normal))
                    continue;
                point = cast.Origin + cast.Direction * t;
            }
            else if (!Sweeps.Hit(cast.Shape, cast.Direction, cast.All != null ? float.PositiveInfinity : cast.Best, c.Shape, out t, out normal, out point))
                continue;
            // A hit at exactly the maximum distance still counts, but once there is a hit, another
            // at the same distance does not replace it. When gathering, only the range matters.
            if (t > cast.Best || (cast.Any && cast.All == null && t >= cast.Hit.Distance))
                continue;
            var found = new RayHit { Point = point, Normal = normal, Distance = t, Collider = c };
            if (cast.All != null)
            {
                cast.All.Add(found);
                continue;
            }
            cast.Hit = found;
            cast.Any = true;
            cast.Best = t;
        }
    }
}
