/*
 * Work is split between the frame and the physics step. Tick latches a jump press, runs the
 * stamina branch that fits run_value and copies run_value to the character's speed multipliers.
 * PhysicsTick reads the axes, builds the move and hands it to ThirdPersonCharacter.Move with the
 * latched jump. They share m_Jump, m_Move and isShow_energy: stamina recovery depends on the
 * length of the last m_Move, and the move's pace on the energy flag that Tick keeps.
 */
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The player's legs: turns the keys (or the on-screen joystick) into a move relative to the camera, runs the
/// stamina bar and the sprint button, and slows the player down when he is tired.
/// </summary>
public sealed partial class ThirdPersonUserControl : Behaviour
{
    const float SprintCap = 1.2f, SprintStep = 0.2f, SprintDecay = 0.5f;
    const float SprintDrain = 0.55f, BreathFrom = 0.6f;
    const float RecoverMoving = 0.11f, RecoverStanding = 0.3f, RecoverIdle = 0.01f;
    const float TiredEnergy = 0.15f, TiredPace = 0.5f, RestedPace = 0.95f;
    const float WarningFade = 4, SprintWarningFade = 6;

    [Optional]
    public ThirdPersonCharacter? m_Character;

    [Optional]
    public Node? m_Cam;

    public Vector3 m_CamForward;

    public Vector3 m_Move;

    public bool m_Jump;

    /// <summary>Extra move scale: a half while a container is dragged.</summary>
    public float move_multipler = 1;

    /// <summary>The player's own input is taken.</summary>
    public bool isCanInput = true;

    [Optional]
    public UiImage? image_run_line;

    /// <summary>
    /// Stamina left. Sprinting stops it at 0, but Remove_fatigue_value can push it lower, and
    /// recovery then climbs from there.
    /// </summary>
    public float fatigue_value = 1;

    public float fatigue_max_value = 1;

    public bool isRecover_fatigue;

    /// <summary>
    /// Pace multiplier and sprint state in one: above 1 Tick treats the player as sprinting,
    /// otherwise as recovering or rested.
    /// </summary>
    public float run_value = 1;

    /// <summary>[0] the bar while exhausted, [1] the bar normally.</summary>
    public Rgba[] colors = [Rgba.Hex("F0563F"), Rgba.Hex("FF9446")];

    [Optional]
    public AudioSource? aSource_1;

    [Optional]
    public AudioSource? aSource_2;

    public float h;

    public float v;

    public bool isShow_energy = true;

    /// <summary>The low-energy warning; its first target text fades in and out.</summary>
    public Localization_module localization_module = new();

    float warningFadeLeft;
    float warningFadeLength;

    protected override void Started()
    {
        m_Cam = Scene3D.Main?.Node;
        m_Character = Node.Get<ThirdPersonCharacter>();
        localization_module.Initialization();
        SetWarningAlpha(0);
    }

    protected override void Deactivated() => ShowBar(false);

    protected override void Tick()
    {
        TakeJump();
        if (run_value > 1)
            Sprinting();
        else if (fatigue_value < fatigue_max_value)
            Recovering();
        if (isCanInput)
        {
            EnergyGate();
            if (m_Character != null)
                m_Character.m_MoveSpeedMultiplier = m_Character.m_AnimSpeedMultiplier = run_value;
        }
        FadeWarning();
    }

    protected override void PhysicsTick()
    {
        if (!isCanInput)
            return;
        ReadMove();
        bool crouch = Controls.Held(Key.C);
        var forward = Vector3.UnitZ;
        var right = Vector3.UnitX;
        if (m_Cam != null)
        {
            var f = m_Cam.Forward;
            // Flattened so that the camera's tilt does not change the pace; the tiny Z keeps
            // Normalize from dividing by zero when the camera looks straight down.
            m_CamForward = Vector3.Normalize(new Vector3(f.X, 0, f.Z) + new Vector3(0, 0, 1e-6f));
            forward = m_CamForward;
            right = m_Cam.Right;
        }
        var move = v * forward + h * right;
        if (Controls.Held(Key.LeftShift))
            move *= 0.5f;
        // Full forward input gives 0.95 rested and 0.5 tired, or 0.475 and 0.25 with Shift held.
        move *= isShow_energy ? RestedPace : TiredPace;
        // Stored before move_multipler is applied, so dragging a container does not affect the
        // move lengths that the stamina code tests.
        m_Move = move;
        m_Character?.Move(m_Move * move_multipler, crouch, m_Jump);
        m_Jump = false;
    }

    void ReadMove()
    {
        switch (VehicleInputHub.manager?.controlMode ?? ControlMode.simple)
        {
            case ControlMode.simple:
                h = Controls.Axis(Key.A, Key.D) + Controls.Axis(Key.Left, Key.Right);
                v = Controls.Axis(Key.S, Key.W) + Controls.Axis(Key.Down, Key.Up);
                // Two keys for the same direction, such as D and Right, would otherwise add up to
                // 2.
                h = Math.Clamp(h, -1, 1);
                v = Math.Clamp(v, -1, 1);
                break;
            case ControlMode.touch:
                h = Joystick.Get(Joystick.Horizontal);
                v = Joystick.Get(Joystick.Vertical);
                break;
        }
    }

    void TakeJump()
    {
        if (!isCanInput)
        {
            aSource_1?.Stop();
            return;
        }
        // A press is kept until PhysicsTick uses it; reading the key again in a later frame could
        // overwrite it with false before the physics step.
        if (m_Jump)
            return;
        if (VehicleInputHub.manager?.controlMode == ControlMode.touch)
        {
            if (VehicleInputHub.jump)
            {
                m_Jump = true;
                VehicleInputHub.jump = false;
            }
        }
        else
            m_Jump = Controls.Pressed(Key.Space);
    }
}
