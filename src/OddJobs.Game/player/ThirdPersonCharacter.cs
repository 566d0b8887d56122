using OddJobs.Engine.Animation;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// Moves a walking person: checks the ground, turns toward the move, jumps, drives the animator's walk and air
/// states, plays footsteps, and lets the animation's own stride carry the body so that feet do not slide.
/// </summary>
public sealed class ThirdPersonCharacter : Behaviour
{
    const float GroundRayLift = 0.1f;
    const float TurnDamping = 0.1f;
    const float AirborneCheck = 0.01f;

    public float m_MovingTurnSpeed = 360;

    public float m_StationaryTurnSpeed = 180;

    public float m_JumpPower = 12;

    public float m_GravityMultiplier = 2;

    public float m_RunCycleLegOffset = 0.2f;

    public float m_MoveSpeedMultiplier = 1;

    public float m_AnimSpeedMultiplier = 1;

    public float m_GroundCheckDistance = 0.1f;

    [Optional]
    public Rigidbody? m_Rigidbody;

    [Optional]
    public Animator? m_Animator;

    public bool m_IsGrounded;

    public float m_OrigGroundCheckDistance;

    public float m_TurnAmount;

    public float m_ForwardAmount;

    public Vector3 m_GroundNormal = Vector3.UnitY;

    public bool m_Crouching;

    /// <summary>Metres of stride between footsteps.</summary>
    public float m_StepInterval = 1.4f;

    public bool footsSoundActive = true;

    public Sound[] m_FootstepSounds = [];

    public float m_StepCycle;

    public float m_NextStep;

    [Optional]
    public AudioSource? m_AudioSource;

    /// <summary>The animation's own motion moves the body as it is (a police struggle).</summary>
    public bool isApplyRootMotion;

    /// <summary>Layers the ground check sees.</summary>
    public uint groundMask = uint.MaxValue;

    protected override void Started()
    {
        m_AudioSource = Node.Get<AudioSource>();
        m_Animator = Node.GetInChildren<Animator>();
        m_Rigidbody = Node.Get<Rigidbody>();
        if (m_Rigidbody != null)
            m_Rigidbody.FreezeRotation = true;
        m_StepCycle = m_NextStep = 0;
        m_OrigGroundCheckDistance = m_GroundCheckDistance;
    }

    /// <summary>One physics step of movement: the move in world space (length up to 1), crouch and jump.</summary>
    public void Move(Vector3 move, bool crouch, bool jump)
    {
        if (move.Length() > 1)
            move = Vector3.Normalize(move);
        move = Node.InverseTransformDirection(move);
        CheckGround();
        move -= m_GroundNormal * Vector3.Dot(move, m_GroundNormal);
        m_TurnAmount = MathF.Atan2(move.X, move.Z);
        m_ForwardAmount = move.Z;
        Turn();
        if (m_IsGrounded)
            Grounded(crouch, jump);
        else
            Airborne();
        UpdateAnimator(move);
    }

    void CheckGround()
    {
        var from = Node.Position + Vector3.UnitY * GroundRayLift;
        if (PhysicsWorld.Raycast(from, -Vector3.UnitY, out var hit, m_GroundCheckDistance + GroundRayLift, groundMask, TriggerHits.Ignore))
        {
            m_GroundNormal = hit.Normal;
            m_IsGrounded = true;
        }
        else
        {
            m_IsGrounded = false;
            m_GroundNormal = Vector3.UnitY;
        }
    }

    void Turn()
    {
        float speed = float.Lerp(m_StationaryTurnSpeed, m_MovingTurnSpeed, m_ForwardAmount);
        Node.Rotation = Angles.Yaw(m_TurnAmount * speed * Clock.Delta) * Node.Rotation;
    }

    void Grounded(bool crouch, bool jump)
    {
        if (!jump || crouch || m_Rigidbody == null || m_Animator?.Current().Name != "Grounded")
            return;
        var v = m_Rigidbody.Velocity;
        m_Rigidbody.Velocity = new Vector3(v.X, m_JumpPower, v.Z);
        m_IsGrounded = false;
        m_GroundCheckDistance = 0.1f;
    }

    void Airborne()
    {
        if (m_Rigidbody == null)
            return;
        m_Rigidbody.AddForce(PhysicsWorld.Gravity * (m_GravityMultiplier - 1), ForceMode.Acceleration);
        m_GroundCheckDistance = m_Rigidbody.Velocity.Y < 0 ? m_OrigGroundCheckDistance : AirborneCheck;
    }

    void UpdateAnimator(Vector3 move)
    {
        if (m_Animator == null)
            return;
        m_Animator.SetFloat("Forward", Damp(m_Animator.GetFloat("Forward"), m_ForwardAmount));
        m_Animator.SetFloat("Turn", Damp(m_Animator.GetFloat("Turn"), m_TurnAmount));
        m_Animator.SetBool("Crouch", m_Crouching);
        m_Animator.SetBool("OnGround", m_IsGrounded);
        if (!m_IsGrounded && m_Rigidbody != null)
            m_Animator.SetFloat("Jump", m_Rigidbody.Velocity.Y);
        // Which leg leads in the run cycle decides the foot a jump takes off from.
        float cycle = (m_Animator.NormalizedTime() + m_RunCycleLegOffset) % 1;
        float jumpLeg = (cycle < 0.5f ? 1 : -1) * m_ForwardAmount;
        if (m_IsGrounded)
            m_Animator.SetFloat("JumpLeg", jumpLeg);
        m_Animator.Speed = m_IsGrounded && move.Length() > 0 ? m_AnimSpeedMultiplier : 1;
        Footsteps();
    }

    /// <summary>A footstep each stride; never the same sound twice running.</summary>
    void Footsteps()
    {
        if (m_Rigidbody == null)
            return;
        float speed = m_Rigidbody.Velocity.Length();
        if (speed <= 0)
            return;
        m_StepCycle += speed * Clock.Delta;
        if (m_StepCycle <= m_NextStep)
            return;
        m_NextStep = m_StepCycle + m_StepInterval;
        if (!footsSoundActive || !m_IsGrounded || m_AudioSource == null || m_FootstepSounds.Length < 2)
            return;
        int n = Rng.Range(1, m_FootstepSounds.Length);
        m_AudioSource.PlayOneShot(m_FootstepSounds[n]);
        (m_FootstepSounds[n], m_FootstepSounds[0]) = (m_FootstepSounds[0], m_FootstepSounds[n]);
    }

    static float Damp(float current, float target) => float.Lerp(current, target, Math.Clamp(Clock.Delta / TurnDamping, 0, 1));

    /// <summary>After the animation: the stride it made this frame becomes the body's speed, its fall kept.</summary>
    protected override void LateTick()
    {
        if (m_Animator == null || m_Rigidbody == null || Clock.Delta <= 0)
            return;
        var step = m_Animator.DeltaPosition;
        if (isApplyRootMotion)
        {
            Node.Position += step;
            return;
        }
        if (!m_IsGrounded)
            return;
        var v = step * m_MoveSpeedMultiplier / Clock.Delta;
        m_Rigidbody.Velocity = new Vector3(v.X, m_Rigidbody.Velocity.Y, v.Z);
    }
}
