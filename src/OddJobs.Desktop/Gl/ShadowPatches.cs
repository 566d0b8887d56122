using OddJobs.Engine.Graphics;
using Silk.NET.OpenGL;

namespace OddJobs.Desktop.Gl;

/// <summary>
/// Where the moving shadows of the last frame were drawn over the copy of the still ones, so the next frame puts back
/// only those patches from the cache instead of copying the whole depth picture again.
/// </summary>
sealed class ShadowPatches(GL gl, int size)
{
    /// <summary>Texels added round each patch: the rasteriser fills texels whose centres a triangle covers, no further.</summary>
    const int Margin = 2;

    /// <summary>Past this share of the picture in patches, one copy of the whole is cheaper.</summary>
    const float WholeShare = 0.4f;

    readonly List<(int X0, int Y0, int X1, int Y1)> drawn = [];
    bool matchesCache;
    long area;

    /// <summary>The live picture no longer holds the cache (it was redrawn): the next restore copies it whole.</summary>
    public void Forget()
    {
        matchesCache = false;
        drawn.Clear();
        area = 0;
    }

    /// <summary>Makes the live picture equal to the cache again, by patches if it was only marked since.</summary>
    public void Restore(uint cacheFramebuffer, uint liveFramebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, cacheFramebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, liveFramebuffer);
        if (!matchesCache || area > WholeShare * size * size)
            Copy(0, 0, size, size);
        else
            foreach (var (x0, y0, x1, y1) in drawn)
                Copy(x0, y0, x1, y1);
        drawn.Clear();
        area = 0;
        matchesCache = true;
    }

    /// <summary>Notes the texels a box may cover in the sun's view, as a caster is drawn into the live picture.</summary>
    public void Mark(in Matrix4x4 lightProjection, Bounds box)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var p = Vector3.Transform(corner, lightProjection);
            (minX, maxX) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X));
            (minY, maxY) = (MathF.Min(minY, p.Y), MathF.Max(maxY, p.Y));
        }
        int x0 = Texel(minX) - Margin, y0 = Texel(minY) - Margin, x1 = Texel(maxX) + 1 + Margin, y1 = Texel(maxY) + 1 + Margin;
        (x0, y0, x1, y1) = (Math.Clamp(x0, 0, size), Math.Clamp(y0, 0, size), Math.Clamp(x1, 0, size), Math.Clamp(y1, 0, size));
        if (x1 <= x0 || y1 <= y0)
            return;
        drawn.Add((x0, y0, x1, y1));
        area += (long)(x1 - x0) * (y1 - y0);
    }

    int Texel(float ndc) => (int)MathF.Floor(Math.Clamp(ndc * 0.5f + 0.5f, -1, 2) * size);

    void Copy(int x0, int y0, int x1, int y1) =>
        gl.BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
}
