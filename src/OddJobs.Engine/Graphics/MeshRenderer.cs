using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Graphics;

/// <summary>Draws a mesh at its node. Detail steps swap to lighter meshes with distance from the camera.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh;

    /// <summary>Lighter meshes and the camera distance from which each is used, nearest first.</summary>
    public (Mesh Mesh, float FromDistance)[] DetailSteps = [];

    public bool CastShadows = true;

    /// <summary>Seen by at least one camera in the last frame.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The world-space box of the mesh, as of the last visibility pass.</summary>
    public Bounds WorldBounds { get; internal set; }

    /// <summary>The mesh to draw at a distance from the camera.</summary>
    public Mesh? MeshAt(float distance)
    {
        var mesh = Mesh;
        foreach (var (step, from) in DetailSteps)
            if (distance >= from)
                mesh = step;
        return mesh;
    }

    internal override void JoinSystems() => Scene3D.Renderers.Add(this);

    internal override void LeaveSystems()
    {
        Scene3D.Renderers.Remove(this);
        IsVisible = false;
    }
}
