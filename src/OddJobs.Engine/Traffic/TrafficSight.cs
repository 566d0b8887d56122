using OddJobs.Engine.Graphics;

namespace OddJobs.Engine.Traffic;

/// <summary>Whether a camera that draws to the screen could see a ball of space, so traffic comes and goes unseen.</summary>
internal static class TrafficSight
{
    /// <summary>
    /// Each camera's six planes of view, kept while it stands still with the same lens: every car asks each step,
    /// and the spawner at every try, so the view is worked out once rather than once a question.
    /// </summary>
    sealed class View
    {
        public Camera? Camera;
        public int Version = -1;
        public (float Fov, float Aspect, float Near, float Far, bool Ortho, float Size) Lens;
        public readonly Vector4[] Planes = new Vector4[6];
        public readonly float[] Lengths = new float[6];
    }

    static View[] views = [];

    public static bool Seen(Vector3 centre, float radius)
    {
        var cameras = Scene3D.Cameras;
        if (views.Length < cameras.Count)
        {
            int had = views.Length;
            Array.Resize(ref views, cameras.Count);
            for (int i = had; i < views.Length; i++)
                views[i] = new View();
        }
        // A camera gone from the scene is let go of, so its scene is not kept.
        for (int i = cameras.Count; i < views.Length; i++)
            views[i].Camera = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (views[i].Camera != camera)
                views[i].Camera = null;
            if (camera.Target != null || !camera.IsActiveAndEnabled)
                continue;
            var eye = camera.Node.Position;
            if (Vector3.DistanceSquared(eye, centre) > (camera.Far + radius) * (camera.Far + radius))
                continue;
            if (InFrustum(Planes(views[i], camera), centre, radius))
                return true;
        }
        return false;
    }

    static View Planes(View view, Camera camera)
    {
        int version = camera.Node.TransformVersion;
        var lens = (camera.FieldOfView, camera.Aspect, camera.Near, camera.Far, camera.Orthographic, camera.OrthographicSize);
        if (view.Camera == camera && view.Version == version && view.Lens == lens)
            return view;
        (view.Camera, view.Version, view.Lens) = (camera, version, lens);
        var m = camera.ViewProjection;
        // Row vectors: clip = point × matrix, so each plane is the fourth column plus or minus another.
        Plane(view, 0, m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        Plane(view, 1, m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        Plane(view, 2, m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        Plane(view, 3, m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        Plane(view, 4, m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43);
        Plane(view, 5, m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
        return view;
    }

    static void Plane(View view, int i, float a, float b, float c, float d)
    {
        view.Planes[i] = new Vector4(a, b, c, d);
        view.Lengths[i] = MathF.Sqrt(a * a + b * b + c * c);
    }

    /// <summary>The ball lies on the inner side of all six planes of the view.</summary>
    static bool InFrustum(View view, Vector3 p, float r)
    {
        for (int i = 0; i < 6; i++)
        {
            var (q, length) = (view.Planes[i], view.Lengths[i]);
            if (!(length < 1e-6f || (q.X * p.X + q.Y * p.Y + q.Z * p.Z + q.W) / length >= -r))
                return false;
        }
        return true;
    }
}
