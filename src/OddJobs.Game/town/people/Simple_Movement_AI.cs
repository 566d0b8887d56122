using OddJobs.Engine.Animation;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;

namespace OddJobs.Game;

/// <summary>
/// A townsperson on foot who walks where he is sent: along the pavements' lanes, round his patrol points, or to a place
/// a mission names; his steps carry him, and when he stops he turns to face what he should.
/// </summary>
public sealed partial class Simple_Movement_AI : Behaviour
{
    public enum Type_distance
    {
        distance = 0,
        trigger = 1,
    }

    /// <summary>How long he looks about after stopping, and how fast he turns then, per second.</summary>
    public const float LookFor = 2, LookTurn = 5, FaceTurn = 10;

    public const string Forward = "Forward";

    public Type_distance type_distance;
    public float m_MoveSpeedMultiplier = 1, m_RotationSpeedMultipler = 8.5f;

    [Optional]
    public Node? target_move, target_look;

    public float stopping_distance = 1;

    [Optional]
    public Animator? anim;

    [Optional]
    public Rigidbody? my_Rigidbody;

    [Optional]
    public Node? my_transform;

    public bool isMove, isLook;
    public bool isApply_look_stop = true;
    public bool isPatrol, isPatrol_last_stop, isRandom_patrol;
    public Node?[] patrol_point = [];
    public float patrol_timer, look_timer;
    public int id_patrol;

    [Optional]
    public LaneNavigator? navigator;

    /// <summary>The guide that stands on the lane's next waypoint for him to walk to.</summary>
    [Optional]
    public Node? t_transform_move;

    public bool isFrezeRot;

    static float Now => (float)Clock.Time;

    protected override void Created()
    {
        anim ??= Node.Get<Animator>();
        my_Rigidbody ??= Node.Get<Rigidbody>();
        my_transform ??= Node;
        navigator ??= Node.Get<LaneNavigator>();
    }

    protected override void Started()
    {
        if (navigator != null)
        {
            t_transform_move = new Node("target_move_" + Node.Name) { Position = navigator.CurrentWaypoint };
            if (Node.Parent != null)
                Node.Parent.Add(t_transform_move, keepWorld: true);
            else
                World.Current.Add(t_transform_move);
            target_move = t_transform_move;
        }
        if (isPatrol && patrol_point.Length > 0)
        {
            if (isRandom_patrol)
            {
                if (RandomPoint() is { } at)
                    Node.Position = at.Position;
                if (RandomPoint() is { } facing)
                    Node.Rotation = facing.Rotation;
                isMove = false;
            }
            else
                isMove = true;
            patrol_timer = Now + Rng.Range(6, 8);
            target_move = isRandom_patrol ? RandomPoint() : patrol_point[Math.Clamp(id_patrol, 0, patrol_point.Length - 1)];
        }
    }

    protected override void Activated() => isFrezeRot = false;

    protected override void Destroyed()
    {
        if (t_transform_move.Alive())
            t_transform_move.Destroy();
    }

    /// <summary>Sends him walking to a place, or with nothing stops him where he stands for a look about.</summary>
    public void Move_transition(Node? to)
    {
        if (to != null)
        {
            target_move = to;
            isMove = true;
            return;
        }
        isMove = false;
        isPatrol = false;
        isLook = true;
        look_timer = Now + LookFor;
        anim?.SetFloat(Forward, 0);
        if (my_Rigidbody != null)
        {
            my_Rigidbody.Velocity = Vector3.Zero;
            my_Rigidbody.AngularVelocity = Vector3.Zero;
        }
    }

    Node? RandomPoint() => patrol_point.Length == 0 ? null : patrol_point[Rng.Range(0, patrol_point.Length)];
}
