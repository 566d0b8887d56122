using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.vehicles;

/// <summary>The town's one holder of tyre marks, at the world's origin, drawn dark over the road.</summary>
public static class RoadMarks
{
    /// <summary>Rubber on tarmac: not lit, blended by each corner's alpha, casting nothing.</summary>
    public static readonly Material Rubber = new("skidmarks", Pass.Unlit, CastShadows: false);

    public static Skidmarks Lay(Node scene)
    {
        var node = scene.Child("Skidmarks");
        var renderer = node.Add<MeshRenderer>();
        renderer.CastShadows = false;
        var marks = node.Add<Skidmarks>();
        marks.material = Rubber;
        marks.holder = renderer;
        return marks;
    }
}
