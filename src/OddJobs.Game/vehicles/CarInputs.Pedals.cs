/*
 * Turns the keys or the on-screen controls into steering, gas, brake and handbrake once per
 * physics step. It writes only while the player has control; in forced drive, or with nobody at
 * the wheel, Tick sets the pedals instead, and Lights reads the brake values left here.
 */
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

public sealed partial class CarInputs
{
    /// <summary>How fast the keys' steering and pedals follow, per second; the touch wheel's most per step.</summary>
    const float KeySteer = 20, KeyPedal = 10, TouchSteerStep = 0.07f;

    /// <summary>Every physics step at the player's wheel: the keys or the on-screen pedals into the car's inputs.</summary>
    protected override void PhysicsTick()
    {
        if (car == null || isAI_control || !car.canControl || car.AIController)
            return;
        float dt = Clock.Delta;
        switch (VehicleInputHub.manager?.controlMode ?? ControlMode.simple)
        {
            case ControlMode.simple:
                float horizontal = Math.Clamp(Controls.Axis(Key.A, Key.D) + Controls.Axis(Key.Left, Key.Right), -1, 1);
                float vertical = Math.Clamp(Controls.Axis(Key.S, Key.W) + Controls.Axis(Key.Down, Key.Up), -1, 1);
                car.steerInput = Lerp(car.steerInput, horizontal, KeySteer * dt);
                // Gas follows the key at once, but eases towards 0 while the gear changes.
                car.gasInput = car.changingGear ? Lerp(car.gasInput, 0, KeyPedal * dt) : Math.Clamp(vertical, 0, 1);
                // The axis's negative half becomes a positive brake: −1 aims for 1.
                car.brakeInput = Lerp(car.brakeInput, -Math.Clamp(vertical, -1, 0), KeyPedal * dt);
                car.handbrakeInput = Controls.Held(Key.Space) ? 1 : 0;
                break;
            case ControlMode.touch:
                car.gasInput = car.changingGear ? 0 : VehicleInputHub.accelFwd;
                car.brakeInput = -VehicleInputHub.accelBack;
                // The step isn't scaled by time, so going from 0 to 1 takes 15 physics steps.
                car.steerInput = Smooth.MoveTowards(car.steerInput, VehicleInputHub.steerAmount, TouchSteerStep);
                car.handbrakeInput = VehicleInputHub.brake ? 1 : 0;
                break;
        }
    }

    /// <summary>
    /// Clamping t stops a long step overshooting; at 0.02 s, steering closes 20 × 0.02 = 0.4 of the
    /// gap.
    /// </summary>
    static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0, 1);
}
