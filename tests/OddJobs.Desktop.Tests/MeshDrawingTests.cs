using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using SDL;
using SkiaSharp;

namespace OddJobs.Desktop.Tests;

/// <summary>Meshes go to the card in a compact form: a small one and one of very many corners both draw as modelled.</summary>
public sealed class MeshDrawingTests
{
    /// <summary>
    /// A square of one colour facing the camera, drawn unlit so its pixels show the colour itself. Before it, as many
    /// specks (triangles with no area, a corner each) as asked, so the square's own corners come after all of theirs.
    /// </summary>
    static Mesh Square(string name, float x, Vector3 color, int specks)
    {
        var vertices = new List<Vertex>();
        var indices = new List<uint>();
        for (int i = 0; i < specks; i++)
        {
            vertices.Add(new Vertex(new Vector3(0, -50, 5), -Vector3.UnitZ, color, new Vector3(0, 0, 1), default));
            indices.AddRange([(uint)i, (uint)i, (uint)i]);
        }
        uint first = (uint)vertices.Count;
        foreach (var (cx, cy) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            vertices.Add(new Vertex(new Vector3(x + cx * 0.6f, cy * 0.6f, 5), -Vector3.UnitZ, color, new Vector3(0, 0, 1), default));
        // Both windings, so the square shows whichever way the card culls.
        indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3, first, first + 2, first + 1, first, first + 3, first + 2]);
        var material = new Material(name, Pass.Unlit, CastShadows: false);
        return new Mesh(name, [.. vertices], [.. indices], [new MeshPart(material, 0, indices.Count)]) { Settled = true };
    }

    [Fact]
    public void Meshes_of_few_and_of_very_many_corners_draw_their_own_colours()
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        var screenBefore = Controls.ScreenSize;
        using var window = GameWindow.Open(new WindowSettings { Width = 320, Height = 180, Visible = false, VSync = false });
        var world = World.Start(new WorldOptions());
        using var session = new DesktopSession(window, world, withSound: false);
        var eye = new Node("Main") { Tag = "MainCamera" };
        var camera = eye.Add<Camera>();
        camera.Shadows = false;
        camera.ClearToSky = false;
        camera.Background = new Rgba(0, 0, 0);
        world.Add(eye);
        // Linear colours: the unlit shader shows their square roots, so these come out as about 128, 180 and 255.
        var few = new Vector3(0.25f, 0.5f, 1);
        var many = new Vector3(1, 0.25f, 0.5f);
        foreach (var (name, x, color, specks) in new[] { ("few", -1f, few, 0), ("many", 1f, many, 70_000) })
            world.Add(new Node(name)).Add(new MeshRenderer { Mesh = Square(name, x, color, specks), CastShadows = false });

        session.Step(2);
        var path = Path.Combine(Path.GetTempPath(), "odd-jobs-meshes-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            window.SaveScreenshot(path);
            using var shot = SKBitmap.Decode(path);
            void Shows(float x, (int R, int G, int B) expected)
            {
                var c = shot.GetPixel((int)(x * shot.Width), shot.Height / 2);
                Assert.True(Math.Abs(c.Red - expected.R) <= 2 && Math.Abs(c.Green - expected.G) <= 2 && Math.Abs(c.Blue - expected.B) <= 2,
                    $"at {x} the picture shows {c}, not {expected}");
            }
            Shows(0.5f - 0.1f, (128, 181, 255));
            Shows(0.5f + 0.1f, (255, 128, 181));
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
