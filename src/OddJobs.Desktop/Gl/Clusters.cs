using OddJobs.Engine.Graphics;

namespace OddJobs.Desktop.Gl;

/// <summary>A run of a part's triangles that lie together, the box round them, and the corners they use.</summary>
readonly record struct Cluster(int First, int Count, Bounds Box, uint MinVertex, uint MaxVertex);

/// <summary>A mesh as it goes to the graphics card: its corners and triangles reordered, and each part's runs.</summary>
sealed class MeshLayout(Vertex[] vertices, uint[] indices, Cluster[][] parts, bool split, int[]? order = null)
{
    /// <summary>For each corner on the card, the mesh's corner it came from: how a mesh bent anew is sent again.</summary>
    public int[] Order { get; private set; } = order ?? [];

    /// <summary>The reordered corners and triangles, until they are on the card; then they are let go.</summary>
    public Vertex[] Vertices { get; private set; } = vertices;

    public uint[] Indices { get; private set; } = indices;

    /// <summary>Whether the card holds the triangles' corner numbers in two bytes each rather than four.</summary>
    public bool ShortIndices { get; private set; }

    /// <summary>Drops the copies once uploaded: the card holds them, and the mesh keeps its own.</summary>
    public void Uploaded(bool keepOrder, bool shortIndices = false)
    {
        ShortIndices = shortIndices;
        Vertices = [];
        Indices = [];
        if (!keepOrder)
            Order = [];
    }

    /// <summary>Per part, its runs: patches a few metres across for a large mesh, else one run for the whole part.</summary>
    public Cluster[][] Parts { get; } = parts;

    /// <summary>Whether the runs are patches worth testing against a view one by one.</summary>
    public bool Split { get; } = split;
}

/// <summary>
/// Arranges meshes for drawing. Large ones (the ground, a street's dressing) are split into patches a few metres
/// across, so a camera draws only the patches it can see; patches of a part sit one after another, so neighbours in
/// view still go in one draw. Corners are renumbered in the order triangles first use them, so every run touches a
/// narrow band of corners and the card shades no others.
/// </summary>
static class Clusters
{
    /// <summary>Meshes smaller than this, in triangles or metres, are drawn whole.</summary>
    const int MinTriangles = 3000;
    const float MinExtent = 16;

    /// <summary>The side of a patch on the ground.</summary>
    const float CellSize = 8;

    public static MeshLayout Arrange(Mesh mesh)
    {
        var size = mesh.Bounds.Size;
        bool split = mesh.TriangleCount >= MinTriangles && MathF.Max(size.X, size.Z) >= MinExtent;
        var indices = (uint[])mesh.Indices.Clone();
        var runs = new List<(int First, int Count)>[mesh.Parts.Length];
        for (int p = 0; p < mesh.Parts.Length; p++)
            runs[p] = split ? SplitPart(mesh, mesh.Parts[p], indices) : [(mesh.Parts[p].First, mesh.Parts[p].Count)];
        var (vertices, order) = Renumber(mesh.Vertices, indices);
        var parts = new Cluster[mesh.Parts.Length][];
        for (int p = 0; p < parts.Length; p++)
        {
            parts[p] = new Cluster[runs[p].Count];
            for (int i = 0; i < runs[p].Count; i++)
                parts[p][i] = Describe(vertices, indices, runs[p][i].First, runs[p][i].Count);
        }
        return new(vertices, indices, parts, split, order);
    }

    /// <summary>Sorts a part's triangles into ground cells, row by row, and returns the run of each cell.</summary>
    static List<(int, int)> SplitPart(Mesh mesh, MeshPart part, uint[] into)
    {
        var vertices = mesh.Vertices;
        var min = mesh.Bounds.Min;
        var size = mesh.Bounds.Size;
        int columns = Math.Max(1, (int)MathF.Ceiling(size.X / CellSize)), rows = Math.Max(1, (int)MathF.Ceiling(size.Z / CellSize));
        int triangles = part.Count / 3;
        var cellOf = new int[triangles];
        var counts = new int[columns * rows];
        for (int t = 0; t < triangles; t++)
        {
            int at = part.First + t * 3;
            var c = (vertices[mesh.Indices[at]].Position + vertices[mesh.Indices[at + 1]].Position + vertices[mesh.Indices[at + 2]].Position) / 3 - min;
            int cell = Math.Clamp((int)(c.Z / CellSize), 0, rows - 1) * columns + Math.Clamp((int)(c.X / CellSize), 0, columns - 1);
            cellOf[t] = cell;
            counts[cell]++;
        }
        var starts = new int[counts.Length];
        for (int i = 1; i < counts.Length; i++)
            starts[i] = starts[i - 1] + counts[i - 1];
        var fill = (int[])starts.Clone();
        for (int t = 0; t < triangles; t++)
        {
            int to = part.First + fill[cellOf[t]]++ * 3, from = part.First + t * 3;
            into[to] = mesh.Indices[from];
            into[to + 1] = mesh.Indices[from + 1];
            into[to + 2] = mesh.Indices[from + 2];
        }
        var runs = new List<(int, int)>();
        for (int i = 0; i < counts.Length; i++)
            if (counts[i] > 0)
                runs.Add((part.First + starts[i] * 3, counts[i] * 3));
        return runs;
    }

    /// <summary>Numbers corners in the order the triangles first use them (unused ones last) and rewrites the indices.</summary>
    static (Vertex[], int[]) Renumber(Vertex[] vertices, uint[] indices)
    {
        var newIndex = new int[vertices.Length];
        Array.Fill(newIndex, -1);
        var result = new Vertex[vertices.Length];
        var order = new int[vertices.Length];
        int next = 0;
        for (int i = 0; i < indices.Length; i++)
        {
            uint old = indices[i];
            if (newIndex[old] < 0)
            {
                newIndex[old] = next;
                order[next] = (int)old;
                result[next++] = vertices[old];
            }
            indices[i] = (uint)newIndex[old];
        }
        for (int v = 0; v < vertices.Length; v++)
            if (newIndex[v] < 0)
            {
                order[next] = v;
                result[next++] = vertices[v];
            }
        return (result, order);
    }

    static Cluster Describe(Vertex[] vertices, uint[] indices, int first, int count)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        uint min = uint.MaxValue, max = 0;
        for (int i = first; i < first + count; i++)
        {
            uint v = indices[i];
            min = Math.Min(min, v);
            max = Math.Max(max, v);
            low = Vector3.Min(low, vertices[v].Position);
            high = Vector3.Max(high, vertices[v].Position);
        }
        return count == 0 ? new(first, 0, default, 0, 0) : new(first, count, new(low, high), min, max);
    }
}
