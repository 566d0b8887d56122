using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;

namespace OddJobs.Tour;

/// <summary>The hands and feet of driving: steer toward the next point, keep to a speed, and back out when stuck.</summary>
public sealed partial class Autoplayer
{
    /// <summary>Stuck: pressing on and going nowhere for this long; then it backs up for a while, this many times at most.</summary>
    const float StuckAfter = 1.2f, BackUpFor = 1.6f;
    const int MostBackUps = 8;

    /// <summary>A point more than this many degrees aside and nearer than this many metres needs a turn in several goes.</summary>
    const float TightTurn = 70, TurnCircle = 9;

    /// <summary>Drives the points in turn; false when it is stuck for good and may look for another way, unless told to give up.</summary>
    bool Follow(Node vehicle, IReadOnlyList<Vector3> way, float within, float seconds, float finalSpeed = 0, bool giveUp = true)
    {
        long deadline = Frames + (long)(seconds * 60);
        int next = 0, backUps = 0;
        float stuckFor = 0;
        while (true)
        {
            var at = vehicle.Position;
            while (next < way.Count - 1 && Flat(at, way[next]) < PassWithin)
                next++;
            float left = Flat(at, way[^1]);
            if (next == way.Count - 1 && left <= within)
                return true;
            if (Frames > deadline)
                throw new RouteFailed($"Could not drive to ({way[^1].X:0}, {way[^1].Z:0}) in {seconds} s; stuck {left:0} m short at ({at.X:0}, {at.Z:0}).");

            float error = Angles.Delta(HeadingOf(vehicle), Bearing(at, way[next]));
            // A point too close aside to be reached on full lock: back up across it first, as a three-point turn.
            if (MathF.Abs(error) > TightTurn && Flat(at, way[next]) < TurnCircle && MathF.Abs(ForwardKmh(vehicle)) < 12)
            {
                if (++backUps > MostBackUps)
                    return giveUp ? throw new RouteFailed($"Could not turn toward ({way[next].X:0}, {way[next].Z:0}) from ({at.X:0}, {at.Z:0}).") : false;
                BackUp(vehicle, error);
                continue;
            }
            float wanted = WantedSpeed(at, way, next, MathF.Abs(error), finalSpeed);
            float kmh = ForwardKmh(vehicle);
            KeyState(Key.D, error > SteerDeadband);
            KeyState(Key.A, error < -SteerDeadband);
            KeyState(Key.W, kmh < wanted - 2);
            KeyState(Key.S, kmh > wanted + 6 && kmh > 3);
            Step();

            stuckFor = drivingKeys.Contains(Key.W) && MathF.Abs(ForwardKmh(vehicle)) < 1.5f ? stuckFor + Clock.FrameSeconds : 0;
            if (stuckFor > StuckAfter)
            {
                if (++backUps > MostBackUps)
                    return giveUp ? throw new RouteFailed($"The vehicle is stuck at ({at.X:0}, {at.Z:0}) on the way to ({way[^1].X:0}, {way[^1].Z:0}).") : false;
                BackUp(vehicle, error);
                stuckFor = 0;
            }
        }
    }

    /// <summary>Creeps along the place's middle line, aiming a few metres ahead on it, until the vehicle's middle is at its middle.</summary>
    void IntoThePlace(Node vehicle, Vector3 centre, Vector3 along, float seconds)
    {
        long deadline = Frames + (long)(seconds * 60);
        int backUps = 0;
        while (true)
        {
            var at = vehicle.Position;
            float into = Vector3.Dot(at - centre, along);
            if (into >= -0.3f)
                return;
            if (Frames > deadline)
                throw new RouteFailed($"Could not pull into the place at ({centre.X:0}, {centre.Z:0}); {-into:0.0} m short.");
            var aim = centre + along * MathF.Min(into + 4, 0.5f);
            float error = Angles.Delta(HeadingOf(vehicle), Bearing(at, aim));
            if (MathF.Abs(error) > TightTurn && MathF.Abs(ForwardKmh(vehicle)) < 12)
            {
                if (++backUps > MostBackUps)
                    throw new RouteFailed($"Could not line up with the place at ({centre.X:0}, {centre.Z:0}).");
                BackUp(vehicle, error);
                continue;
            }
            float kmh = ForwardKmh(vehicle);
            float wanted = MathF.Min(Creep, 2 + -into * 1.2f);
            KeyState(Key.D, error > SteerDeadband);
            KeyState(Key.A, error < -SteerDeadband);
            KeyState(Key.W, kmh < wanted - 1);
            KeyState(Key.S, kmh > wanted + 3);
            Step();
        }
    }

    /// <summary>As fast as the street allows, slower for the corner ahead and for the last metres.</summary>
    static float WantedSpeed(Vector3 at, IReadOnlyList<Vector3> way, int next, float error, float finalSpeed)
    {
        float wanted = Cruise;
        float ahead = Flat(at, way[next]);
        for (int i = next; i < way.Count; i++)
        {
            if (i == way.Count - 1)
            {
                wanted = MathF.Min(wanted, finalSpeed > 0 ? finalSpeed : 4 + ahead * 1.1f);
                break;
            }
            // The turn at point i, if it is a real corner, sets the speed to reach it with.
            var into = way[i] - (i == next ? at : way[i - 1]);
            var outOf = way[i + 1] - way[i];
            float turn = MathF.Abs(Angles.Delta(MathF.Atan2(into.X, into.Z) * Angles.ToDegrees, MathF.Atan2(outOf.X, outOf.Z) * Angles.ToDegrees));
            if (turn > 25)
                wanted = MathF.Min(wanted, Cornering + MathF.Max(ahead - 6, 0) * 0.9f);
            if (ahead > 80)
                break;
            ahead += Flat(way[i], way[i + 1]);
        }
        if (error > 50)
            wanted = MathF.Min(wanted, Cornering * 0.7f);
        return MathF.Max(wanted, 3);
    }

    /// <summary>Backs up with the wheel turned the other way, so the next try comes at the gap from a new angle.</summary>
    void BackUp(Node vehicle, float error)
    {
        LetGoOfTheKeys();
        Step(10);
        KeyState(Key.S, true);
        KeyState(error > 0 ? Key.A : Key.D, true);
        Step((int)(BackUpFor * 60));
        LetGoOfTheKeys();
        KeyState(Key.W, true);
        Until(() => ForwardKmh(vehicle) > -0.5f, 3, "the vehicle to stop backing");
        KeyState(Key.W, false);
    }

    /// <summary>Brakes to a standstill without backing up once stopped.</summary>
    void Stop(Node vehicle)
    {
        LetGoOfTheKeys();
        for (int i = 0; i < 600 && KmhOf(vehicle) > 0.8f; i++)
        {
            float kmh = ForwardKmh(vehicle);
            KeyState(Key.S, kmh > 1.5f);
            KeyState(Key.W, kmh < -1.5f);
            KeyState(Key.Space, MathF.Abs(kmh) <= 1.5f);
            Step();
        }
        LetGoOfTheKeys();
        Step();
    }
}
