using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Vehicles;

public sealed partial class WheelCollider
{
    /// <summary>A tyre that slides keeps this share of its grip; a locked one steers even less.</summary>
    const float SlidingGrip = 0.8f, LockedSideGrip = 0.45f;

    /// <summary>Share of the sideways slide the tyre takes out each step; below 1 so the four wheels do not fight.</summary>
    const float SideRelax = 0.6f;

    /// <summary>Below this speed along the ground, slip is measured against it rather than against the speed.</summary>
    const float SlipFloor = 1;

    /// <summary>A spring pressed past its travel meets a stop this many times stiffer.</summary>
    const float BumpStop = 8;

    /// <summary>A relaxed wheel looks for the ground anew at least every so many steps, and once it has rolled this far.</summary>
    const int RelaxedSteps = 3;
    const float RelaxedTravel = 0.6f;

    float lastCompression;
    int stepsOnPlane;
    Vector3 lookedFrom;

    /// <summary>One step: find the ground, push the body up, and let the tyre grip, drive and brake.</summary>
    internal void Simulate(float dt)
    {
        var body = AttachedBody;
        if (body == null || body.IsKinematic)
        {
            IsGrounded = false;
            return;
        }
        // A resting car stays asleep until something drives or knocks it.
        if (body.IsSleeping)
        {
            Rpm = 0;
            if (MathF.Abs(MotorTorque) < 1e-3f)
                return;
            body.WakeUp();
        }
        var node = Node;
        // The wheel's turn is worked out up its parents once, and its axes read from it.
        var turn = node.Rotation;
        var nodeUp = Vector3.Transform(Vector3.UnitY, turn);
        var up = Upright ? Vector3.UnitY : nodeUp;
        var origin = node.Position;
        // A leaning tyre's lowest point comes closer to its hub: the hub rides lower, and the leaning wheel still touches.
        float radius = Upright ? Radius * MathF.Abs(nodeUp.Y) : Radius;
        float reach = SuspensionDistance + radius;
        if (!FindGround(body, origin, up, reach, out var ray))
        {
            Airborne(dt);
            return;
        }

        float compression = reach - ray.Distance;
        // A wheel that has only just touched (or a vehicle just set down) has no speed of squeeze to damp yet.
        float squeeze = IsGrounded ? (compression - lastCompression) / dt : 0;
        lastCompression = compression;
        float overrun = MathF.Max(compression - SuspensionDistance, 0);
        Compression = MathF.Min(compression, SuspensionDistance);
        float load = MathF.Max(Spring * (compression + overrun * BumpStop) + Damper * squeeze, 0);

        var n = ray.Normal;
        var heading = Vector3.Transform(Vector3.UnitZ, turn * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Angles.ToRadians));
        var forward = heading - n * Vector3.Dot(heading, n);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.Normalize(Vector3.Cross(Vector3.Transform(Vector3.UnitX, turn), n));
        var side = Vector3.Cross(n, forward);

        var velocity = body.PointVelocity(ray.Point);
        if (ray.Body is { } under)
            velocity -= under.PointVelocity(ray.Point);
        // What this step's gravity will add is held too, so a braked car stands still on a slope.
        var fall = PhysicsWorld.Gravity * dt;
        float vf = Vector3.Dot(velocity, forward);
        float vs = Vector3.Dot(velocity, side);
        float hold = vf + Vector3.Dot(fall, forward);

        // The share of the body this wheel carries, as the mass its tyre has to hold.
        float carried = load / 9.81f;
        float grip = load * ForwardStiffness;
        float drive = MotorTorque / Radius;
        float stopAll = hold * carried / dt;
        float brake = MathF.Min(BrakeTorque / Radius, MathF.Abs(stopAll)) * MathF.Sign(hold);
        float fx = drive - brake;
        bool locked = BrakeTorque / Radius > grip && MathF.Abs(drive) < 1e-3f;
        float sideGrip = load * SidewaysStiffness * (locked ? LockedSideGrip : 1);
        float fy = Math.Clamp(-(vs + Vector3.Dot(fall, side)) * carried / dt * SideRelax, -sideGrip, sideGrip);

        float forwardSlip = 0;
        if (MathF.Abs(fx) > grip)
        {
            forwardSlip = MathF.Sign(fx) * (MathF.Abs(fx) / MathF.Max(grip, 1) - 1);
            fx = MathF.Sign(fx) * grip * SlidingGrip;
        }
        if (locked && MathF.Abs(vf) > 0.5f)
            forwardSlip = -MathF.Sign(vf);
        // Both pulls share one patch of rubber.
        float total = MathF.Sqrt(fx * fx + fy * fy);
        float limit = MathF.Max(grip, sideGrip);
        if (total > limit && total > 0)
        {
            fx *= limit / total;
            fy *= limit / total;
        }

        var at = ray.Point + up * ForceLift;
        body.Support(up * load, ray.Point);
        body.Support(forward * fx + side * fy, at);
        if (ray.Body is { } ground && !ground.IsKinematic)
            ground.AddForceAtPosition(-(up * load + forward * fx + side * fy), ray.Point);

        IsGrounded = true;
        Rpm = locked ? 0 : vf / (MathF.Tau * Radius) * 60;
        spin = (spin + Rpm * 6 * dt) % 360;
        lastHit = new WheelHit
        {
            Point = ray.Point,
            Normal = n,
            ForwardDir = forward,
            SidewaysDir = side,
            Force = load,
            ForwardSlip = forwardSlip,
            SidewaysSlip = vs / MathF.Max(MathF.Abs(vf), SlipFloor),
            Collider = ray.Collider,
        };
    }

    /// <summary>
    /// The ground under the wheel. A relaxed wheel that has rolled only a little over still scenery since it last
    /// looked takes that ground as a plane through the point it found, and looks again every few steps.
    /// </summary>
    bool FindGround(Rigidbody body, Vector3 origin, Vector3 up, float reach, out RayHit ray)
    {
        if (Relaxed && stepsOnPlane < RelaxedSteps && lastHit.Collider is { Registered: true, Body: null } ground
            && Vector3.DistanceSquared(origin, lookedFrom) < RelaxedTravel * RelaxedTravel)
        {
            var n = lastHit.Normal;
            float facing = Vector3.Dot(up, n);
            float t = facing > 0.5f ? Vector3.Dot(origin - lastHit.Point, n) / facing : -1;
            if (t >= 0 && t <= reach)
            {
                stepsOnPlane++;
                ray = new RayHit { Point = origin - up * t, Normal = n, Distance = t, Collider = ground };
                return true;
            }
        }
        stepsOnPlane = 0;
        lookedFrom = origin;
        return PhysicsWorld.RaycastGround(body, origin, -up, out ray, reach, GroundMask);
    }

    /// <summary>Off the ground the spring hangs out and the wheel spins on, slowed by its brake.</summary>
    void Airborne(float dt)
    {
        IsGrounded = false;
        Compression = lastCompression = 0;
        lastHit = default;
        if (BrakeTorque > 1)
            Rpm = 0;
        else
            Rpm += MotorTorque / MathF.Max(Mass * Radius, 1) * dt * 10;
        Rpm = Math.Clamp(Rpm * (1 - dt * 0.5f), -3000, 3000);
        spin = (spin + Rpm * 6 * dt) % 360;
    }
}
