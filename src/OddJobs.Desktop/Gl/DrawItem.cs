using OddJobs.Engine.Graphics;

namespace OddJobs.Desktop.Gl;

/// <summary>A renderer's mesh waiting to be drawn in order: one blended part (or, for solid things, all its solid parts).</summary>
readonly record struct DrawItem(MeshRenderer Renderer, Mesh Mesh, int Part, Pass Pass, float Distance)
{
    /// <summary>By pass, then far to near, so blending composes correctly.</summary>
    public static readonly Comparison<DrawItem> BackToFront = static (a, b) =>
        a.Pass != b.Pass ? ((int)a.Pass).CompareTo((int)b.Pass) : b.Distance.CompareTo(a.Distance); // as ints: an enum would box

    /// <summary>Near to far, so that solid things hide what is behind them before it is shaded.</summary>
    public static readonly Comparison<DrawItem> FrontToBack = static (a, b) => a.Distance.CompareTo(b.Distance);
}
