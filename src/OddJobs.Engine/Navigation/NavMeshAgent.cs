using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Navigation;

/// <summary>
/// How a walking person finds the way over the town's walkable ground: told a destination, it works out the way and
/// says which way to go now and how fast, stepping round obstacles and other walkers. Whatever moves the person
/// reads <see cref="DesiredVelocity"/>; with <see cref="UpdatePosition"/> the person is kept on the ground.
/// </summary>
public sealed partial class NavMeshAgent : Behaviour
{
    /// <summary>Ways worked out in one frame by all agents together; the rest wait a frame, so a crowd never stalls one.</summary>
    public const int PathsPerFrame = 4;

    /// <summary>Farther than this from the way, the agent works it out again, metres.</summary>
    const float LostDistance = 3;

    /// <summary>Nearer than this to a corner, the agent heads for the next one; less than a walker's radius, so that it never cuts a corner off the ground, metres.</summary>
    const float CornerReach = 0.15f;

    static long budgetFrame = -1;
    static int budgetLeft;

    /// <summary>The top walking speed, metres a second.</summary>
    public float Speed = 1.2f;

    /// <summary>Within this of the destination the agent stops asking to move, metres.</summary>
    public float StoppingDistance;

    /// <summary>Half the person's width: the way keeps this far from edges, and others keep clear of it.</summary>
    public float Radius = 0.3f;

    /// <summary>Degrees a second the agent turns its node, when it turns it.</summary>
    public float AngularSpeed = 240;

    /// <summary>The agent keeps its node on the walkable ground.</summary>
    public bool UpdatePosition = true;

    /// <summary>The agent turns its node to face the way it goes.</summary>
    public bool UpdateRotation = true;

    /// <summary>The areas it may walk on, a bit an area.</summary>
    public int AreaMask = NavMesh.AllAreas;

    readonly List<Vector3> corners = [];
    int corner;
    bool wanted;

    public Vector3 Destination { get; private set; }

    /// <summary>A way has been asked for and not yet worked out.</summary>
    public bool PathPending => wanted;

    public bool HasPath { get; private set; }

    /// <summary>The corners of the way, the start first.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>The corner the agent heads for now.</summary>
    public Vector3 SteeringTarget => HasPath && corner < corners.Count ? corners[corner] : Node.Position;

    /// <summary>Where the agent would go now and how fast, clear of others; zero with no way or once arrived.</summary>
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>Metres left along the way; zero with none.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>Asks for a way to a point; it is worked out on this agent's next frame. False without a mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (NavMesh.Current == null)
            return false;
        Destination = target;
        wanted = true;
        return true;
    }

    /// <summary>Forgets the way: the agent stands.</summary>
    public void ResetPath()
    {
        wanted = HasPath = false;
        corners.Clear();
        DesiredVelocity = Vector3.Zero;
        RemainingDistance = 0;
    }

    protected internal override void Tick()
    {
        var mesh = NavMesh.Current;
        if (mesh == null)
        {
            ResetPath();
            return;
        }
        if (wanted && TakeBudget())
            Plan(mesh);
        if (UpdatePosition)
            KeepOnGround(mesh);
        Follow();
        if (UpdateRotation && DesiredVelocity.LengthSquared() > 1e-4f)
        {
            var facing = Angles.LookRotation(new Vector3(DesiredVelocity.X, 0, DesiredVelocity.Z), Vector3.UnitY);
            Node.Rotation = TurnTowards(Node.Rotation, facing, AngularSpeed * Clock.Delta);
        }
    }

    static bool TakeBudget()
    {
        if (budgetFrame != Clock.Frame)
            (budgetFrame, budgetLeft) = (Clock.Frame, PathsPerFrame);
        if (budgetLeft <= 0)
            return false;
        budgetLeft--;
        return true;
    }

    void Plan(NavMesh mesh)
    {
        wanted = false;
        HasPath = mesh.CalculatePath(Node.Position, Destination, AreaMask, corners, Radius);
        corner = HasPath ? Math.Min(1, corners.Count - 1) : 0;
        if (!HasPath)
            corners.Clear();
    }

    /// <summary>A step off the walkable ground is taken back to its nearest edge.</summary>
    void KeepOnGround(NavMesh mesh)
    {
        var at = Node.Position;
        if (mesh.IsWalkable(at, AreaMask) || !mesh.SamplePosition(at, out var hit, LostDistance, AreaMask))
            return;
        Node.Position = new Vector3(hit.Position.X, at.Y, hit.Position.Z);
    }

    void Follow()
    {
        if (!HasPath)
        {
            DesiredVelocity = Vector3.Zero;
            RemainingDistance = 0;
            return;
        }
        var at = Flat(Node.Position);
        while (corner > 0 && corner < corners.Count - 1 && Reached(at, Flat(corners[corner - 1]), Flat(corners[corner])))
            corner++;
        if (corner > 0 && DistanceToLeg(at) > LostDistance)
        {
            wanted = true;
            DesiredVelocity = Vector3.Zero;
            return;
        }
        float remaining = Vector2.Distance(at, Flat(corners[corner]));
        for (int i = corner; i + 1 < corners.Count; i++)
            remaining += Vector2.Distance(Flat(corners[i]), Flat(corners[i + 1]));
        RemainingDistance = remaining;
        if (remaining <= StoppingDistance || remaining < 1e-3f)
        {
            DesiredVelocity = Vector3.Zero;
            return;
        }
        var toward = Flat(corners[corner]) - at;
        var way = toward.LengthSquared() > 1e-8f ? Vector2.Normalize(toward) : Vector2.Zero;
        way = Avoid(at, way);
        DesiredVelocity = new Vector3(way.X, 0, way.Y) * Speed;
    }

    /// <summary>Near the corner, or carried on past it along the way that led there (a wide turn).</summary>
    static bool Reached(Vector2 at, Vector2 from, Vector2 corner) =>
        Vector2.Distance(at, corner) < CornerReach || Vector2.Dot(at - corner, corner - from) > 0;

    float DistanceToLeg(Vector2 at)
    {
        var a = Flat(corners[corner - 1]);
        var ab = Flat(corners[corner]) - a;
        float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(at - a, ab) / ab.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(at, a + ab * t);
    }

    static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0, 1)) * 180 / MathF.PI;
        return angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
