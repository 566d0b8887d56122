using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>How the player steers: keys and mouse on the desktop, on-screen joysticks and buttons on a phone.</summary>
public enum ControlMode
{
    simple = 1,
    touch = 2,
}

/// <summary>
/// The input hub on the main camera: the control mode, the get-in and get-out requests with their 2 s lock, and the
/// pedal, steering, handbrake and shift values of the on-screen driving controls.
/// </summary>
public sealed class VehicleInputHub : Behaviour
{
    public const float RequestLock = 2;

    public static VehicleInputHub? manager;

    public static float accelFwd;

    public static float accelBack;

    public static float steerAmount;

    public static bool shift;

    public static bool brake;

    public static bool driving;

    public static bool jump;

    public static bool PressButton;

    public ControlMode controlMode = ControlMode.simple;

    [Optional]
    public Node? getInVehicle;

    public float drivingTimer;

    static VehicleInputHub() => World.OnNewWorld(() =>
    {
        manager = null;
        accelFwd = accelBack = steerAmount = 0;
        shift = brake = driving = jump = PressButton = false;
    });

    protected override void Created()
    {
        controlMode = Controls.TouchMode ? ControlMode.touch : ControlMode.simple;
        manager = this;
    }

    // The lock runs down in whole frames; the tolerance keeps float steps from leaving a crumb of it at 2 s.
    protected override void Tick() => drivingTimer = drivingTimer <= Clock.Delta + 1e-5f ? 0 : drivingTimer - Clock.Delta;

    public void VehicleAccelForward(float value) => accelFwd = value;

    public void VehicleAccelBack(float value) => accelBack = value;

    public void VehicleSteer(float value) => steerAmount = value;

    public void VehicleHandBrake(bool value) => brake = value;

    public void VehicleShift(bool value) => shift = value;

    public void Jumping() => jump = true;

    /// <summary>Asks to get into a vehicle; ignored inside the lock that every accepted request starts.</summary>
    public void RequestGetIn()
    {
        if (drivingTimer != 0)
            return;
        PressButton = true;
        driving = true;
        drivingTimer = RequestLock;
    }

    public void RequestGetOut()
    {
        if (drivingTimer != 0)
            return;
        PressButton = false;
        driving = false;
        drivingTimer = RequestLock;
    }
}
