using OddJobs.Engine.Graphics;

namespace OddJobs.Desktop.Gl;

/// <summary>Whether a box can show in a clip space (used for the sun's view; cameras use the engine's test).</summary>
static class Frustum
{
    public static bool Touches(in Matrix4x4 viewProjection, Bounds box)
    {
        int all = 63;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector4((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z, 1);
            var p = Vector4.Transform(corner, viewProjection);
            all &= (p.X < -p.W ? 1 : 0) | (p.X > p.W ? 2 : 0) | (p.Y < -p.W ? 4 : 0) | (p.Y > p.W ? 8 : 0) | (p.Z < -p.W ? 16 : 0) | (p.Z > p.W ? 32 : 0);
            if (all == 0)
                return true;
        }
        return false;
    }
}
