using System.Runtime.InteropServices;

namespace OddJobs.Engine.Graphics;

/// <summary>
/// One corner of a triangle. Colour carries the albedo with its baked darkening (linear light); Surface holds how it
/// lights: x glow (0 lit, 1 self-lit), y gloss, z alpha. Night marks what lights up after dark (see <see cref="Night"/>).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Vector3 color, Vector3 surface, Vector2 uv, Vector2 night = default)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Vector3 Color = color;
    public Vector3 Surface = surface;
    public Vector2 Uv = uv;

    /// <summary>
    /// What the corner does after dark, reached as <see cref="Sky.Night"/> goes to 1: x is its glow then (lit panes
    /// about 1.15, lamp heads 2.4), y how far its colour turns to the lit-window warm (1 for panes, 0 to keep a
    /// picture's own colours). Zero in both keeps it as it is by day. On halos and other unlit or added surfaces, a
    /// non-zero x shows them only at night, x times as strong, and y fades them by that share after dark (clouds).
    /// </summary>
    public Vector2 Night = night;

    public const int Size = 64;
}

/// <summary>How a run of triangles is drawn.</summary>
public enum Pass
{
    /// <summary>Lit, shadowed, opaque: almost everything.</summary>
    Opaque,

    /// <summary>Lit and blended with a picture on it: signs, painted shop displays.</summary>
    Textured,

    /// <summary>Lit and blended by vertex alpha: glass.</summary>
    Transparent,

    /// <summary>Not lit, blended: shadow blobs, decals.</summary>
    Unlit,

    /// <summary>Added on top: halos, glows.</summary>
    Additive,
}

/// <summary>What a run of triangles is drawn with.</summary>
public sealed record Material(string Name, Pass Pass = Pass.Opaque, Texture? Texture = null, bool CastShadows = true);

/// <summary>A run of a mesh's indices drawn with one material.</summary>
public readonly record struct MeshPart(Material Material, int First, int Count);

/// <summary>Triangles with their parts. Meshes are made once by content and shared.</summary>
public sealed class Mesh(string name, Vertex[] vertices, uint[] indices, MeshPart[] parts)
{
    public string Name { get; } = name;

    Vertex[] corners = vertices;

    /// <summary>The corners; a body whose bend was left to the card is bent here first, when asked.</summary>
    public Vertex[] Vertices
    {
        get
        {
            if (Pose is { Pending: true } pose)
                pose.BendNow();
            return corners;
        }
        private set => corners = value;
    }

    /// <summary>Set on a body's output: its pose, from which the card bends it each frame.</summary>
    public SkinPose? Pose { get; internal set; }

    public uint[] Indices { get; private set; } = indices;

    public MeshPart[] Parts { get; private set; } = parts;

    public Bounds Bounds { get; private set; } = Bounds.Of(vertices);

    /// <summary>Lights baked into the model (street lamps, lit shop windows), in the mesh's frame; they show only at night.</summary>
    public NightLight[] NightLights { get; set; } = [];

    public int TriangleCount { get; private set; } = indices.Length / 3;

    /// <summary>
    /// Made once and never read or changed after it is first drawn (scenery, props): the renderer may keep it on the
    /// card alone. Meshes that change (skinned bodies) or that other meshes are built from leave this off.
    /// </summary>
    public bool Settled { get; init; }

    /// <summary>True once the corners were let go after the renderer took them (<see cref="ReleaseProcessorCopy"/>).</summary>
    public bool OnCardOnly { get; private set; }

    /// <summary>Changes whenever the mesh is rebuilt, so the renderer uploads it again.</summary>
    public int Version { get; private set; }

    public void Replace(Vertex[] vertices, uint[] indices, MeshPart[] parts)
    {
        Vertices = vertices;
        Indices = indices;
        Parts = parts;
        Bounds = Bounds.Of(vertices);
        TriangleCount = indices.Length / 3;
        OnCardOnly = false;
        Version++;
    }

    /// <summary>Where a body's bent corners are kept, once something first reads them.</summary>
    internal void KeepCornersIn(Vertex[] bent) => corners = bent;

    /// <summary>A new pose of a body, to be bent when drawn or read: the box it may fill now, and a new version.</summary>
    internal void Posed(Bounds bounds)
    {
        Bounds = bounds;
        Version++;
    }

    /// <summary>
    /// Lets go of the corners and triangles once a renderer holds them, keeping the bounds and counts: a town's
    /// scenery would otherwise sit in memory twice. Only for meshes that nothing reads or changes afterwards.
    /// </summary>
    public void ReleaseProcessorCopy()
    {
        Vertices = [];
        Indices = [];
        OnCardOnly = true;
    }
}

/// <summary>
/// A light that is part of a model and shines only at night: a warm pool painted on the ground round it, and, within
/// its range, light on what stands near. Colour is linear and already scaled by its strength.
/// </summary>
public readonly record struct NightLight(Vector3 Position, Vector3 PoolColor, float PoolRadius, Vector3 Color = default, float Range = 0);

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static Bounds Of(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length == 0)
            return default;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (ref readonly var v in vertices)
        {
            min = Vector3.Min(min, v.Position);
            max = Vector3.Max(max, v.Position);
        }
        return new(min, max);
    }

    /// <summary>The box that holds this one after a transform.</summary>
    public Bounds Transform(Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = (Max - Min) * 0.5f;
        var x = new Vector3(MathF.Abs(m.M11), MathF.Abs(m.M21), MathF.Abs(m.M31));
        var y = new Vector3(MathF.Abs(m.M12), MathF.Abs(m.M22), MathF.Abs(m.M32));
        var z = new Vector3(MathF.Abs(m.M13), MathF.Abs(m.M23), MathF.Abs(m.M33));
        var h = new Vector3(Vector3.Dot(x, e), Vector3.Dot(y, e), Vector3.Dot(z, e));
        return new(c - h, c + h);
    }
}
