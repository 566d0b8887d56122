using OddJobs.Engine.Input;
using OddJobs.Engine.Ui;

namespace OddJobs.Tour.Routes;

/// <summary>
/// On foot with the phone's controls: the thumb on the joystick walks the player forward and to the side, a swipe
/// turns the camera, and the jump button jumps; the keyboard's sprint and jump keys are not needed.
/// </summary>
public static class TouchRoute
{
    public static readonly Route Route = new("touch", "on foot with the on-screen joystick and buttons", new Leg("touch", Play, Save: () => Saves.InTown(hour: 10).Snapshot())) { Touch = true };

    static void Play(Autoplayer p)
    {
        p.Click("Play");
        p.Until(() => p.World.SceneIndex == 1, 5, "the town to load");
        p.Wait(3);
        var pad = p.World.Find("Joystick") ?? throw new RouteFailed("There is no joystick on the screen.");
        p.Expect(UiSystem.IsVisible(pad), "the joystick to be shown");
        p.Picture("controls");

        var start = p.Player.Position;
        var centre = UiSystem.ScreenRect(pad).Center;
        float reach = UiSystem.ScreenRect(pad).Width * 0.45f;
        Thumb(p, centre, centre + new Vector2(0, reach), 2);
        var walked = p.Player.Position - start;
        p.Expect(walked.Length() > 4, $"pushing the joystick up to walk the player forward ({walked.Length():0.0} m)");
        p.Picture("walked");

        // The camera turns to a swipe while the player stands.
        p.Until(() => p.PlayerSpeed < 0.5f, 3, "the player to stop");
        var heading = p.Player.Forward;
        p.Drag(new Vector2(900, 400), new Vector2(700, 400), 0.6f);
        p.Wait(0.5f);
        Thumb(p, centre, centre + new Vector2(0, reach), 1);
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(heading, p.Player.Forward), -1, 1)) * 180 / MathF.PI;
        p.Expect(turned > 15, $"a swipe to turn the camera and the walk with it ({turned:0} degrees)");

        p.Until(() => p.PlayerSpeed < 0.5f, 3, "the player to stop");
        float ground = p.Player.Position.Y, top = ground;
        p.Click("Jump");
        for (int i = 0; i < 90; i++)
        {
            p.Step();
            top = MathF.Max(top, p.Player.Position.Y);
        }
        p.Expect(top > ground + 0.5f, $"the jump button to jump ({top - ground:0.00} m)");
        p.Picture("jumped");
    }

    /// <summary>Puts a thumb on the joystick, pushes it to a point and holds it there, then lets go.</summary>
    static void Thumb(Autoplayer p, Vector2 from, Vector2 to, float seconds)
    {
        Controls.Post(InputEvent.Move(from));
        p.Step();
        Controls.Post(InputEvent.Press(from));
        p.Step();
        for (int i = 1; i <= 10; i++)
        {
            Controls.Post(InputEvent.Move(Vector2.Lerp(from, to, i / 10f)));
            p.Step();
        }
        p.Wait(seconds);
        Controls.Post(InputEvent.Release(to));
        p.Step();
    }
}
