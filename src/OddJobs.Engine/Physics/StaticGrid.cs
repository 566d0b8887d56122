using OddJobs.Engine.Graphics;

namespace OddJobs.Engine.Physics;

/// <summary>
/// Static colliders filed by the cells of a uniform grid, so a moving body or a cast only looks at the scenery near
/// it. Colliders too big for the grid (the ground) sit in a short list that every query reads.
/// </summary>
internal sealed class StaticGrid
{
    public const float CellSize = 8;
    const int MaxCells = 512; // a collider over more cells than this goes in the big list

    /// <summary>How many of the last changes are kept, for a filing of the scenery to ask whether any touched it.</summary>
    const int Remembered = 128;

    static readonly Bounds Everywhere = new(new Vector3(float.MinValue), new Vector3(float.MaxValue));

    readonly Dictionary<long, List<Collider>> cells = [];
    readonly Bounds[] changes = new Bounds[Remembered];
    readonly List<Collider> big = [];
    readonly Stack<List<Collider>> spare = new();

    public Bounds Extent { get; private set; } = new(Vector3.Zero, Vector3.Zero);

    /// <summary>Counts the colliders filed and taken out; it only grows, so a filing made from the grid can tell its age.</summary>
    public int Version { get; private set; }

    /// <summary>Whether anything filed or taken out since a version lay in the box (or too much changed to tell).</summary>
    public bool ChangedSince(int version, Bounds box)
    {
        if (version < 0 || Version - version > Remembered)
            return true;
        for (int v = version; v < Version; v++)
        {
            var b = changes[v % Remembered];
            if (b.Min.X <= box.Max.X && b.Max.X >= box.Min.X && b.Min.Y <= box.Max.Y && b.Max.Y >= box.Min.Y && b.Min.Z <= box.Max.Z && b.Max.Z >= box.Min.Z)
                return true;
        }
        return false;
    }

    /// <summary>The space a change covers: the whole of the cells it was filed under, which holds all it could touch.</summary>
    void Changed(Bounds where) => changes[Version++ % Remembered] = where;

    static Bounds CellsBox((int X, int Y, int Z) lo, (int X, int Y, int Z) hi) =>
        new(new Vector3(lo.X, lo.Y, lo.Z) * CellSize, new Vector3(hi.X + 1, hi.Y + 1, hi.Z + 1) * CellSize);

    public void Add(Collider c)
    {
        var b = c.Box;
        Extent = Extent.Size == Vector3.Zero && big.Count == 0 && cells.Count == 0 ? b : new(Vector3.Min(Extent.Min, b.Min), Vector3.Max(Extent.Max, b.Max));
        var (lo, hi) = (Cell(b.Min), Cell(b.Max));
        c.GridFrom = Pack(lo);
        c.GridTo = Pack(hi);
        if (Count(lo, hi) > MaxCells)
        {
            c.GridFrom = c.GridTo = long.MinValue;
            big.Add(c);
            Changed(Everywhere);
            return;
        }
        Changed(CellsBox(lo, hi));
        for (int x = lo.X; x <= hi.X; x++)
            for (int y = lo.Y; y <= hi.Y; y++)
                for (int z = lo.Z; z <= hi.Z; z++)
                {
                    long key = Pack(x, y, z);
                    if (!cells.TryGetValue(key, out var list))
                        cells[key] = list = spare.Count > 0 ? spare.Pop() : [];
                    list.Add(c);
                }
    }

    public void Remove(Collider c)
    {
        if (c.GridFrom == long.MinValue)
        {
            big.Remove(c);
            Changed(Everywhere);
            return;
        }
        var (lo, hi) = (Unpack(c.GridFrom), Unpack(c.GridTo));
        Changed(CellsBox(lo, hi));
        for (int x = lo.X; x <= hi.X; x++)
            for (int y = lo.Y; y <= hi.Y; y++)
                for (int z = lo.Z; z <= hi.Z; z++)
                {
                    long key = Pack(x, y, z);
                    if (!cells.TryGetValue(key, out var list))
                        continue;
                    list.Remove(c);
                    if (list.Count == 0)
                    {
                        cells.Remove(key);
                        spare.Push(list);
                    }
                }
    }

    /// <summary>Adds to the list every static collider whose bounds meet the box, each once, in a fixed order.</summary>
    public void Query(Bounds box, int stamp, List<Collider> found)
    {
        foreach (var c in big)
            Take(c, box, stamp, found);
        var (lo, hi) = (Cell(box.Min), Cell(box.Max));
        if (Count(lo, hi) > cells.Count * 4L)
        {
            // A query wider than the filed scenery: walking the cells it covers would cost more than the colliders.
            foreach (var list in cells.Values)
                foreach (var c in list)
                    Take(c, box, stamp, found);
            found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
            return;
        }
        for (int x = lo.X; x <= hi.X; x++)
            for (int y = lo.Y; y <= hi.Y; y++)
                for (int z = lo.Z; z <= hi.Z; z++)
                    if (cells.TryGetValue(Pack(x, y, z), out var list))
                        foreach (var c in list)
                            Take(c, box, stamp, found);
    }

    static void Take(Collider c, Bounds box, int stamp, List<Collider> found)
    {
        if (c.Stamp == stamp)
            return;
        var b = c.Box;
        // Marked only once taken: a long cast asks stretch by stretch with one stamp, and a collider beyond this
        // stretch must still be found by a later one.
        if (b.Min.X <= box.Max.X && b.Max.X >= box.Min.X && b.Min.Y <= box.Max.Y && b.Max.Y >= box.Min.Y && b.Min.Z <= box.Max.Z && b.Max.Z >= box.Min.Z)
        {
            c.Stamp = stamp;
            found.Add(c);
        }
    }

    public void Clear()
    {
        Changed(Everywhere);
        cells.Clear();
        big.Clear();
        Extent = new(Vector3.Zero, Vector3.Zero);
    }

    static (int X, int Y, int Z) Cell(Vector3 p) =>
        ((int)MathF.Floor(Math.Clamp(p.X, -1e6f, 1e6f) / CellSize), (int)MathF.Floor(Math.Clamp(p.Y, -1e6f, 1e6f) / CellSize), (int)MathF.Floor(Math.Clamp(p.Z, -1e6f, 1e6f) / CellSize));

    static long Count((int X, int Y, int Z) lo, (int X, int Y, int Z) hi) => (long)(hi.X - lo.X + 1) * (hi.Y - lo.Y + 1) * (hi.Z - lo.Z + 1);

    static long Pack((int X, int Y, int Z) c) => Pack(c.X, c.Y, c.Z);

    static long Pack(int x, int y, int z) => ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    static (int X, int Y, int Z) Unpack(long k) => (Sign((int)(k >> 42) & 0x1FFFFF), Sign((int)(k >> 21) & 0x1FFFFF), Sign((int)k & 0x1FFFFF));

    static int Sign(int v) => (v << 11) >> 11;
}
