using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

public static partial class StreetWalkRoute
{
    /// <summary>The pace the player covers ground at, with the seconds it takes him to stop, and a margin.</summary>
    const float RunSpeed = 4.5f, StopSeconds = 1, Margin = 1.5f;

    /// <summary>How far into the street the player stands, and how long he waits there for the car.</summary>
    const float IntoTheStreet = 12, WaitSeconds = 35;

    /// <summary>
    /// A car that stopped for the player stands within this many metres of him: its rays stop it ten metres short of
    /// what they see, its driver a few metres short of a person.
    /// </summary>
    const float InFront = 16, Standing = 1;

    const int Tries = 90;

    /// <summary>On the crossing just off the corner, out in the open road.</summary>
    static readonly Vector3 OnTheCrossing = Junction + new Vector3(11, 0, -2);

    /// <summary>Walls on the default layer, and the lamps, trees and bollards on the prop layers.</summary>
    const uint Obstacles = 1u << 0 | 1u << 15 | 1u << 16 | 1u << 17;

    /// <summary>
    /// From the corner of the junction, out into the street a van, a pickup or an SUV is about to turn or drive into,
    /// in time to stand in its way facing it; waits there until it stops in front and honks, and goes back to the
    /// corner to try again when another car came first or it went another way. Only those cars honk; the small ones
    /// just stop.
    /// </summary>
    static Node StandInTheLane(Autoplayer p)
    {
        var traffic = Traffic(p);
        int junction = Content.town.plan.TownPlan.Town.Junctions.IndexOf(new Vector2(Junction.X, Junction.Z));
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            // Back to the corner over the crossing, where the kerb is clear of the square's posts and planters.
            if (Flat(p.Player.Position, Corner) > 2 && !(TryToRun(p, OnTheCrossing) && TryToRun(p, Corner)))
                TryToRun(p, OnTheCrossing);
            if (Coming(p, traffic, junction) is not var (car, spot))
            {
                p.Wait(1);
                continue;
            }
            // He looks round at the car once it has stopped: turning the camera first would take the time he has.
            if (TryToRun(p, spot, within: 0.8f) && Honked(p, car, traffic))
                return car;
        }
        throw new RouteFailed("No van or pickup ever stopped in front of the player and honked.");
    }

    /// <summary>
    /// A kit car coming up to the junction or in it, and a spot a little way into the street it leaves by, with no car
    /// ahead of it there, that the player can reach well before it does.
    /// </summary>
    static (Node Car, Vector3 Spot)? Coming(Autoplayer p, TrafficSpawner traffic, int junction)
    {
        var at = p.Player.Position;
        foreach (var car in traffic.Cars)
        {
            // One held up already waits for something else and will not honk at the player.
            if (car.Get<Traffic_kit_car>() is not { RearGear: false } || car.Get<LaneNavigator>() is not { Lane: { } lane } nav)
                continue;
            TrafficLane? exit;
            float toGo = lane.Length - nav.Along;
            if (lane.Through == junction)
                exit = nav.NextLane;
            else if (lane.Through < 0 && lane.Junction == junction && nav.NextLane is { } path)
                (exit, toGo) = (path.Next.FirstOrDefault(), toGo + path.Length);
            else
                continue;
            if (exit == null || Busy(traffic, car, exit))
                continue;
            var spot = exit.PointAt(IntoTheStreet) with { Y = 0 };
            float speed = MathF.Max(car.Get<Rigidbody>()?.Velocity.Length() ?? 0, 4);
            if (Flat(at, spot) / RunSpeed + StopSeconds + Margin < (toGo + IntoTheStreet) / speed && StraightThere(at, spot))
                return (car, spot);
        }
        return null;
    }

    /// <summary>Another car already on the way out before the spot, or about to turn into it, would stop for the player first.</summary>
    static bool Busy(TrafficSpawner traffic, Node car, TrafficLane exit)
    {
        foreach (var other in traffic.Cars)
            if (other != car && other.Get<LaneNavigator>() is { } on && (on.Lane == exit && on.Along < IntoTheStreet + 6 || on.NextLane == exit))
                return true;
        return false;
    }

    /// <summary>Runs toward a place; caught on something (a car that stopped for him, a post), he stays where he got to.</summary>
    static bool TryToRun(Autoplayer p, Vector3 to, float within = 1.5f)
    {
        try
        {
            p.RunTo(to, within, sprint: true, seconds: 40);
            return true;
        }
        catch (RouteFailed)
        {
            // A step back and one aside off whatever caught him, as a player would.
            p.Hold(Key.S, 0.7f);
            p.Hold(p.Frames / 60 % 2 == 0 ? Key.A : Key.D, 0.6f);
            return false;
        }
    }

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>Nothing solid between the player and a spot, no wall, lamp or bollard: he can run there straight.</summary>
    static bool StraightThere(Vector3 from, Vector3 to)
    {
        var waist = from + Vector3.UnitY;
        var toward = to - from;
        return toward.Length() < 0.5f || !PhysicsWorld.SphereCast(waist, 0.45f, toward, out _, toward.Length(), Obstacles, TriggerHits.Ignore);
    }

    /// <summary>
    /// Waits in the lane until the car stands in front of the player, held by its rays after the one honk they give
    /// when they first see him with nothing between; false if it went another way.
    /// </summary>
    static bool Honked(Autoplayer p, Node car, TrafficSpawner traffic)
    {
        var kit = car.Get<Traffic_kit_car>()!;
        var body = car.Get<Rigidbody>()!;
        bool heard = false;
        for (int frame = 0; frame < WaitSeconds * 60; frame++)
        {
            var gap = p.Player.Position - car.Position;
            gap.Y = 0;
            bool facing = Vector3.Dot(car.Forward, gap) > 0;
            // A honk at another car standing between them is not for the player.
            heard |= facing && gap.Length() < InFront && kit.horn is { IsPlaying: true } && !Between(p, car, traffic, gap.Length());
            // Its rays hold it while the player stays in front.
            if (heard && kit.RearGear && body.Velocity.Length() < Standing)
                return true;
            // Gone past, turned off, or taken away: look for another.
            if (!car.ActiveInHierarchy || Vector3.Dot(car.Forward, gap) < -2)
                return false;
            p.Step();
        }
        return false;
    }

    /// <summary>Another car nearer the player than this one, with him ahead of it.</summary>
    static bool Between(Autoplayer p, Node car, TrafficSpawner traffic, float distance)
    {
        foreach (var other in traffic.Cars)
        {
            var gap = p.Player.Position - other.Position;
            gap.Y = 0;
            if (other != car && gap.Length() < distance && Vector3.Dot(other.Forward, gap) > 0)
                return true;
        }
        return false;
    }
}
