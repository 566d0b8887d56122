using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Vehicles;

public sealed partial class CarPhysics
{
    /// <summary>Share of the brakes on the front pair; the handbrake is this many times the rear brakes and locks them.</summary>
    const float FrontBrakes = 0.55f, HandbrakeLock = 4;

    /// <summary>Below this speed (m/s) with no gas the brakes hold the car where it stands.</summary>
    const float HoldBelow = 0.4f;

    /// <summary>The last stretch below top speed over which the pull fades out, as a share of top speed.</summary>
    const float TopTaper = 0.06f;

    /// <summary>One physics step: pedals into wheel torques, steering into wheel angles, the gearbox and the revolutions.</summary>
    void IWheelDriver.Drive(float dt)
    {
        var body = Body;
        if (body == null)
            return;
        var velocity = body.Velocity;
        float along = Vector3.Dot(velocity, Node.Forward);
        speed = velocity.Length() * 3.6f;
        RunStarter(dt);
        if (AIMode)
        {
            FollowTheRoad(velocity, along, dt);
            return;
        }

        float gas = Math.Clamp(gasInput, 0, 1), brake = Math.Clamp(brakeInput, 0, 1);
        float pull = 0, foot = 0;
        // The brake pedal from a standstill (or already going back) drives backwards; gas while rolling back brakes.
        if (brake > 0.05f && gas < 0.05f && along < 1)
            pull = -brake;
        else if (gas > 0.05f && along < -1)
            foot = gas;
        else
        {
            pull = gas;
            foot = brake;
        }
        if (!engineRunning)
            pull = 0;
        reversing = pull < 0 || (along < -0.5f && foot == 0);
        Shift(along * 3.6f, pull, dt);
        throttle = MathF.Abs(pull);

        float force = 0;
        if (pull > 0 && !changingGear)
            force = engineTorque * GearPull(currentGear) * pull * Taper(speed, maxspeed);
        else if (pull < 0)
            force = engineTorque * ReverseShare * pull * Taper(speed, ReverseTopSpeed);
        float hand = Math.Clamp(handbrakeInput, 0, 1);
        float hold = pull == 0 && MathF.Abs(along) < HoldBelow ? brakeTorque * 0.5f : 0;
        float lockAngle = steerAngle + (highspeedsteerAngle - steerAngle) * Math.Clamp(speed / maxspeed, 0, 1);
        float steer = Math.Clamp(steerInput, -1, 1) * lockAngle;

        for (int i = 0; i < 4; i++)
        {
            if (Wheels[i] is not { } wheel)
                continue;
            bool front = i < 2;
            bool rearLocked = !front && hand > 0.1f;
            wheel.MotorTorque = rearLocked ? 0 : force * 0.25f;
            float share = (front ? FrontBrakes : 1 - FrontBrakes) * 0.5f;
            wheel.BrakeTorque = MathF.Max(brakeTorque * share * foot, hold * 0.25f) + (rearLocked ? brakeTorque * share * HandbrakeLock * hand : 0);
            wheel.SteerAngle = front ? steer : 0;
        }
        if (speed > 1)
            body.AddForce(-velocity * velocity.Length() * AirDrag);
    }

    /// <summary>How hard the engine may pull near a top speed: fully until close to it, fading to nothing at it.</summary>
    static float Taper(float kmh, float top) => Math.Clamp((top - kmh) / (top * TopTaper), 0, 1);

    /// <summary>After the physics: the wheels' visuals ride the suspension, steer and spin, and the steering wheel turns.</summary>
    protected internal override void Tick()
    {
        for (int i = 0; i < 4; i++)
            if (Wheels[i] is { } wheel && WheelVisuals[i] is { } visual)
            {
                wheel.GetWorldPose(out var at, out var turn);
                visual.Position = at;
                visual.Rotation = turn * visualRest[i];
            }
        if (SteeringWheel != null)
            SteeringWheel.LocalRotation = steeringRest * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -steerInput * 2.5f * steerAngle * Angles.ToRadians);
    }
}
