using System.Runtime.InteropServices;
using OddJobs.Engine.Graphics;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>
/// A corner as the card keeps a mesh: position and picture place in full floats, the direction, colour, surface and
/// night marks in half floats, which hold them far finer than a frame's eight bits a channel can show. The town's
/// scenery lives on the card alone, so this is most of what it costs in memory: three quarters of a plain corner.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
struct CardVertex
{
    public const int Size = 48;

    Vector3 position;
    Half nx, ny, nz, pad0;
    Half r, g, b, pad1;
    Half glow, gloss, alpha, pad2;
    Vector2 uv;
    Half nightGlow, nightWarm;

    /// <summary>Where each attribute of the shaders sits, its component count and type.</summary>
    static readonly (int Offset, int Count, VertexAttribPointerType Type)[] Attributes =
    [
        (0, 3, VertexAttribPointerType.Float),
        (12, 3, VertexAttribPointerType.HalfFloat),
        (20, 3, VertexAttribPointerType.HalfFloat),
        (28, 3, VertexAttribPointerType.HalfFloat),
        (36, 2, VertexAttribPointerType.Float),
        (44, 2, VertexAttribPointerType.HalfFloat),
    ];

    public static CardVertex From(in Vertex v) => new()
    {
        position = v.Position,
        nx = (Half)v.Normal.X,
        ny = (Half)v.Normal.Y,
        nz = (Half)v.Normal.Z,
        r = (Half)v.Color.X,
        g = (Half)v.Color.Y,
        b = (Half)v.Color.Z,
        glow = (Half)v.Surface.X,
        gloss = (Half)v.Surface.Y,
        alpha = (Half)v.Surface.Z,
        uv = v.Uv,
        nightGlow = (Half)v.Night.X,
        nightWarm = (Half)v.Night.Y,
    };

    /// <summary>Fills <paramref name="into"/> (at least as long) from the corners, in their order.</summary>
    public static void Pack(ReadOnlySpan<Vertex> corners, Span<CardVertex> into)
    {
        for (int i = 0; i < corners.Length; i++)
            into[i] = From(corners[i]);
    }

    /// <summary>Points the bound vertex array's attributes at a buffer of these.</summary>
    public static unsafe void Describe(GL gl)
    {
        for (uint a = 0; a < Attributes.Length; a++)
        {
            var (offset, count, type) = Attributes[a];
            gl.EnableVertexAttribArray(a);
            gl.VertexAttribPointer(a, count, type, false, Size, (void*)offset);
        }
    }
}
