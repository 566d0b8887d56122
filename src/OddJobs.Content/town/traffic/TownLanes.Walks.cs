using OddJobs.Content.town.plan;
using OddJobs.Engine.Traffic;

namespace OddJobs.Content.town.traffic;

public static partial class TownLanes
{
    /// <summary>The middle of a pavement from the middle of its street, and where a crossing lies from a junction's middle.</summary>
    const float PavementMiddle = TownPlan.StreetWidth / 2 + TownPlan.PavementWidth / 2;
    const float CrossingAt = TownPlan.StreetWidth / 2 + TownPlan.PavementWidth + TownPlan.CrossingWidth / 2;

    /// <summary>A point this far into a block from a pavement tells whether there is a block (and so a pavement) there.</summary>
    const float IntoBlock = 12;

    const float WalkSpeed = 1.4f;

    static readonly Vector2[] Ways = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    /// <summary>
    /// Down both pavements of every street that has a block beside it, over the crossing at each end, and round each
    /// corner; where the square or the park swallowed a street the pavement runs straight on past its end. Every way
    /// is a pair of lanes, one each way, and a dead end turns the walker round.
    /// </summary>
    static void Walks(LaneNetwork network, TownPlan plan)
    {
        var ways = new HashSet<(int, int, int, int)>();
        foreach (var s in plan.Streets)
        {
            ways.Add(Key(s.From, s.To));
            ways.Add(Key(s.To, s.From));
        }
        bool Street(Vector2 at, Vector2 d) => ways.Contains(Key(at, at + d * TownPlan.Grid));
        bool Block(Vector2 p) => plan.LotContaining(p.X, p.Y) != null;

        var edges = new List<(Vector2 A, Vector2 B, bool Crossing)>();
        foreach (var s in plan.Streets)
        {
            var d = Vector2.Normalize(s.To - s.From);
            foreach (var side in new[] { Right(d), -Right(d) })
                if (Block((s.From + s.To) / 2 + side * IntoBlock))
                    edges.Add((s.From + d * CrossingAt + side * PavementMiddle, s.To - d * CrossingAt + side * PavementMiddle, false));
        }
        foreach (var j in plan.Junctions)
            foreach (var d in Ways)
            {
                var p = Right(d);
                var corner = j + (d + p) * PavementMiddle;
                bool cornerThere = Block(j + (d + p) * IntoBlock);
                if (Street(j, d))
                {
                    var near = j + d * CrossingAt + p * PavementMiddle;
                    var far = j + d * CrossingAt - p * PavementMiddle;
                    bool nearThere = Block(j + d * (CrossingAt + IntoBlock) + p * IntoBlock);
                    bool farThere = Block(j + d * (CrossingAt + IntoBlock) - p * IntoBlock);
                    if (nearThere && farThere)
                        edges.Add((near, far, true));
                    if (nearThere && cornerThere)
                        edges.Add((near, corner, false));
                    if (farThere && Block(j + (d - p) * IntoBlock))
                        edges.Add((far, j + (d - p) * PavementMiddle, false));
                }
                else if (cornerThere && Block(j + (d - p) * IntoBlock))
                    // No street this way: the pavement runs on from corner to corner past the street's end.
                    edges.Add((corner, j + (d - p) * PavementMiddle, false));
            }
        Join(network, edges);
    }

    static (int, int, int, int) Key(Vector2 a, Vector2 b) => ((int)MathF.Round(a.X), (int)MathF.Round(a.Y), (int)MathF.Round(b.X), (int)MathF.Round(b.Y));

    /// <summary>Makes a lane each way along every edge and joins the lanes that meet, never straight back the way they came.</summary>
    static void Join(LaneNetwork network, List<(Vector2 A, Vector2 B, bool Crossing)> edges)
    {
        var starting = new Dictionary<(int, int), List<TrafficLane>>();
        var seen = new HashSet<(int, int, int, int)>();
        var made = new List<TrafficLane>();
        foreach (var (a, b, crossing) in edges)
        {
            if (!seen.Add(Key(a, b)) || !seen.Add(Key(b, a)))
                continue;
            var there = network.Add(LaneKind.Walk, [Walk(a), Walk(b)], WalkSpeed);
            var back = network.Add(LaneKind.Walk, [Walk(b), Walk(a)], WalkSpeed);
            there.Reverse = back;
            back.Reverse = there;
            there.IsCrossing = back.IsCrossing = crossing;
            foreach (var lane in new[] { there, back })
            {
                var key = Spot(lane.Points[0]);
                if (!starting.TryGetValue(key, out var list))
                    starting[key] = list = [];
                list.Add(lane);
                made.Add(lane);
            }
        }
        foreach (var lane in made)
            if (starting.TryGetValue(Spot(lane.Points[^1]), out var next))
                foreach (var n in next)
                    if (n != lane.Reverse)
                        lane.Next.Add(n);
    }

    static (int, int) Spot(Vector3 p) => ((int)MathF.Round(p.X * 2), (int)MathF.Round(p.Z * 2));

    static Vector3 Walk(Vector2 p) => new(p.X, 0, p.Y);
}
