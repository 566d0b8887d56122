using System.Runtime.CompilerServices;
using OddJobs.Engine.Graphics;

namespace OddJobs.Engine.Traffic;

/// <summary>Whether a camera that draws to the screen could see a ball of space, so traffic comes and goes unseen.</summary>
internal static class TrafficSight
{
    public static bool Seen(Vector3 centre, float radius)
    {
        foreach (var camera in Scene3D.Cameras)
        {
            if (camera.Target != null || !camera.IsActiveAndEnabled)
                continue;
            var eye = camera.Node.Position;
            if (Vector3.DistanceSquared(eye, centre) > (camera.Far + radius) * (camera.Far + radius))
                continue;
            if (InFrustum(ViewOf(camera), centre, radius))
                return true;
        }
        return false;
    }

    // A spawner tries many spots a frame against views that seldom move; each is worked out again only when it does.
    sealed class KnownView
    {
        public int Moved = -1;
        public Vector4 Lens;
        public bool Flat;
        public Matrix4x4 ViewProjection;
    }

    static readonly ConditionalWeakTable<Camera, KnownView> views = [];

    static Matrix4x4 ViewOf(Camera camera)
    {
        var known = views.GetOrCreateValue(camera);
        var lens = new Vector4(camera.Orthographic ? camera.OrthographicSize : camera.FieldOfView, camera.Aspect, camera.Near, camera.Far);
        int moved = camera.Node.TransformVersion;
        if (known.Moved != moved || known.Lens != lens || known.Flat != camera.Orthographic)
            (known.Moved, known.Lens, known.Flat, known.ViewProjection) = (moved, lens, camera.Orthographic, camera.ViewProjection);
        return known.ViewProjection;
    }

    /// <summary>The ball lies on the inner side of all six planes of the view (row vectors: clip = point × matrix).</summary>
    static bool InFrustum(in Matrix4x4 m, Vector3 p, float r) =>
        Inside(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41, p, r)
        && Inside(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41, p, r)
        && Inside(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42, p, r)
        && Inside(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42, p, r)
        && Inside(m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43, p, r)
        && Inside(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43, p, r);

    static bool Inside(float a, float b, float c, float d, Vector3 p, float r)
    {
        float length = MathF.Sqrt(a * a + b * b + c * c);
        return length < 1e-6f || (a * p.X + b * p.Y + c * p.Z + d) / length >= -r;
    }
}
