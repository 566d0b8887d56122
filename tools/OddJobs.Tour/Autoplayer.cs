using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Tour;

/// <summary>
/// Plays the real scenes the way a player does: keys, the pointer and clicks on buttons that are visible and
/// uncovered. It reads the world to decide what to do, but never writes to it.
/// </summary>
public sealed partial class Autoplayer(World world, IStage stage, string? pictureFolder)
{
    const float PressSeconds = 0.1f;
    int pictures;

    public World World { get; } = world;

    public string? PictureFolder { get; } = pictureFolder;

    /// <summary>Frames played so far in this leg.</summary>
    public long Frames { get; private set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            stage.Step();
            Frames++;
            if (World.Faults.Entries.Count > 0)
                throw new RouteFailed("The game reported a fault: " + World.Faults.Entries[0]);
        }
    }

    public void Wait(float seconds) => Step(FramesIn(seconds));

    /// <summary>Plays on until the condition holds; fails, naming what was awaited, after the given seconds.</summary>
    public void Until(Func<bool> condition, float seconds, string what)
    {
        int limit = FramesIn(seconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition())
                return;
            Step();
        }
        if (!condition())
            throw new RouteFailed($"Waited {seconds} s for {what}.");
    }

    public void Expect(bool condition, string what)
    {
        if (!condition)
            throw new RouteFailed("Expected " + what + ".");
    }

    /// <summary>Presses and releases a key, as a quick tap.</summary>
    public void Tap(Key key)
    {
        Controls.Post(InputEvent.KeyDown(key));
        Step(FramesIn(PressSeconds));
        Controls.Post(InputEvent.KeyUp(key));
        Step();
    }

    public void Hold(Key key, float seconds)
    {
        Controls.Post(InputEvent.KeyDown(key));
        Step(FramesIn(seconds));
        Controls.Post(InputEvent.KeyUp(key));
        Step();
    }

    /// <summary>The button of that name that a player could click now, waiting for it to appear.</summary>
    public UiButton Button(string name, float seconds = 3)
    {
        UiButton? found = null;
        Until(() => (found = Clickable(name)) != null, seconds, $"the button '{name}' to be clickable");
        return found!;
    }

    public UiButton? Clickable(string name) => UiSystem.Clickables().FirstOrDefault(b => b.Node.Name == name);

    /// <summary>Moves the pointer to the middle of a button and clicks it.</summary>
    public void Click(string name) => Click(Button(name));

    public void Click(UiButton button)
    {
        Expect(UiSystem.IsClickable(button), $"'{button.Node.Name}' to be visible, uncovered and interactable");
        var at = UiSystem.ScreenRect(button.Node).Center;
        Controls.Post(InputEvent.Move(at));
        Step();
        Controls.Post(InputEvent.Press(at));
        Step(FramesIn(PressSeconds));
        Controls.Post(InputEvent.Release(at));
        Step();
    }

    /// <summary>Drags the pointer from one point to another over some time, as a hand would.</summary>
    public void Drag(System.Numerics.Vector2 from, System.Numerics.Vector2 to, float seconds = 0.5f)
    {
        Controls.Post(InputEvent.Move(from));
        Step();
        Controls.Post(InputEvent.Press(from));
        Step();
        int frames = Math.Max(2, FramesIn(seconds));
        for (int i = 1; i <= frames; i++)
        {
            Controls.Post(InputEvent.Move(System.Numerics.Vector2.Lerp(from, to, i / (float)frames)));
            Step();
        }
        Controls.Post(InputEvent.Release(to));
        Step();
    }

    /// <summary>Draws what the player sees now and keeps it as the next numbered picture.</summary>
    public void Picture(string label)
    {
        pictures++;
        if (PictureFolder == null)
            return;
        stage.Picture(Path.Combine(PictureFolder, $"{pictures:00}-{label}.png"));
    }

    /// <summary>The text a player reads on a widget, found by the node name of the widget or its parent.</summary>
    public string TextOf(string nodeName)
    {
        foreach (var text in World.All<UiText>())
            if (text.Node.Name == nodeName || text.Node.Parent?.Name == nodeName)
                if (UiSystem.IsVisible(text.Node))
                    return text.Text;
        throw new RouteFailed($"No visible text on '{nodeName}'.");
    }

    /// <summary>What a text key reads in a stored language (0 English, 1 Russian), to compare with the screen.</summary>
    public string Text(string key, int language) => Content.GameContent.Texts().Get(key, language == 1 ? "ru" : "en") ?? key;

    static int FramesIn(float seconds) => Math.Max(1, (int)MathF.Ceiling(seconds * 60));
}
