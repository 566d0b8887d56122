namespace OddJobs.Engine.Graphics;

/// <summary>
/// A body as the graphics card bends it: the corners as modelled with the body's shapes and outfit colours applied but
/// not yet bent, which change seldom, and where each bone has moved this frame. Bending on the card leaves the processor
/// free; the body's own corners are bent on the processor only when something reads them.
/// </summary>
public sealed class SkinPose
{
    readonly SkinTarget target;

    internal SkinPose(SkinTarget target, SkinnedMesh source, Matrix4x4[] palette)
    {
        this.target = target;
        Source = source;
        Palette = palette;
    }

    /// <summary>The body as modelled: its bones and weights for each corner.</summary>
    public SkinnedMesh Source { get; }

    /// <summary>The corners with shapes and colours, before bending, in the body's order.</summary>
    public Vertex[] Rest => target.Rest;

    /// <summary>Changes whenever <see cref="Rest"/> does (a shape or the outfit changed).</summary>
    public int RestVersion { get; internal set; }

    /// <summary>For each bone, from the modelled body to the body's node as posed now.</summary>
    public Matrix4x4[] Palette { get; }

    /// <summary>Posed since the corners were last bent.</summary>
    internal bool Pending { get; set; }

    internal void BendNow() => target.BendNow();
}
