using OddJobs.Engine.Audio;
using OddJobs.Engine.Navigation;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// A townsperson who walks by the player's own stride: strolling from one random place on the walkable ground to the
/// next, walking to a place they are sent, or walking straight to a target; run down by a fast car, they go limp.
/// </summary>
public sealed partial class AICharacterControl : Behaviour
{
    /// <summary>A car hitting faster than this knocks a person down, m/s.</summary>
    public const float KillingSpeed = 10;

    /// <summary>Seconds a knocked-down person lies before they are gone.</summary>
    public const float LieSeconds = 10;

    /// <summary>Below this desired speed the agent has arrived (or has no way) and a new place is chosen.</summary>
    const float ArrivedSpeed = 0.1f;

    /// <summary>The random place is snapped to the ground no farther than this share of the ground's size.</summary>
    const float SnapShare = 1 / 100f;

    const float AgentSpeedDivisor = 2, SimpleSpeedDivisor = 2.3f, TakeRotationRate = 2;

    /// <summary>The walkable area a random place is drawn on.</summary>
    const int WalkableMask = 1;

    /// <summary>Walk straight to <see cref="target"/> instead of finding the way over the walkable ground.</summary>
    public bool isSimple_waypoint;

    public bool isSimple_target_take_rotation;

    public float simple_stop_distance;

    /// <summary>The root of the ragdoll's bones.</summary>
    [Optional]
    public Node? playerRoot;

    public Sound[] deathSoundClips = [];

    public Vector3 minBoundsPoint, maxBoundsPoint;

    /// <summary>The walkable ground's size, corner to corner; negative until it has been measured.</summary>
    public float boundsSize = float.NegativeInfinity;

    public bool findTarget;

    /// <summary>Walk to <see cref="target"/> rather than wander.</summary>
    public bool isGoTarget;

    [Optional]
    public Node? target;

    [Optional]
    public Rigidbody? m_Rigidbody;

    [Optional]
    public NavMeshAgent? agent;

    [Optional]
    public ThirdPersonCharacter? character;

    protected override void Started()
    {
        character = Node.Get<ThirdPersonCharacter>();
        m_Rigidbody = Node.Get<Rigidbody>();
        if (isSimple_waypoint)
            return;
        agent = Node.GetInChildren<NavMeshAgent>();
        if (agent != null)
        {
            agent.UpdateRotation = false;
            agent.UpdatePosition = true;
        }
    }

    protected override void Tick()
    {
        if (isSimple_waypoint)
            Simple();
        else
            Wander();
    }

    void Wander()
    {
        if (agent == null || !agent.IsActiveAndEnabled || agent.PathPending)
            return;
        if (agent.DesiredVelocity.Length() < ArrivedSpeed)
        {
            if (isGoTarget)
            {
                if (target != null)
                    agent.SetDestination(target.Position);
            }
            else if (RandomPoint() is { } place)
                agent.SetDestination(place);
        }
        Move(agent.RemainingDistance > agent.StoppingDistance ? agent.DesiredVelocity / AgentSpeedDivisor : Vector3.Zero);
    }

    void Simple()
    {
        if (target == null || !isGoTarget)
            return;
        var to = target.Position - Node.Position;
        if (to.Length() <= simple_stop_distance)
        {
            if (isSimple_target_take_rotation)
            {
                if (m_Rigidbody != null)
                    m_Rigidbody.IsKinematic = true;
                Node.Rotation = Quaternion.Slerp(Node.Rotation, target.Rotation, Math.Clamp(Clock.Delta * TakeRotationRate, 0, 1));
            }
            Move(Vector3.Zero);
            return;
        }
        if (m_Rigidbody != null)
            m_Rigidbody.IsKinematic = false;
        if (to.Length() > 1)
            to = Vector3.Normalize(to);
        Move(to / SimpleSpeedDivisor);
    }

    void Move(Vector3 move) => character?.Move(move, false, false);

    /// <summary>
    /// A place drawn evenly over the walkable ground's box and put on the nearest walkable point near it; none when
    /// the draw fell too far from any (a building's block), and the next frame draws again.
    /// </summary>
    Vector3? RandomPoint()
    {
        var mesh = NavMesh.Current;
        if (mesh == null)
            return null;
        if (boundsSize < 0)
            MeasureBounds(mesh);
        var p = new Vector3(Rng.Range(minBoundsPoint.X, maxBoundsPoint.X), Rng.Range(minBoundsPoint.Y, maxBoundsPoint.Y), Rng.Range(minBoundsPoint.Z, maxBoundsPoint.Z));
        return mesh.SamplePosition(p, out var hit, boundsSize * SnapShare, WalkableMask) ? hit.Position : null;
    }

    void MeasureBounds(NavMesh mesh)
    {
        var vertices = mesh.Triangulation.Vertices;
        if (vertices.Length == 0)
            return;
        minBoundsPoint = vertices.Aggregate(Vector3.Min);
        maxBoundsPoint = vertices.Aggregate(Vector3.Max);
        boundsSize = Vector3.Distance(minBoundsPoint, maxBoundsPoint);
    }
}
