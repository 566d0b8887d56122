using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Graphics;

public enum LightKind
{
    /// <summary>The sun or moon: parallel light along the node's forward axis, with shadows.</summary>
    Sun,

    /// <summary>A lamp: light that fades to nothing at its range.</summary>
    Point,
}

/// <summary>A light in the world. Colours are linear; intensity multiplies them.</summary>
public sealed class Light : Behaviour
{
    public LightKind Kind = LightKind.Point;

    public Vector3 Color = Vector3.One;

    public float Intensity = 1;

    public float Range = 6;

    /// <summary>Also paint a soft pool of light on the ground beneath (street lamps at night).</summary>
    public bool GroundPool;

    public Vector3 Radiance => Color * Intensity;

    internal override void JoinSystems() => Scene3D.Lights.Add(this);

    internal override void LeaveSystems() => Scene3D.Lights.Remove(this);
}
