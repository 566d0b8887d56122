using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Navigation;

/// <summary>Something walking people step round: a bench, a parked car, a stall. It stands as a circle on the ground.</summary>
public sealed class NavMeshObstacle : Behaviour
{
    // Walked by index inside the engine: a list seen through its interface would make garbage each walk.
    internal static readonly List<NavMeshObstacle> live = [];

    static NavMeshObstacle() => World.OnNewWorld(live.Clear);

    /// <summary>The obstacles standing now.</summary>
    public static IReadOnlyList<NavMeshObstacle> Live => live;

    /// <summary>How far round its centre people keep off, metres.</summary>
    public float Radius = 0.5f;

    /// <summary>The centre, in the node's space.</summary>
    public Vector3 Center;

    public Vector3 WorldCenter => Node.TransformPoint(Center);

    internal override void JoinSystems() => live.Add(this);

    internal override void LeaveSystems() => live.Remove(this);
}
