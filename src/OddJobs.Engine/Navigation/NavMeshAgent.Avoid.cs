using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Navigation;

public sealed partial class NavMeshAgent
{
    /// <summary>How far ahead an agent looks for things to step round, metres.</summary>
    const float LookAhead = 2.5f;

    /// <summary>Room kept beyond the touching distance, metres.</summary>
    const float Clearance = 0.25f;

    static readonly List<NavMeshAgent> live = [];

    static NavMeshAgent() => World.OnNewWorld(live.Clear);

    internal override void JoinSystems() => live.Add(this);

    internal override void LeaveSystems() => live.Remove(this);

    /// <summary>
    /// Bends the way round the obstacles and other walkers ahead: each one close to the line of walking pushes the way
    /// aside, the harder the nearer it is; one already touching pushes straight away.
    /// </summary>
    Vector2 Avoid(Vector2 at, Vector2 way)
    {
        if (way == Vector2.Zero)
            return way;
        var bend = Vector2.Zero;
        var obstacles = NavMeshObstacle.live;
        for (int i = 0; i < obstacles.Count; i++)
            bend += Push(at, way, Flat(obstacles[i].WorldCenter), obstacles[i].Radius);
        for (int i = 0; i < live.Count; i++)
            if (live[i] != this)
                bend += Push(at, way, Flat(live[i].Node.Position), live[i].Radius) * 0.5f;
        if (bend == Vector2.Zero)
            return way;
        var bent = way + bend;
        // Never turned back on itself: a walker steps round, it does not retreat.
        if (Vector2.Dot(bent, way) < 0.1f)
            bent -= way * (Vector2.Dot(bent, way) - 0.1f);
        return bent.LengthSquared() > 1e-8f ? Vector2.Normalize(bent) : way;
    }

    Vector2 Push(Vector2 at, Vector2 way, Vector2 centre, float radius)
    {
        var to = centre - at;
        float reach = Radius + radius + Clearance;
        float ahead = Vector2.Dot(to, way);
        if (ahead < -reach || to.LengthSquared() > (LookAhead + reach) * (LookAhead + reach))
            return Vector2.Zero;
        float distance = to.Length();
        if (distance < reach)
            return distance > 1e-4f ? -to / distance * (1 - distance / reach) * 2 : new Vector2(-way.Y, way.X);
        if (ahead <= 0)
            return Vector2.Zero;
        var across = to - way * ahead;
        float off = across.Length();
        if (off >= reach)
            return Vector2.Zero;
        // Step to the side the obstacle is not on; dead ahead, to the right.
        var aside = off > 1e-3f ? -across / off : new Vector2(way.Y, -way.X);
        return aside * (1 - off / reach) * (1 - ahead / (LookAhead + reach)) * 1.5f;
    }
}
