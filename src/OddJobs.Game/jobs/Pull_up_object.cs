using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// A wheeled container that the player does not lift but drags on a hinge, standing at one of its pull sides with
/// both hands on its bar. Let go, it rolls a moment and then stands fast where it is, so nothing knocks it about.
/// </summary>
public sealed partial class Pull_up_object : Behaviour
{
    /// <summary>Seconds before it stands fast: after it first appears, and after it is let go.</summary>
    const float FreezeAtStart = 2, FreezeAfterRelease = 3;

    /// <summary>The puller walks at half his pace.</summary>
    const float PullPace = 0.5f;

    public Type_pick_Obj type = Type_pick_Obj.Garbage;

    /// <summary>How fast the puller turns while pulling, moving and standing.</summary>
    public float turn_m_speed_pull, turn_s_speed_pull;

    /// <summary>The puller's own turn speeds, kept while he pulls.</summary>
    public float turn_m_speed_normal, turn_s_speed_normal;

    [Optional]
    public ThirdPersonCharacter? scr_ThirdPersonCharacter;

    [Optional]
    public ThirdPersonUserControl? scr_ThirdPersonUserControl;

    [Optional]
    public IK_Manager? scr_IK_Manager;

    /// <summary>The hinge to the puller, made when he takes hold and gone when he lets go.</summary>
    [Optional]
    public HingeJoint? t_hingeJoint;

    [Optional]
    public Rigidbody? m_Rigidbody;

    /// <summary>When the container freezes where it stands, in game time, while <see cref="isStartTimer"/> is set.</summary>
    public float timer;

    public bool isStartTimer;

    /// <summary>The sides it can be pulled from, one per pose.</summary>
    public Pos_directional_source[] pos_directional_sources = [];

    /// <summary>The side the puller holds now.</summary>
    public int id_pose = -1;

    /// <summary>One pull side: where the puller stands, and where his left and right hands go.</summary>
    [Serializable]
    public sealed class Pos_directional_source
    {
        public Node? pos_direction;

        public Node?[] hand_pos = new Node?[2];
    }

    protected override void Started()
    {
        m_Rigidbody ??= Node.Get<Rigidbody>();
        FreezeIn(FreezeAtStart);
    }

    protected override void Tick()
    {
        if (!isStartTimer || Clock.Time < timer)
            return;
        if (m_Rigidbody != null)
            m_Rigidbody.IsKinematic = true;
        isStartTimer = false;
    }

    void FreezeIn(float seconds)
    {
        timer = (float)Clock.Time + seconds;
        isStartTimer = true;
    }

    public void transform_object(string to)
    {
        FindPuller();
        if (to == Pick_up_object.Held)
            TakeHold();
        else
            LetGo();
        if (scr_ThirdPersonCharacter is { } mover)
            mover.m_RunCycleLegOffset = mover.m_MoveSpeedMultiplier / 5;
    }
}
