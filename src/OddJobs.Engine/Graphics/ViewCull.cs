namespace OddJobs.Engine.Graphics;

/// <summary>
/// What a camera sees, worked out once for a frame: its mask, its distances by layer and its clip volume, so that
/// testing thousands of renderers against it costs a few dot products each.
/// </summary>
public readonly struct ViewCull(Camera camera)
{
    readonly uint mask = camera.CullingMask;
    readonly float[] distances = camera.LayerCullDistances;
    readonly float far = camera.Far;

    /// <summary>The camera's frustum.</summary>
    public ClipVolume Volume { get; } = new(camera.ViewProjection);

    public Vector3 Eye { get; } = camera.Node.Position;

    /// <summary>Whether a renderer passes the camera's mask, distance and frustum.</summary>
    public bool Sees(MeshRenderer r)
    {
        int layer = r.Node.Layer;
        if ((mask & (1u << layer)) == 0)
            return false;
        var box = r.WorldBounds;
        float limit = distances[layer];
        if (limit <= 0)
            limit = far;
        var eye = Eye;
        var nearest = Vector3.Clamp(eye, box.Min, box.Max);
        if (Vector3.Distance(nearest, eye) > limit)
            return false;
        return Volume.Touches(box);
    }
}
