using System.Runtime.CompilerServices;

namespace OddJobs.Engine.Graphics;

/// <summary>
/// What a camera sees, worked out once for a frame: its mask, its distances by layer and its clip volume, so that
/// testing thousands of renderers against it costs a few dot products each.
/// </summary>
public readonly struct ViewCull
{
    readonly uint mask;
    readonly LayerReach reach;
    readonly ClipVolume volume;

    public ViewCull(Camera camera)
    {
        mask = camera.CullingMask;
        volume = new ClipVolume(camera.ViewProjection);
        Eye = camera.Node.Position;
        var distances = camera.LayerCullDistances;
        float far = camera.Far;
        // Squared, so that a renderer is tested without a square root.
        for (int layer = 0; layer < LayerReach.Layers; layer++)
        {
            float limit = layer < distances.Length && distances[layer] > 0 ? distances[layer] : far;
            reach[layer] = limit * limit;
        }
    }

    /// <summary>The camera's frustum.</summary>
    public ClipVolume Volume => volume;

    public Vector3 Eye { get; }

    /// <summary>Whether a renderer passes the camera's mask, distance and frustum.</summary>
    public bool Sees(MeshRenderer r)
    {
        int layer = r.Node.Layer;
        if ((mask & (1u << layer)) == 0)
            return false;
        var box = r.WorldBounds;
        var eye = Eye;
        var nearest = Vector3.Clamp(eye, box.Min, box.Max);
        if (Vector3.DistanceSquared(nearest, eye) > reach[layer])
            return false;
        return volume.Touches(box);
    }

    /// <summary>The squared distance each layer is drawn to.</summary>
    [InlineArray(Layers)]
    struct LayerReach
    {
        public const int Layers = 32;
        float first;
    }
}
