using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using SDL;
using SkiaSharp;

namespace OddJobs.Desktop.Tests;

/// <summary>Several cameras share the window by depth and viewport, and one draws into a picture the UI shows.</summary>
public sealed class CameraTests
{
    static Camera AddCamera(World world, string name, float depth)
    {
        var node = new Node(name) { Tag = depth == 0 ? "MainCamera" : "Untagged" };
        var camera = node.Add<Camera>();
        camera.Depth = depth;
        camera.Shadows = false;
        world.Add(node);
        return camera;
    }

    [Fact]
    public void Cameras_draw_in_depth_order_into_their_viewports_and_a_render_texture_shows_in_an_image()
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        var screenBefore = Controls.ScreenSize; // the window sets it; other tests lay out for their own screen
        using var window = GameWindow.Open(new WindowSettings { Width = 320, Height = 180, Visible = false, VSync = false });
        var world = World.Start(new WorldOptions());
        using var session = new DesktopSession(window, world, withSound: false);

        // Added out of order: the picture's camera first, the main view last, the inset between.
        var mapCamera = AddCamera(world, "Map Camera", -1);
        mapCamera.Target = new RenderTexture(32, 32);
        mapCamera.ClearToSky = false;
        mapCamera.Background = new Rgba(1, 0, 0);
        var inset = AddCamera(world, "Inset", 1);
        inset.Viewport = new(0.5f, 0, 0.5f, 0.5f);
        var main = AddCamera(world, "Main", 0);
        main.ClearToSky = false;
        main.Background = new Rgba(0, 0, 1);

        var canvas = new Node("Canvas");
        canvas.Add<Canvas>().ReferenceSize = new(320, 180);
        canvas.Add<UiRect>().Fill();
        var map = canvas.Child("Map");
        map.Add<UiRect>().Anchor(new(0, 0.5f), new(0.5f, 1)).Size = Vector2.Zero;
        map.Add<UiImage>().Screen = mapCamera.Target;
        world.Add(canvas);

        session.Step(2);
        var path = Path.Combine(Path.GetTempPath(), "odd-jobs-cameras-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            window.SaveScreenshot(path);
            using var shot = SKBitmap.Decode(path);
            SKColor At(float x, float y) => shot.GetPixel((int)(x * shot.Width), (int)(y * shot.Height)); // y down
            Assert.Equal(new SKColor(0, 0, 255), At(0.25f, 0.75f)); // the main view's own background
            Assert.Equal(new SKColor(255, 0, 0), At(0.25f, 0.25f)); // the image shows what the map camera drew
            var insetPixel = At(0.75f, 0.9f); // the inset painted its sky over the main view
            Assert.True(insetPixel.Blue > 150 && insetPixel.Red > 100, $"the inset shows {insetPixel}, not sky");
            Assert.Equal(new SKColor(0, 0, 255), At(0.75f, 0.25f));
        }
        finally
        {
            File.Delete(path);
        }
        Assert.Empty(world.Faults.Entries);
        session.RequestClose();
        session.Run();
        Controls.ScreenSize = screenBefore;
    }
}
