using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// The chase camera that follows the vehicle the player drives or rides: it trails behind at the vehicle's own distance
/// and height, turns after its heading more briskly the faster it goes, swings round to the front when it reverses
/// fast, dips at low speed, rolls a little into a slide, widens with speed and pulls in when a wall is in the way. It
/// is enabled exactly while the player is at the controls, and the HUD tells walking from driving by that.
/// </summary>
public sealed partial class VehicleCamera : Behaviour
{
    /// <summary>The yaw follows not at all at rest and fully from this speed (m/s); the view widens fully from this one.</summary>
    const float FullFollowSpeed = 40f / 3, WidestSpeed = 50;

    /// <summary>Reversing faster than this (m/s) turns the camera to look back along the way the vehicle goes.</summary>
    const float ReverseSwing = 10f / 3;

    /// <summary>At rest the camera sits this much lower; the dip is gone from this speed (m/s).</summary>
    const float RestDip = 1, DipGoneAt = 20f / 3;

    const float TiltLimit = 35, RollLimit = 10, TiltFollow = 2;

    /// <summary>The vehicle followed, set as the player gets in.</summary>
    [Optional]
    public Node? target;

    [Optional]
    public Rigidbody? target_Rigidbody;

    [Optional]
    public Camera? cam;

    /// <summary>The followed vehicle's own record: the camera writes its damping back into it.</summary>
    [Optional]
    public CameraViewSetting? camera_settings;

    /// <summary>What pulls the camera in when it stands between it and the vehicle.</summary>
    public uint lineOfSightMask;

    /// <summary>Degrees of roll into a slide, before the roll's own cap.</summary>
    public float tiltAngle;

    public float minimumFOV = 50, maximumFOV = 70;

    public bool useSmoothRotation = true;

    protected override void Started() => cam = Scene3D.Main ?? Node.Get<Camera>();

    public void Set_Target(Node? vehicle)
    {
        target = vehicle;
        target_Rigidbody = vehicle?.Get<Rigidbody>();
    }

    public void Set_Settings(CameraViewSetting settings) => camera_settings = settings;

    protected override void Tick()
    {
        if (!target.Alive())
            return;
        var body = Body();
        var v = LocalVelocity(body);
        tiltAngle = float.Lerp(tiltAngle, Math.Clamp(-v.X, -TiltLimit, TiltLimit), Math.Clamp(TiltFollow * Clock.Delta, 0, 1));
        cam ??= Node.Get<Camera>();
        if (cam != null)
            cam.FieldOfView = float.Lerp(minimumFOV, maximumFOV, Math.Clamp(Speed(body) / WidestSpeed, 0, 1));
    }

    protected override void LateTick()
    {
        if (!target.Alive() || Body() is not { } body)
            return;
        var settings = camera_settings ??= new CameraViewSetting();
        float dt = Clock.Delta;
        var v = LocalVelocity(body);
        float s = Speed(body);
        float wantedYaw = target.Euler.Y;
        float wantedHeight = target.Position.Y + settings.height;
        float yaw = Node.Euler.Y, height = Node.Position.Y;

        if (useSmoothRotation)
            settings.rotationDamping = float.Lerp(0, 3, Math.Clamp(s / FullFollowSpeed, 0, 1));
        if (v.Z < -ReverseSwing)
            wantedYaw += 180;
        yaw = Smooth.LerpAngle(yaw, wantedYaw, settings.rotationDamping * dt);
        float dip = float.Lerp(-RestDip, 0, Math.Clamp(s / DipGoneAt, 0, 1));
        height = float.Lerp(height, wantedHeight + dip, Math.Clamp(settings.heightDamping * dt, 0, 1));

        float trail = settings.distance;
        var eye = target.Position + new Vector3(0, settings.height, 0);
        if (PhysicsWorld.Raycast(eye, -Node.Forward, out var hit, settings.distance, lineOfSightMask, TriggerHits.Ignore))
            trail = hit.Distance;

        var behind = target.Position - Vector3.Transform(Vector3.UnitZ, Angles.Yaw(yaw)) * trail;
        Node.Position = new Vector3(behind.X, height, behind.Z);
        Node.LookAt(target.Position + new Vector3(0, settings.heightOffset, 0));
        var look = Node.Euler;
        Node.Rotation = Angles.FromEuler(look.X, look.Y, Math.Clamp(tiltAngle, -RollLimit, RollLimit));
    }

    /// <summary>The vehicle's body, fetched again when it is no longer the one held.</summary>
    Rigidbody? Body()
    {
        var body = target?.Get<Rigidbody>();
        if (body != target_Rigidbody)
            target_Rigidbody = body;
        return target_Rigidbody;
    }

    Vector3 LocalVelocity(Rigidbody? body) => body == null ? Vector3.Zero : target!.InverseTransformDirection(body.Velocity);

    static float Speed(Rigidbody? body) => body?.Velocity.Length() ?? 0;
}
