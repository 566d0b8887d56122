using OddJobs.Content.town.blocks;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Navigation;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.people;

/// <summary>
/// The town's walkable ground as the navigation mesh: the square and the park are the open ground that strollers
/// choose their places on; pavements and crossings join them and are walked through. Whatever stands solid on the
/// ground (the clock tower, the pond, stalls, benches, trees) is left out, a little wider than itself.
/// </summary>
public static class NavGround
{
    /// <summary>Pavements and crossings: walked on, never chosen as a place to stroll to.</summary>
    public const int PavementArea = 1;

    /// <summary>Room kept round solid things, metres: a walker's half-width and a little more.</summary>
    const float Clearance = 0.35f;

    /// <summary>Solid things lower than this, or whose foot is higher, are stepped over or walked under, metres.</summary>
    const float LowestSolid = 0.25f, HighestFoot = 1.2f;

    public static NavMesh Make(Node town)
    {
        var plan = TownPlan.Town;
        // Pavement rings run on past the town's fences and over the quay's edge; nobody walks there.
        var land = (Min: new Vector2(0, TownPlan.QuayLine), Max: new Vector2(TownPlan.Width, TownPlan.Depth));
        var ground = plan.Walkable
            .Select(w => new NavRect(Vector2.Clamp(w.Min, land.Min, land.Max), Vector2.Clamp(w.Max, land.Min, land.Max), w.Kind is WalkKind.Square or WalkKind.Park ? NavMesh.WalkableArea : PavementArea))
            .ToList();
        var solids = Footprints(town).ToList();
        var park = Assets.Load<Template>(BlockTemplates.Folder + TownPlan.ParkTemplate) ?? throw new InvalidOperationException("The park's block is not registered.");
        foreach (var lot in plan.Lots.Where(l => l.Template == TownPlan.ParkTemplate))
        {
            var offset = lot.Centre;
            solids.AddRange(Footprints(park.Build()).Select(r => new NavRect(r.Min + offset, r.Max + offset)));
        }
        // Only what stands on walkable ground matters; the rest would only cut the mesh finer.
        var standing = solids.Where(s => ground.Any(g => Overlaps(s, g)));
        return new NavMesh(ground, standing);
    }

    static bool Overlaps(NavRect a, NavRect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The ground plans of the solid, unmoving colliders in a tree, in the tree's own space, grown by the clearance.</summary>
    static IEnumerable<NavRect> Footprints(Node tree)
    {
        foreach (var node in tree.Descendants(includeSelf: true))
            foreach (var c in node.Behaviours.OfType<Collider>())
            {
                if (c.IsTrigger || HasBody(node) || Corners(c) is not { } corners)
                    continue;
                var min = corners.Aggregate(Vector3.Min);
                var max = corners.Aggregate(Vector3.Max);
                if (max.Y < LowestSolid || min.Y > HighestFoot)
                    continue;
                yield return new NavRect(new Vector2(min.X, min.Z) - new Vector2(Clearance), new Vector2(max.X, max.Z) + new Vector2(Clearance));
            }
    }

    static bool HasBody(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.Has<Rigidbody>())
                return true;
        return false;
    }

    /// <summary>The corners of the box round a collider, in world space.</summary>
    static Vector3[]? Corners(Collider c)
    {
        var (centre, half) = c switch
        {
            BoxCollider b => (b.Center, b.Size / 2),
            SphereCollider s => (s.Center, new Vector3(s.Radius)),
            CapsuleCollider k => (k.Center, Capsule(k)),
            _ => (Vector3.Zero, -Vector3.One),
        };
        if (half.X < 0)
            return null;
        var world = c.Node.WorldMatrix;
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
            corners[i] = Vector3.Transform(centre + half * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1), world);
        return corners;
    }

    static Vector3 Capsule(CapsuleCollider k)
    {
        float along = MathF.Max(k.Height / 2, k.Radius);
        return k.Direction switch
        {
            0 => new Vector3(along, k.Radius, k.Radius),
            2 => new Vector3(k.Radius, k.Radius, along),
            _ => new Vector3(k.Radius, along, k.Radius),
        };
    }
}
