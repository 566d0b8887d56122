namespace OddJobs.Engine.Graphics;

/// <summary>
/// The corners bodies keep of their own, handed on from a person who left the street (a walker taken away out of
/// sight) to the next one who comes into view, so that people coming and going make no garbage once the town has
/// filled.
/// </summary>
internal static class SpareCorners
{
    /// <summary>Spare arrays kept for one model at most; past that, a leaving body's corners are let go.</summary>
    const int MostKept = 16;

    /// <summary>
    /// Spare arrays made for a nearer detail step as its first body comes about, before anyone is drawn that near: as
    /// many people as come near at once on a ride through the centre. Later ones are handed on by the people passed.
    /// </summary>
    const int Reserved = 2;

    static readonly Dictionary<SkinnedMesh, Stack<Vertex[]>> spare = [];
    static readonly HashSet<SkinnedMesh> reserved = [];

    /// <summary>A copy of the model's corners as modelled, in an array handed back earlier if there is one.</summary>
    public static Vertex[] Take(SkinnedMesh model)
    {
        var corners = spare.TryGetValue(model, out var kept) && kept.TryPop(out var given) ? given : new Vertex[model.Vertices.Length];
        Array.Copy(model.Vertices, corners, corners.Length);
        return corners;
    }

    /// <summary>Keeps a body's corners of that model for the next body that needs them.</summary>
    public static void GiveBack(SkinnedMesh model, Vertex[]? corners)
    {
        if (corners == null || corners.Length != model.Vertices.Length)
            return;
        if (!spare.TryGetValue(model, out var kept))
            spare[model] = kept = new Stack<Vertex[]>();
        if (kept.Count < MostKept)
            kept.Push(corners);
    }

    /// <summary>Makes the model's reserve of spare arrays, the first time a body of it comes about.</summary>
    public static void Reserve(SkinnedMesh model)
    {
        if (!reserved.Add(model))
            return;
        for (int i = 0; i < Reserved; i++)
            GiveBack(model, new Vertex[model.Vertices.Length]);
    }

    public static void Reset()
    {
        spare.Clear();
        reserved.Clear();
    }
}
