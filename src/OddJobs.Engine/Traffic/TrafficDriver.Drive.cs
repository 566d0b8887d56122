using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Traffic;

public sealed partial class TrafficDriver
{
    /// <summary>Below this speed a car stands; a car that stands this long with nothing ahead backs off for a while.</summary>
    const float StandingSpeed = 0.4f, StuckSeconds = 5, BackOffSeconds = 2.5f;

    /// <summary>How far ahead of the front wheels the heading is read, and how hard they pull back to the line.</summary>
    const float Preview = 1.5f, LineGain = 2.5f;

    /// <summary>A car given its turn that has not set off this many seconds later gives it back.</summary>
    const float GiveBackAfter = 3;

    float frontOffset = 1.3f, stuckFor, backingFor, grantedFor;
    Quaternion turn = Quaternion.Identity;

    protected internal override void Started()
    {
        FindWheels();
        if (WheelReference is { Length: > 0 } wheels)
        {
            var mid = Vector3.Zero;
            foreach (var w in wheels)
                mid += w.Position;
            mid /= wheels.Length;
            frontOffset = Vector3.Dot(mid - Node.Position, Node.Forward);
        }
    }

    /// <summary>First part of the step: the car's speed and where it is on its lane.</summary>
    internal void Locate()
    {
        float speed = 0;
        SpeedQuery?.Invoke(out speed);
        Speed = speed;
        Measure();
        if (Navigator is not { } nav || LaneNetwork.Current == null)
            return;
        if (nav.Lane == null && !nav.PlaceNearest())
            return;
        nav.Advance(Node.Position);
        if (Granted != null && nav.Lane != Granted && nav.Lane != Granted.Previous)
            TrafficSystem.LeaveJunction(this);
        // Given its turn but still standing at the line (its car waits for something of its own): it lets the others go.
        grantedFor = Granted != null && nav.Lane == Granted.Previous ? grantedFor + Clock.Delta : 0;
        if (grantedFor > GiveBackAfter && Speed < StandingSpeed)
        {
            TrafficSystem.LeaveJunction(this);
            grantedFor = 0;
        }
        if (nav.Lane is { Through: >= 0 } path && Granted != path)
            TrafficSystem.Hold(this, path);
    }

    /// <summary>Second part: how fast to go, where to steer, and the request to the car.</summary>
    internal void Decide(float dt)
    {
        if (Control == null)
            return;
        // Worked out up the car's parents once for the whole decision; nothing moves the car meanwhile.
        turn = Node.Rotation;
        bool upsideDown = Vector3.Transform(Vector3.UnitY, turn).Y < 0;
        if (Navigator?.Lane is not { } lane)
        {
            Send(0, 1, 0, upsideDown);
            return;
        }
        var nav = Navigator;
        float stop = StopDistance(nav, lane);
        float limit = SpeedAhead(nav, lane);
        float target = MathF.Min(limit, MathF.Sqrt(2 * Deceleration * MathF.Max(stop, 0)));
        if (stop < 0.3f)
            target = 0;
        TargetSpeed = target;

        float steering = SteerTowards(nav, lane);
        float throttle = 0, brake = 0, error = target - Speed;
        if (target < 0.2f)
            brake = 1;
        else if (error > 0)
            throttle = Math.Clamp(error * 0.45f, 0.05f, 1);
        // Full brake in a turn would lock the steered wheels and carry the car wide; there it brakes hard only to stop.
        else if (error < -0.8f && (lane.Through < 0 || stop < Speed * Speed / (2 * Deceleration) + 1))
            brake = 1;
        else if (error < -0.3f)
            brake = Math.Clamp(-error * 1.2f, 0, 0.9f);

        StandingFor = Speed < StandingSpeed ? StandingFor + dt : 0;
        // Pressing on and going nowhere: it is caught on something, so it backs off a little and tries again.
        stuckFor = throttle > 0 && Speed < StandingSpeed && backingFor <= 0 ? stuckFor + dt : 0;
        if (stuckFor > StuckSeconds)
        {
            backingFor = BackOffSeconds;
            stuckFor = 0;
        }
        if (backingFor > 0)
        {
            backingFor -= dt;
            (steering, brake, throttle) = (-steering, 0, -0.6f);
        }
        Send(steering, brake, throttle, upsideDown);
    }

    void Send(float steering, float brake, float throttle, bool upsideDown)
    {
        Steering = steering;
        Brake = brake;
        Throttle = throttle;
        Control!(steering, brake, throttle, upsideDown);
    }

    /// <summary>The lane's speed, eased down ahead of a slower lane (a turn) so the car comes into it at its speed.</summary>
    float SpeedAhead(LaneNavigator nav, TrafficLane lane)
    {
        float limit = lane.SpeedLimit;
        if (nav.NextLane is { } next)
        {
            float left = MathF.Max(lane.Length - nav.Along - 2, 0);
            limit = MathF.Min(limit, MathF.Sqrt(next.SpeedLimit * next.SpeedLimit + 2 * Deceleration * left));
        }
        return limit;
    }

    /// <summary>
    /// Steers the front wheels along the way: they turn to the lane's heading just ahead of them, and back toward the
    /// lane's line as far as they stray from it, more gently the faster the car goes, so it keeps inside the kerbs on
    /// the tightest corner.
    /// </summary>
    float SteerTowards(LaneNavigator nav, TrafficLane lane)
    {
        float at = nav.Along + frontOffset;
        var line = PointAhead(nav, lane, at);
        var ahead = PointAhead(nav, lane, at + Preview) - line;
        var front = Node.Position + Vector3.Transform(Vector3.UnitZ, turn) * frontOffset;
        var back = Quaternion.Inverse(turn);
        var heading = Vector3.Transform(ahead, back);
        var off = Vector3.Transform(line - front, back);
        float angle = MathF.Atan2(heading.X, MathF.Max(heading.Z, 0.01f)) + MathF.Atan(LineGain * off.X / (Speed + 1));
        return Math.Clamp(angle * Angles.ToDegrees / SteerLock, -1, 1);
    }

    static Vector3 PointAhead(LaneNavigator nav, TrafficLane lane, float s)
    {
        if (s <= lane.Length || nav.NextLane is not { } next)
            return lane.PointAt(s);
        s -= lane.Length;
        if (s <= next.Length || next.Next.Count != 1)
            return next.PointAt(s);
        return next.Next[0].PointAt(s - next.Length);
    }
}
