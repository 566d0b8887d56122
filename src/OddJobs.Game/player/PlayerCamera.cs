using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The on-foot camera: it orbits the player at a yaw and pitch that a drag sets, follows his heading when he runs
/// diagonally, swings back behind him after a pause, widens with speed and pulls in when a wall is in the way.
/// Its target is the player, which is how much of the game finds him.
/// </summary>
public sealed partial class PlayerCamera : Behaviour
{
    const float RestingFov = 60, FovPerSpeed = 0.34f * 7, FovFrom = 3;

    /// <summary>However fast the player is flung, the view never widens past this.</summary>
    const float WidestFov = 100;
    const float BehindPitch = 20;
    const float DragGain = 0.5f, DragStepLimit = 5, AnchorStep = 20;

    [Optional]
    public Node? target;

    public uint lineOfSightMask;

    public float smoothTime = 0.15f;

    public float smoothRotate = 0.1f;

    public float xSpeed = 150, ySpeed = 150;

    public float yMinLimit = -40, yMaxLimit = 60;

    public float cameraDistance = 2.5f;

    public Vector3 targetOffset;

    public bool visibleMouseCursor = true;

    public float x;

    public float y;

    public float ySmooth, zSmooth;

    public float xSmooth2, ySmooth2;

    public float distance = 10;

    float ySmoothVelocity, zSmoothVelocity, xSmooth2Velocity, ySmooth2Velocity, distanceVelocity;
    Vector3 targetPosVelocity;

    public Vector3 targetPos;

    public Quaternion rotation = Quaternion.Identity;

    [Optional]
    public Rigidbody? controller;

    public float pos_cam;

    public bool active_rot;

    public Vector2 dir_rot, mouse_pos, cam_rot;

    /// <summary>Seconds without input before the camera swings back behind the player.</summary>
    public float add_time_to_forvard = 2;

    /// <summary>Game time from which it swings back; -1 a quick swing was asked, -2 one is running.</summary>
    public float time_to_forward;

    public float h, v;

    public float input_x, input_y;

    [Optional]
    public Camera? cam;

    protected override void Started()
    {
        controller = target?.Get<Rigidbody>();
        cam = Node.Get<Camera>();
        var euler = Node.Euler;
        x = euler.Y;
        pos_cam = x;
        y = euler.X > 180 ? euler.X - 360 : euler.X;
        ySmooth = y;
    }

    protected override void Deactivated()
    {
        if (cam != null)
            cam.FieldOfView = RestingFov;
        HideBodyWhenInside(float.MaxValue);
    }

    /// <summary>Turns the camera behind the player at once.</summary>
    public void Look_camera_forward()
    {
        y = BehindPitch;
        if (target != null)
            pos_cam = target.Euler.Y;
    }

    /// <summary>With 1, the camera swings quickly behind the player.</summary>
    public void Button_look_camera_forward(int id)
    {
        if (id != 1)
            return;
        time_to_forward = -1;
        active_rot = false;
    }

    /// <summary>Looks along a yaw and pitch at once, and holds there for a pause.</summary>
    public void Look_camera(float yaw, float pitch, float pause)
    {
        pos_cam = yaw;
        y = pitch;
        time_to_forward = (float)Clock.Time + pause;
    }

    protected override void LateTick()
    {
        float dt = Clock.Delta;
        if (dt <= 0 || target == null)
            return;
        ReadInput();
        float speed = controller?.Velocity.Length() ?? 0;
        WidenWithSpeed(speed, dt);
        FollowHeading(speed, dt);
        SwingBack(dt);
        Place(dt);
    }

    void ReadInput()
    {
        if (VehicleInputHub.manager?.controlMode == ControlMode.touch)
        {
            h = Joystick.Get(Joystick.Horizontal);
            v = Joystick.Get(Joystick.Vertical);
        }
        else
        {
            h = Controls.Axis(Key.A, Key.D) + Controls.Axis(Key.Left, Key.Right);
            v = Controls.Axis(Key.S, Key.W) + Controls.Axis(Key.Down, Key.Up);
            if (Controls.Pressed(Key.F))
            {
                time_to_forward = -1;
                active_rot = false;
            }
        }
        // The mouse alone turns the camera only in an editor; players drag.
        input_x = input_y = 0;
    }

    void WidenWithSpeed(float speed, float dt)
    {
        if (cam == null)
            return;
        if (speed > FovFrom)
            cam.FieldOfView = float.Lerp(cam.FieldOfView, MathF.Min(RestingFov + speed * FovPerSpeed, WidestFov), Math.Clamp(2 * dt, 0, 1));
        else if (cam.FieldOfView > RestingFov + 0.03f)
            cam.FieldOfView = float.Lerp(cam.FieldOfView, RestingFov, Math.Clamp(2 * dt, 0, 1));
        else
            cam.FieldOfView = RestingFov;
    }

    void FollowHeading(float speed, float dt)
    {
        if (speed > 1 && h != 0 && v != 0)
        {
            if (v > -0.8f)
            {
                y = Smooth.LerpAngle(y, BehindPitch, 5 * dt);
                pos_cam = Smooth.LerpAngle(pos_cam, target!.Euler.Y, 2 * dt);
            }
            RestartPause();
        }
        else if (speed <= 1)
            Drag();
        else
            cam_rot = Vector2.Zero;
    }

    void SwingBack(float dt)
    {
        if (h != 0 || v != 0 || Clock.Time < time_to_forward)
            return;
        float yaw = target!.Euler.Y;
        if (time_to_forward < 0)
        {
            time_to_forward = -2;
            y = Smooth.LerpAngle(y, BehindPitch, 3 * dt);
            pos_cam = Smooth.LerpAngle(pos_cam, yaw, 5 * dt);
        }
        else
        {
            y = Smooth.LerpAngle(y, BehindPitch, dt);
            pos_cam = Smooth.LerpAngle(pos_cam, yaw, dt / 1.4f);
        }
    }

    void RestartPause() => time_to_forward = (float)Clock.Time + add_time_to_forvard;
}
