using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// A wheeled container that the player does not lift but drags behind him on a hinge, standing at one of its pull
/// sides with both hands on its handle.
/// </summary>
public sealed class Pull_up_object : Behaviour
{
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

    /// <summary>One pull side: where the puller stands, and where his left and right hands go.</summary>
    [Serializable]
    public sealed class Pos_directional_source
    {
        public Node? pos_direction;

        public Node?[] hand_pos = new Node?[2];
    }
}
