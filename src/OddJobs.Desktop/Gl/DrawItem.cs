using OddJobs.Engine.Graphics;

namespace OddJobs.Desktop.Gl;

/// <summary>One blended run of triangles waiting to be drawn back to front.</summary>
readonly record struct DrawItem(MeshRenderer Renderer, Mesh Mesh, int Part, Pass Pass, float Distance)
{
    /// <summary>By pass, then far to near, so blending composes correctly.</summary>
    public static readonly Comparison<DrawItem> BackToFront = static (a, b) =>
        a.Pass != b.Pass ? a.Pass.CompareTo(b.Pass) : b.Distance.CompareTo(a.Distance);
}
