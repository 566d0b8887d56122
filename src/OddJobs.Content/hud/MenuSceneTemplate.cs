using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.hud;

/// <summary>The main menu: a lit street corner behind the menu panel.</summary>
public static class MenuSceneTemplate
{
    public static void Build(World world)
    {
        var camera = new Node("Main Camera") { Tag = "MainCamera", LocalPosition = new(0, 1.7f, -8) };
        camera.Add<Camera>();
        world.Add(camera);
        var sun = new Node("Sun") { LocalRotation = Angles.FromEuler(44, 30, 0) };
        var light = sun.Add<Light>();
        light.Kind = LightKind.Sun;
        light.Color = new(1, .79f, .45f);
        world.Add(sun);
    }
}
