using System.Runtime.InteropServices;
using OddJobs.Engine.Graphics;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>
/// Bodies on the graphics card, bent there by their bones: each body's corners as modelled, with its shapes and outfit,
/// and the triangles and the bones and weights of each corner, which all bodies made from one model share. They are sent once and again only when the shapes or outfit change; a pose
/// costs the card nothing but the bones' matrices. Bodies not drawn for a while are let go.
/// </summary>
sealed unsafe class BodyBuffers(GL gl) : IDisposable
{
    /// <summary>The most bones the bending shaders take; a body with more is bent on the processor.</summary>
    public const int MaxBones = 32;

    /// <summary>Frames a body may go undrawn before its buffers are let go (it may have left the town for good).</summary>
    const int IdleFrames = 600;

    [StructLayout(LayoutKind.Sequential)]
    struct Carriers
    {
        public Vector4 Bones;
        public Vector4 Weights;
    }

    /// <summary>What every body made from one modelled body shares: the layout, the triangles, the bones and weights.</summary>
    sealed class Shared
    {
        public uint Ebo, CarriersVbo;
        public MeshLayout Layout = null!;
        public Vertex[] Scratch = [];
    }

    sealed class Uploaded
    {
        public uint Vao, Vbo;
        public int RestVersion = -1;
        public long LastDrawn;
        public Shared Shared = null!;
    }

    readonly Dictionary<Mesh, Uploaded> bodies = [];
    readonly Dictionary<SkinnedMesh, Shared> shared = [];
    readonly List<Mesh> idle = [];
    long frame;

    public static bool Takes(SkinPose pose) => pose.Palette.Length <= MaxBones;

    /// <summary>Binds the body's vertex array, sending its corners first if they are new or changed, and returns its layout.</summary>
    public MeshLayout Bind(Mesh mesh, SkinPose pose)
    {
        if (!bodies.TryGetValue(mesh, out var u))
            bodies[mesh] = u = Upload(mesh, pose);
        else
            gl.BindVertexArray(u.Vao);
        u.LastDrawn = frame;
        var s = u.Shared;
        if (u.RestVersion != pose.RestVersion)
        {
            u.RestVersion = pose.RestVersion;
            var order = s.Layout.Order;
            for (int i = 0; i < order.Length; i++)
                s.Scratch[i] = pose.Rest[order[i]];
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, u.Vbo);
            fixed (Vertex* v = s.Scratch)
                gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(s.Scratch.Length * Vertex.Size), v, BufferUsageARB.DynamicDraw);
        }
        return s.Layout;
    }

    Uploaded Upload(Mesh mesh, SkinPose pose)
    {
        if (!shared.TryGetValue(pose.Source, out var s))
            shared[pose.Source] = s = Share(mesh, pose);
        var u = new Uploaded { Vao = gl.GenVertexArray(), Vbo = gl.GenBuffer(), Shared = s };
        gl.BindVertexArray(u.Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, u.Vbo);
        for (uint a = 0; a < 6; a++)
            Attribute(a, a < 4 ? 3 : 2, MeshCache.AttributeOffsets[a], Vertex.Size);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, s.CarriersVbo);
        Attribute(6, 4, 0, sizeof(Carriers));
        Attribute(7, 4, 16, sizeof(Carriers));
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, s.Ebo);
        return u;
    }

    Shared Share(Mesh mesh, SkinPose pose)
    {
        var s = new Shared { Ebo = gl.GenBuffer(), CarriersVbo = gl.GenBuffer() };
        // Laid out from the unbent corners: a body is small, so the layout is one run a part and needs no boxes.
        var layout = s.Layout = Clusters.Arrange(new Mesh(mesh.Name, pose.Rest, mesh.Indices, mesh.Parts));
        s.Scratch = new Vertex[layout.Order.Length];
        var carriers = new Carriers[layout.Order.Length];
        var weights = pose.Source.Weights;
        for (int i = 0; i < carriers.Length; i++)
        {
            var w = weights[layout.Order[i]];
            carriers[i] = new Carriers { Bones = new(w.Bone0, w.Bone1, w.Bone2, w.Bone3), Weights = new(w.Weight0, w.Weight1, w.Weight2, w.Weight3) };
        }
        gl.BindVertexArray(0);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, s.CarriersVbo);
        fixed (Carriers* c = carriers)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(carriers.Length * sizeof(Carriers)), c, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, s.Ebo);
        fixed (uint* i = layout.Indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(layout.Indices.Length * sizeof(uint)), i, BufferUsageARB.StaticDraw);
        layout.Uploaded(keepOrder: true);
        return s;
    }

    void Attribute(uint index, int size, int offset, int stride)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
    }

    /// <summary>Counts a frame, and now and then lets go of the bodies that have not been drawn for a while.</summary>
    public void AfterFrame()
    {
        if (++frame % IdleFrames != 0)
            return;
        foreach (var (mesh, u) in bodies)
            if (frame - u.LastDrawn > IdleFrames)
                idle.Add(mesh);
        foreach (var mesh in idle)
        {
            Delete(bodies[mesh]);
            bodies.Remove(mesh);
        }
        idle.Clear();
    }

    void Delete(Uploaded u)
    {
        gl.DeleteVertexArray(u.Vao);
        gl.DeleteBuffer(u.Vbo);
    }

    public void Dispose()
    {
        foreach (var u in bodies.Values)
            Delete(u);
        bodies.Clear();
        foreach (var s in shared.Values)
        {
            gl.DeleteBuffer(s.Ebo);
            gl.DeleteBuffer(s.CarriersVbo);
        }
        shared.Clear();
    }
}
