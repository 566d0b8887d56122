namespace OddJobs.Engine.Traffic;

/// <summary>What a driver stops for: the car ahead, its turn at the junction, and people in its way.</summary>
public sealed partial class TrafficDriver
{
    /// <summary>From bumper to bumper a car takes this much lane, and keeps this much more standing behind another.</summary>
    const float CarLength = 4.6f, StandingGap = 2.5f;

    /// <summary>A car asks for its turn this far before its line, and stops this far before it.</summary>
    const float AskDistance = 30, LineMargin = 0.6f;

    /// <summary>People this close to the car's line, and this far ahead at most, make it stop short of them.</summary>
    const float PersonHalfWidth = 1.7f, PersonLookAhead = 28, PersonGap = 3.2f;

    /// <summary>How far the car may still go before it must stand: behind the car ahead, at its line, short of people.</summary>
    float StopDistance(LaneNavigator nav, TrafficLane lane)
    {
        float stop = float.MaxValue;
        float keep = CarLength + StandingGap + Speed * Headway;
        // The car ahead, on this lane or the next two.
        float before = 0, from = nav.Along + 0.01f;
        var look = lane;
        for (int hop = 0; hop < 3 && look != null && stop == float.MaxValue; hop++)
        {
            float ahead = TrafficSystem.NearestAhead(look, from, this);
            if (ahead >= 0)
                stop = before + ahead - nav.Along - keep;
            before += look.Length;
            from = 0;
            look = hop == 0 ? nav.NextLane : look.Next.Count == 1 ? look.Next[0] : null;
            if (before - nav.Along > 60)
                break;
        }
        // The turn at the junction ahead.
        float left = lane.Length - nav.Along;
        if (lane.Junction >= 0 && nav.NextLane is { Through: >= 0 } path && Granted != path)
        {
            // Only the first car of its lane asks: the line at a junction is one of the cars at its edge.
            if (left < AskDistance && TrafficSystem.NearestAhead(lane, nav.Along + 0.01f, this) < 0)
                TrafficSystem.Ask(this, path);
            stop = MathF.Min(stop, left - frontOffset - LineMargin);
        }
        return MathF.Min(stop, PersonAhead());
    }

    /// <summary>Distance to stop short of the nearest person in the car's way: the player or a walker.</summary>
    float PersonAhead()
    {
        float nearest = float.MaxValue;
        var at = Node.Position;
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        forward.Y = 0;
        if (forward.LengthSquared() < 1e-4f)
            return nearest;
        forward = Vector3.Normalize(forward);
        var right = new Vector3(forward.Z, 0, -forward.X);
        var people = TrafficSystem.PeopleAt;
        // Nobody further along x than the look ahead and the width of the way can be in it.
        float reach = PersonLookAhead + PersonHalfWidth + 1;
        for (int i = TrafficSystem.FirstPersonFrom(at.X - reach); i < TrafficSystem.PeopleCount && people[i].X <= at.X + reach; i++)
        {
            var d = people[i] - at;
            if (MathF.Abs(d.Y) > 3)
                continue;
            float z = d.X * forward.X + d.Z * forward.Z;
            if (z < 0 || z > PersonLookAhead)
                continue;
            float x = d.X * right.X + d.Z * right.Z;
            if (MathF.Abs(x) < PersonHalfWidth)
                nearest = MathF.Min(nearest, z - frontOffset - PersonGap);
        }
        return nearest;
    }
}
