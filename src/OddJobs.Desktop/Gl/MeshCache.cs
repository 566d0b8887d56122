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
    }

    readonly Dictionary<Mesh, Uploaded> meshes = [];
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
            Attribute(0, 3, 0);
            Attribute(1, 3, 12);
            Attribute(2, 3, 24);
            Attribute(3, 3, 36);
            Attribute(4, 2, 48);
            Attribute(5, 2, 56);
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
        var layout = u.Layout = Clusters.Arrange(mesh);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, u.Vbo);
        fixed (Vertex* v = layout.Vertices)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(layout.Vertices.Length * Vertex.Size), v, BufferUsageARB.StaticDraw);
        fixed (uint* i = layout.Indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(layout.Indices.Length * sizeof(uint)), i, BufferUsageARB.StaticDraw);
        layout.Uploaded();
        // Scenery is never read or changed once drawn; keep it only on the card.
        if (mesh.Settled)
        {
            letGoBytes += (long)mesh.Vertices.Length * Vertex.Size + mesh.Indices.Length * sizeof(uint);
            mesh.ReleaseProcessorCopy();
        }
        return layout;
    }

    /// <summary>The bytes of processor copies let go since last asked.</summary>
    public long TakeLetGoBytes()
    {
        long bytes = letGoBytes;
        letGoBytes = 0;
        return bytes;
    }

    void Attribute(uint index, int size, int offset)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, Vertex.Size, (void*)offset);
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
