using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Vehicles;

public sealed partial class TwoWheelerPhysics
{
    /// <summary>At top speed the bars turn this share of their lock; backing up is a walking pace.</summary>
    const float FastSteer = 0.22f, ReverseTopSpeed = 6;

    /// <summary>How quickly the lean follows the turn, and how stiffly the body is held at that lean, per second.</summary>
    const float LeanFollow = 6, Balance = 12;

    const float AirDrag = 0.06f, HoldBelow = 0.4f, TopTaper = 0.06f, Gears = 4;

    /// <summary>The share of the tyres' grip a turn may ask for.</summary>
    const float TurnGrip = 0.8f;

    float WheelBase => MathF.Max(Vector3.Distance(Wheels[0]!.Node.Position, Wheels[1]!.Node.Position), 0.5f);

    /// <summary>One physics step: throttle and brakes into wheel torques, the bars, and the balance that leans it into turns.</summary>
    void IWheelDriver.Drive(float dt)
    {
        var body = Body;
        if (body == null || Wheels[0] is not { } front || Wheels[1] is not { } rear)
            return;
        var velocity = body.Velocity;
        var forward = Node.Forward;
        float along = Vector3.Dot(velocity, forward);
        speed = velocity.Length() * 3.6f;

        bool ridden = status is RiderStatus.Player or RiderStatus.OwnAI;
        float gas = ridden ? Math.Clamp(gasInput, 0, 1) : 0;
        float brake = ridden ? Math.Clamp(brakeInput, 0, 1) : 0;
        float pull = 0, foot = 0;
        if (brake > 0.05f && gas < 0.05f && along < 0.5f)
            pull = -brake;
        else if (gas > 0.05f && along < -0.5f)
            foot = gas;
        else
        {
            pull = gas;
            foot = brake;
        }
        throttle = MathF.Abs(pull);
        float force = pull >= 0
            ? engineTorque * pull * Taper(speed, maxspeed) * (1.25f - 0.5f * Math.Clamp(speed / maxspeed, 0, 1))
            : engineTorque * 0.5f * pull * Taper(speed, ReverseTopSpeed);
        float hold = (pull == 0 && MathF.Abs(along) < HoldBelow) || !ridden ? brakeTorque * 0.5f : 0;
        float hand = ridden ? Math.Clamp(handbrakeInput, 0, 1) : 0;

        float lockAngle = steerAngle * (1 + (FastSteer - 1) * Math.Clamp(speed / maxspeed, 0, 1));
        // Never turn tighter than the tyres can hold: past that the rear steps out and the rider goes down.
        float wheelBase = WheelBase;
        if (along > 1)
            lockAngle = MathF.Min(lockAngle, MathF.Atan(TurnGrip * 9.81f * wheelBase / (along * along)) * Angles.ToDegrees);
        float steer = ridden ? Math.Clamp(steerInput, -1, 1) * lockAngle : 0;
        front.SteerAngle = steer;
        rear.SteerAngle = 0;
        front.MotorTorque = 0;
        rear.MotorTorque = force;
        front.BrakeTorque = MathF.Max(brakeTorque * 0.6f * foot, hold * 0.5f);
        rear.BrakeTorque = MathF.Max(brakeTorque * 0.4f * foot, hold * 0.5f) + brakeTorque * 2 * hand;
        if (speed > 1)
            body.AddForce(-velocity * velocity.Length() * AirDrag);

        Revolutions(along, dt);
        Lean(body, forward, along, steer, dt);
    }

    static float Taper(float kmh, float top) => Math.Clamp((top - kmh) / (top * TopTaper), 0, 1);

    /// <summary>
    /// Leans as far as the turn asks (the angle whose tangent is the turn's pull over gravity) and holds the body at
    /// that lean, so it stands upright at rest and never falls in a turn.
    /// </summary>
    void Lean(Rigidbody body, Vector3 forward, float along, float steer, float dt)
    {
        var flat = new Vector3(forward.X, 0, forward.Z);
        if (flat.LengthSquared() < 1e-6f)
            return;
        flat = Vector3.Normalize(flat);
        float turnRate = along * MathF.Tan(steer * Angles.ToRadians) / WheelBase;
        float wanted = Math.Clamp(MathF.Atan(along * turnRate / 9.81f) * Angles.ToDegrees, -maxLean, maxLean);
        lean += (wanted - lean) * Math.Clamp(LeanFollow * dt, 0, 1);

        // Roll about the heading: positive lean to the right turns the top toward the right.
        var upright = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(flat, -lean * Angles.ToRadians));
        var error = Vector3.Cross(Node.Up, upright);
        float rollError = Vector3.Dot(error, flat);
        float rollRate = Vector3.Dot(body.AngularVelocity, flat);
        float change = (rollError * Balance - rollRate) * 0.5f;
        if (MathF.Abs(change) > 1e-3f)
            body.AddTorque(flat * change, ForceMode.VelocityChange);
    }

    void Revolutions(float along, float dt)
    {
        float share = Math.Clamp(MathF.Abs(along) * 3.6f / maxspeed, 0, 1);
        currentGear = Math.Min((int)(share * Gears), (int)Gears - 1);
        float inGear = share * Gears - currentGear;
        float target = !engineRunning ? 0
            : minEngineRPM + (maxEngineRPM - minEngineRPM) * MathF.Max(0.25f + 0.75f * inGear * MathF.Min(share * 4, 1), throttle * 0.45f);
        if (speed < 2)
            target = engineRunning ? minEngineRPM + (maxEngineRPM - minEngineRPM) * throttle * 0.45f : 0;
        engineRPM += (target - engineRPM) * Math.Clamp(8 * dt, 0, 1);
    }
}
