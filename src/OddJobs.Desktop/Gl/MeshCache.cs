using System.Runtime.InteropServices;
using OddJobs.Engine.Graphics;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>Meshes on the graphics card: each uploaded once, and again whenever its version changes.</summary>
sealed unsafe class MeshCache(GL gl) : IDisposable
{
    sealed class Uploaded
    {
        public uint Vao, Vbo, Ebo;
        public int Version = -1;
        public MeshLayout Layout = null!;
        // What the layout was made from, so a body bent anew over the same triangles is only sent again.
        public uint[]? Indices;
        public (int First, int Count)[] Spans = [];
        public CardVertex[] Scratch = [];
    }

    /// <summary>Where position, normal, colour, surface, picture place and night sit in a plain corner, in bytes.</summary>
    public static readonly int[] AttributeOffsets = [0, 12, 24, 36, 48, 56];

    /// <summary>Corners packed at a time on their way to the card, so no mesh needs a whole packed copy.</summary>
    const int PackRun = 4096;

    readonly Dictionary<Mesh, Uploaded> meshes = [];
    readonly CardVertex[] packing = new CardVertex[PackRun];
    long letGoBytes;

    /// <summary>
    /// Binds the mesh's vertex array, uploading it first if it is new or changed, and returns how it
    /// was laid out for drawing.
    /// </summary>
    public MeshLayout Bind(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var u))
        {
            u = new Uploaded { Vao = gl.GenVertexArray(), Vbo = gl.GenBuffer(), Ebo = gl.GenBuffer() };
            meshes[mesh] = u;
            gl.BindVertexArray(u.Vao);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, u.Vbo);
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, u.Ebo);
            CardVertex.Describe(gl);
        }
        else
            gl.BindVertexArray(u.Vao);
        if (u.Version == mesh.Version)
            return u.Layout;
        if (mesh.OnCardOnly)
        {
            // Let go on another card: nothing left to send, so it draws nothing here rather than fail.
            u.Version = mesh.Version;
            return u.Layout = new MeshLayout([], [], [.. mesh.Parts.Select(_ => Array.Empty<Cluster>())], false);
        }
        u.Version = mesh.Version;
        if (SameTriangles(u, mesh))
        {
            Resend(u, mesh.Vertices);
            return u.Layout;
        }
        var layout = u.Layout = Clusters.Arrange(mesh);
        u.Indices = null;
        // Patches keep boxes made from the corners, so only a mesh drawn whole may be sent again as it stands.
        if (!mesh.Settled && !layout.Split)
        {
            u.Indices = mesh.Indices;
            u.Spans = [.. mesh.Parts.Select(p => (p.First, p.Count))];
            u.Scratch = new CardVertex[mesh.Vertices.Length];
        }
        Send(u.Vbo, layout.Vertices);
        bool shortIndices = SendIndices(layout.Indices, layout.Vertices.Length);
        layout.Uploaded(keepOrder: u.Indices != null, shortIndices);
        // Scenery is never read or changed once drawn; keep it only on the card.
        if (mesh.Settled)
        {
            letGoBytes += (long)mesh.Vertices.Length * Vertex.Size + mesh.Indices.Length * sizeof(uint);
            mesh.ReleaseProcessorCopy();
        }
        return layout;
    }

    /// <summary>Whether the mesh still has the triangles, parts and corner count its layout was made from.</summary>
    static bool SameTriangles(Uploaded u, Mesh mesh)
    {
        if (u.Indices == null || !ReferenceEquals(u.Indices, mesh.Indices) || u.Scratch.Length != mesh.Vertices.Length || u.Spans.Length != mesh.Parts.Length)
            return false;
        for (int p = 0; p < u.Spans.Length; p++)
            if (u.Spans[p] != (mesh.Parts[p].First, mesh.Parts[p].Count))
                return false;
        return true;
    }

    /// <summary>Sends new corners in the layout's order into the buffer already on the card.</summary>
    void Resend(Uploaded u, Vertex[] vertices)
    {
        var order = u.Layout.Order;
        var scratch = u.Scratch;
        for (int i = 0; i < order.Length; i++)
            scratch[i] = CardVertex.From(vertices[order[i]]);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, u.Vbo);
        fixed (CardVertex* v = scratch)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(scratch.Length * CardVertex.Size), v);
    }

    /// <summary>
    /// Sends the triangles to the bound element buffer, in two bytes a corner number where the corners are few enough,
    /// and says whether it did.
    /// </summary>
    bool SendIndices(uint[] indices, int corners)
    {
        if (corners > ushort.MaxValue + 1)
        {
            fixed (uint* i = indices)
                gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(uint)), i, BufferUsageARB.StaticDraw);
            return false;
        }
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(ushort)), null, BufferUsageARB.StaticDraw);
        var narrow = MemoryMarshal.Cast<CardVertex, ushort>(packing.AsSpan());
        for (int first = 0; first < indices.Length; first += narrow.Length)
        {
            int count = Math.Min(narrow.Length, indices.Length - first);
            for (int k = 0; k < count; k++)
                narrow[k] = (ushort)indices[first + k];
            fixed (ushort* i = narrow)
                gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, first * sizeof(ushort), (nuint)(count * sizeof(ushort)), i);
        }
        return true;
    }

    /// <summary>Makes the buffer hold the corners, packed a run at a time.</summary>
    void Send(uint vbo, Vertex[] vertices)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * CardVertex.Size), null, BufferUsageARB.StaticDraw);
        for (int first = 0; first < vertices.Length; first += PackRun)
        {
            int count = Math.Min(PackRun, vertices.Length - first);
            CardVertex.Pack(vertices.AsSpan(first, count), packing);
            fixed (CardVertex* v = packing)
                gl.BufferSubData(BufferTargetARB.ArrayBuffer, first * CardVertex.Size, (nuint)(count * CardVertex.Size), v);
        }
    }

    /// <summary>The bytes of processor copies let go since last asked.</summary>
    public long TakeLetGoBytes()
    {
        long bytes = letGoBytes;
        letGoBytes = 0;
        return bytes;
    }

    public void Dispose()
    {
        foreach (var u in meshes.Values)
        {
            gl.DeleteVertexArray(u.Vao);
            gl.DeleteBuffer(u.Vbo);
            gl.DeleteBuffer(u.Ebo);
        }
        meshes.Clear();
    }
}
