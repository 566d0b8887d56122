using System.Runtime.CompilerServices;

namespace OddJobs.Engine.Graphics;

/// <summary>
/// The six planes bounding a view's clip space, taken from its matrix once, so that a box is tested with a dot product
/// a plane rather than by carrying its eight corners through the matrix.
/// </summary>
public readonly struct ClipVolume
{
    readonly Vector4 left, right, bottom, top, near, far;

    public ClipVolume(in Matrix4x4 m)
    {
        // A clip coordinate is the dot of the point with a column, so each bound of clip space is a plane.
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        (left, right, bottom, top, near, far) = (cw + cx, cw - cx, cw + cy, cw - cy, cw + cz, cw - cz);
    }

    /// <summary>Whether any part of a box may lie inside: false only when the whole box is beyond one plane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Touches(in Bounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    /// <summary>Whether the box's corner furthest along the plane's normal is on its inner side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Inside(in Vector4 plane, in Bounds box)
    {
        float x = plane.X >= 0 ? box.Max.X : box.Min.X;
        float y = plane.Y >= 0 ? box.Max.Y : box.Min.Y;
        float z = plane.Z >= 0 ? box.Max.Z : box.Min.Z;
        return plane.X * x + plane.Y * y + plane.Z * z + plane.W >= 0;
    }
}
