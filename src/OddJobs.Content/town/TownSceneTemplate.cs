using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town;

/// <summary>The town scene.</summary>
public static class TownSceneTemplate
{
    public static void Build(World world)
    {
        var camera = new Node("Main Camera") { Tag = "MainCamera", LocalPosition = new(0, 1.7f, -8) };
        camera.Add<Camera>();
        world.Add(camera);
    }
}
