using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

/// <summary>What a two-wheeler takes from the game: the throttle, steering and brake of the player riding it.</summary>
public sealed partial class BikeInputs : Behaviour
{
    /// <summary>How fast the keys' steering and brake follow, per second; the touch bars' most per step.</summary>
    const float KeySteer = 12, KeyPedal = 10, TouchSteerStep = 0.07f;

    [Optional]
    public TwoWheelerPhysics? bike;

    /// <summary>The shift button of the touch controls is held.</summary>
    public bool shift;

    /// <summary>The lamp at the front, switched with L while the player rides, as a car's are.</summary>
    public List<Node> headLights = [];

    bool headLightsOn;

    protected override void Created()
    {
        bike ??= Get<TwoWheelerPhysics>();
        foreach (var light in headLights)
            light.SetActive(false);
    }

    protected override void Tick()
    {
        if (bike?.status != RiderStatus.Player || !Controls.Pressed(Key.L))
            return;
        headLightsOn = !headLightsOn;
        foreach (var light in headLights)
            light.SetActive(headLightsOn);
    }

    /// <summary>Every physics step with the player on it: the keys or the on-screen controls into the bike's inputs.</summary>
    protected override void PhysicsTick()
    {
        if (bike == null)
            return;
        if (bike.status != RiderStatus.Player)
        {
            if (bike.status != RiderStatus.OwnAI)
                bike.gasInput = bike.brakeInput = bike.steerInput = bike.handbrakeInput = 0;
            return;
        }
        float dt = Clock.Delta;
        switch (VehicleInputHub.manager?.controlMode ?? ControlMode.simple)
        {
            case ControlMode.simple:
                float horizontal = Math.Clamp(Controls.Axis(Key.A, Key.D) + Controls.Axis(Key.Left, Key.Right), -1, 1);
                float vertical = Math.Clamp(Controls.Axis(Key.S, Key.W) + Controls.Axis(Key.Down, Key.Up), -1, 1);
                bike.steerInput = Lerp(bike.steerInput, horizontal, KeySteer * dt);
                bike.gasInput = Math.Clamp(vertical, 0, 1);
                bike.brakeInput = Lerp(bike.brakeInput, -Math.Clamp(vertical, -1, 0), KeyPedal * dt);
                bike.handbrakeInput = Controls.Held(Key.Space) ? 1 : 0;
                break;
            case ControlMode.touch:
                // One stick: forward is the throttle, back is the brake and, once stopped, reverse.
                float throttle = VehicleInputHub.accelFwd != 0 ? VehicleInputHub.accelFwd : VehicleInputHub.accelBack;
                bike.gasInput = Math.Clamp(throttle, 0, 1);
                bike.brakeInput = -Math.Clamp(throttle, -1, 0);
                bike.steerInput = Smooth.MoveTowards(bike.steerInput, VehicleInputHub.steerAmount, TouchSteerStep);
                bike.handbrakeInput = VehicleInputHub.brake ? 1 : 0;
                shift = VehicleInputHub.shift;
                break;
        }
    }

    static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0, 1);
}
