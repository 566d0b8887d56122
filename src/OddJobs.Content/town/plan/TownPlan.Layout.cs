namespace OddJobs.Content.town.plan;

public sealed partial class TownPlan
{
    /// <summary>The block templates of each district, picked among with the plan's seed.</summary>
    public static readonly Dictionary<District, string[]> TemplatesOf = new()
    {
        [District.Centre] = ["Centre_terrace", "Centre_shops", "Centre_tall", "Centre_corner", "Centre_mixed", "Centre_arcade"],
        [District.Suburb] = ["Suburb_cottages", "Suburb_villas", "Suburb_gables", "Suburb_bungalows", "Suburb_mews"],
        [District.Works] = ["Works_site", "Works_depot", "Works_dump", "Works_warehouse", "Works_sheds"],
        [District.Waterfront] = ["Water_warehouses", "Water_terrace", "Water_boatyard"],
    };

    /// <summary>All template names, as registered under the streamer's folder.</summary>
    public static IEnumerable<string> AllTemplates => TemplatesOf.Values.SelectMany(t => t).Append(ParkTemplate);

    public const string ParkTemplate = "Park_trees";

    bool InsideSquare(Vector2 a, Vector2 b) => Inside(SquareBlocks, a, b);

    bool InsidePark(Vector2 a, Vector2 b) => Inside(ParkBlocks, a, b);

    /// <summary>Whether a street segment runs between two blocks of a group, so that the group swallows it.</summary>
    static bool Inside((int Column, int Row)[] blocks, Vector2 a, Vector2 b)
    {
        var mid = (a + b) / 2;
        // A segment between two blocks of the group has a block of the group on each side of its middle.
        var sideA = mid + (b - a).Perpendicular() * 0.5f / Grid * 10;
        var sideB = mid - (b - a).Perpendicular() * 0.5f / Grid * 10;
        return blocks.Contains(BlockAt(sideA)) && blocks.Contains(BlockAt(sideB));
    }

    static (int, int) BlockAt(Vector2 p) => ((int)MathF.Floor(p.X / Grid), (int)MathF.Floor(p.Y / Grid));

    int Junction(Vector2 p)
    {
        int i = Junctions.FindIndex(j => Vector2.DistanceSquared(j, p) < 0.01f);
        if (i >= 0)
            return i;
        Junctions.Add(p);
        return Junctions.Count - 1;
    }

    void LayStreets()
    {
        // Streets run north-south at every grid line inside the town, and east-west right across it, from the waterfront up to the north edge.
        for (int k = 1; k < Columns; k++)
            for (int r = 1; r < Rows; r++)
                Segment(new(k * Grid, r * Grid), new(k * Grid, (r + 1) * Grid));
        for (int r = 1; r <= Rows; r++)
            for (int k = 0; k < Columns; k++)
                Segment(new(k * Grid, r * Grid), new((k + 1) * Grid, r * Grid));
    }

    void Segment(Vector2 a, Vector2 b)
    {
        if (InsideSquare(a, b) || InsidePark(a, b))
            return;
        Streets.Add(new(a, b, StreetWidth));
        Junction(a);
        Junction(b);
    }

    void LayLanes()
    {
        foreach (var s in Streets)
        {
            int a = Junction(s.From), b = Junction(s.To);
            var along = Vector2.Normalize(s.To - s.From);
            // Traffic keeps to the right: a lane sits a quarter of the width to the right of its direction.
            var right = new Vector2(along.Y, -along.X) * (s.Width / 4);
            Lanes.Add(new(Flat(s.From + right), Flat(s.To + right), a, b));
            Lanes.Add(new(Flat(s.To - right), Flat(s.From - right), b, a));
        }
    }

    static Vector3 Flat(Vector2 p) => new(p.X, 0, p.Y);

    void LayLots()
    {
        var rng = new Random(Seed);
        float inset = StreetWidth / 2 + PavementWidth;
        for (int row = 0; row < Rows; row++)
            for (int col = 0; col < Columns; col++)
            {
                var district = DistrictOf(col, row);
                // Streets bound a block on a side unless it is the town's edge (or the sea to the south).
                bool west = col > 0, east = col < Columns - 1, south = row > 0, north = true;
                float x0 = col * Grid + (west ? inset : 0), x1 = (col + 1) * Grid - (east ? inset : 0);
                float z0 = row == 0 ? QuayLine : row * Grid + inset, z1 = (row + 1) * Grid - inset;
                if (row == 0)
                {
                    // Along the sea the first row is the quay promenade: no blocks, the street behind it. No street
                    // runs down to the water, so the promenade runs on unbroken from one lot to the next.
                    Lots.Add(new(col, row, District.Waterfront, new(col * Grid, z0), new((col + 1) * Grid, z1), null) { StreetSides = [false, false, false, true] });
                    continue;
                }
                string? template = district switch
                {
                    _ when VenueBlocks.ContainsKey((col, row)) => null,
                    District.Square => null,
                    District.Park => ParkTemplate,
                    _ => TemplatesOf[district][rng.Next(TemplatesOf[district].Length)],
                };
                Lots.Add(new(col, row, district, new(x0, z0), new(x1, z1), template) { StreetSides = [west, east, south, north] });
            }
        MergeGroups();
    }

    /// <summary>The square and the park stretch over the streets they swallowed.</summary>
    void MergeGroups()
    {
        foreach (var group in new[] { SquareBlocks, ParkBlocks })
        {
            var lots = Lots.Where(l => group.Contains((l.Column, l.Row))).ToList();
            for (int i = 0; i < lots.Count; i++)
            {
                var l = lots[i];
                var min = l.Min;
                var max = l.Max;
                float inset = StreetWidth / 2 + PavementWidth;
                if (group.Contains((l.Column - 1, l.Row))) min.X -= inset;
                if (group.Contains((l.Column + 1, l.Row))) max.X += inset;
                if (group.Contains((l.Column, l.Row - 1))) min.Y -= inset;
                if (group.Contains((l.Column, l.Row + 1))) max.Y += inset;
                bool[] sides = [.. l.StreetSides];
                sides[0] &= !group.Contains((l.Column - 1, l.Row));
                sides[1] &= !group.Contains((l.Column + 1, l.Row));
                sides[2] &= !group.Contains((l.Column, l.Row - 1));
                sides[3] &= !group.Contains((l.Column, l.Row + 1));
                Lots[Lots.IndexOf(l)] = l with { Min = min, Max = max, StreetSides = sides };
            }
        }
    }

    void LayWalkable()
    {
        float half = StreetWidth / 2;
        foreach (var lot in Lots)
        {
            var kind = lot.District switch
            {
                District.Square => WalkKind.Square,
                District.Park => WalkKind.Park,
                _ => WalkKind.Pavement,
            };
            if (kind != WalkKind.Pavement)
                Walkable.Add(new(lot.Min, lot.Max, kind));
            // The pavement ring round every lot, out to the kerb.
            var (a, b) = (lot.Min - new Vector2(PavementWidth), lot.Max + new Vector2(PavementWidth));
            Walkable.Add(new(a, new(b.X, lot.Min.Y), WalkKind.Pavement));
            Walkable.Add(new(new(a.X, lot.Max.Y), b, WalkKind.Pavement));
            Walkable.Add(new(new(a.X, lot.Min.Y), new(lot.Min.X, lot.Max.Y), WalkKind.Pavement));
            Walkable.Add(new(new(lot.Max.X, lot.Min.Y), new(b.X, lot.Max.Y), WalkKind.Pavement));
        }
        // A crossing at both ends of every street, just short of the junction.
        foreach (var s in Streets)
            foreach (var (end, inward) in new[] { (s.From, Vector2.Normalize(s.To - s.From)), (s.To, Vector2.Normalize(s.From - s.To)) })
            {
                var c = end + inward * (half + PavementWidth + CrossingWidth / 2);
                var across = new Vector2(MathF.Abs(inward.Y), MathF.Abs(inward.X)) * half + new Vector2(MathF.Abs(inward.X), MathF.Abs(inward.Y)) * (CrossingWidth / 2);
                Walkable.Add(new(c - across, c + across, WalkKind.Crossing));
            }
    }

    public const float CrossingWidth = 3;
}

static class VectorExtensions
{
    public static Vector2 Perpendicular(this Vector2 v) => new(-v.Y, v.X);
}
