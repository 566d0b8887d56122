using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Graphics;

/// <summary>Draws a mesh at its node. Detail steps swap to lighter meshes with distance from the camera.</summary>
public sealed class MeshRenderer : Behaviour
{
    /// <summary>Frames a renderer must stand still before its shadow joins the cached ones.</summary>
    public const int SettleFrames = 30;

    public Mesh? Mesh;

    /// <summary>Lighter meshes and the camera distance from which each is used, nearest first.</summary>
    public (Mesh Mesh, float FromDistance)[] DetailSteps = [];

    public bool CastShadows = true;

    /// <summary>Multiplies the alpha of the blended surfaces it draws (glass, glows): how a glow is faded in and out.</summary>
    public float Alpha = 1;

    /// <summary>Set on things that move often (people, cars): their shadow is drawn afresh every frame, never cached.</summary>
    public bool Moving;

    /// <summary>Seen by at least one camera in the last frame.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The world-space box of the mesh, as of the last visibility pass.</summary>
    public Bounds WorldBounds { get; internal set; }

    /// <summary>Flagged as moving, or moved within the last <see cref="SettleFrames"/> frames.</summary>
    public bool IsMoving => Moving || stillFrames < SettleFrames;

    // What the static shadow cache last saw of this renderer, so a change to it can be noticed cheaply.
    internal bool Tracked;
    internal int SeenTransform, SeenMeshVersion;
    internal Mesh? SeenMesh;
    internal bool WasStaticCaster;
    int stillFrames;
    // What the world box was last worked out from; still scenery keeps its box without working it out again.
    int boundsTransform = -1, boundsMeshVersion;
    Mesh? boundsMesh;

    /// <summary>The mesh to draw at a distance from the camera.</summary>
    public Mesh? MeshAt(float distance)
    {
        var mesh = Mesh;
        foreach (var (step, from) in DetailSteps)
            if (distance >= from)
                mesh = step;
        return mesh;
    }

    /// <summary>Brings the world box up to date with the node and the mesh.</summary>
    internal void RefreshBounds()
    {
        var mesh = Mesh;
        int transform = Node.TransformVersion, version = mesh?.Version ?? 0;
        if (transform == boundsTransform && mesh == boundsMesh && version == boundsMeshVersion)
            return;
        (boundsTransform, boundsMesh, boundsMeshVersion) = (transform, mesh, version);
        WorldBounds = mesh?.Bounds.Transform(Node.WorldMatrix) ?? default;
    }

    /// <summary>Notes whether the node moved this frame; a renderer first seen counts as settled.</summary>
    internal void TrackMotion()
    {
        int version = Node.TransformVersion;
        if (!Tracked)
        {
            Tracked = true;
            SeenTransform = version;
            stillFrames = SettleFrames;
        }
        else if (version != SeenTransform)
        {
            SeenTransform = version;
            stillFrames = 0;
        }
        else if (stillFrames < SettleFrames)
            stillFrames++;
    }

    // Where the visibility pass keeps this renderer, and whether it sleeps there until its node moves.
    internal int Slot = -1;
    internal bool Asleep;
    Action? wake;

    internal override void JoinSystems()
    {
        Scene3D.Join(this);
        Node.Moved += wake ??= () => Scene3D.Wake(this);
        Scene3D.RenderersJoined++;
    }

    internal override void LeaveSystems()
    {
        Node.Moved -= wake;
        Scene3D.Leave(this);
        if (WasStaticCaster)
            Scene3D.StaticCastersVersion++;
        WasStaticCaster = false;
        Tracked = false;
        IsVisible = false;
    }
}
