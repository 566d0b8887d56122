namespace OddJobs.Engine.Traffic;

/// <summary>
/// Turns at the junctions: a car nearing a junction asks for its path through it, and paths are given first come,
/// first served. A path is given only while no car is on a crossing path, no earlier car waits for one, and the lane
/// it leads to has room to take the car, so no car stops inside a junction and the junctions never lock each other.
/// </summary>
internal static partial class TrafficSystem
{
    /// <summary>Room a car needs on the lane beyond a junction before it goes in, in metres.</summary>
    const float RoomBeyond = 9;

    static List<TrafficDriver>[] waiting = [];
    static List<TrafficDriver>[] holding = [];

    static void ResetJunctions(int count)
    {
        waiting = new List<TrafficDriver>[count];
        holding = new List<TrafficDriver>[count];
        for (int j = 0; j < count; j++)
        {
            waiting[j] = [];
            holding[j] = [];
        }
    }

    /// <summary>The driver asks for its path through the junction; asking again keeps its place in the line.</summary>
    public static void Ask(TrafficDriver driver, TrafficLane path)
    {
        int j = path.Through;
        if (j < 0 || j >= waiting.Length || driver.Granted == path || waiting[j].Contains(driver))
            return;
        driver.Wanted = path;
        waiting[j].Add(driver);
    }

    /// <summary>A car that finds itself on a path it was not given (it slid past its line) holds it all the same.</summary>
    public static void Hold(TrafficDriver driver, TrafficLane path)
    {
        int j = path.Through;
        if (j < 0 || j >= holding.Length)
            return;
        LeaveJunction(driver);
        driver.Granted = path;
        holding[j].Add(driver);
    }

    public static void LeaveJunction(TrafficDriver driver)
    {
        if (driver.Wanted is { Through: >= 0 } wanted && wanted.Through < waiting.Length)
            waiting[wanted.Through].Remove(driver);
        if (driver.Granted is { Through: >= 0 } granted && granted.Through < holding.Length)
            holding[granted.Through].Remove(driver);
        driver.Wanted = null;
        driver.Granted = null;
    }

    static void TakeTurns()
    {
        for (int j = 0; j < waiting.Length; j++)
        {
            var line = waiting[j];
            for (int i = 0; i < line.Count; i++)
            {
                var driver = line[i];
                var path = driver.Wanted!;
                if (!Free(path, holding[j]) || !Free(path, line, i) || !Room(path, holding[j]))
                    continue;
                line.RemoveAt(i--);
                driver.Wanted = null;
                driver.Granted = path;
                holding[j].Add(driver);
            }
        }
    }

    static bool Free(TrafficLane path, List<TrafficDriver> others, int count = int.MaxValue)
    {
        for (int k = 0; k < others.Count && k < count; k++)
            if ((others[k].Granted ?? others[k].Wanted) is { } other && path.Conflicts.Contains(other))
                return false;
        return true;
    }

    static bool Room(TrafficLane path, List<TrafficDriver> holders)
    {
        if (path.Next.Count == 0)
            return true;
        var beyond = path.Next[0];
        float room = NearestAhead(beyond, 0, null!);
        room = room < 0 ? beyond.Length : room;
        foreach (var h in holders)
            if (h.Granted is { } other && other.Next.Count > 0 && other.Next[0] == beyond)
                room -= RoomBeyond;
        return room >= RoomBeyond;
    }
}
