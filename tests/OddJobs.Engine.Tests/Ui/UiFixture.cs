using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Engine.Tests.Ui;

/// <summary>A world with one full-window canvas and helpers to place widgets on it and to click.</summary>
sealed class UiFixture
{
    public readonly World World;
    public readonly Node Canvas;

    public UiFixture(float width = 1280, float height = 720)
    {
        Controls.ScreenSize = new(width, height);
        World = World.Start(new WorldOptions());
        Canvas = new Node("canvas");
        Canvas.Add<Canvas>();
        Canvas.Add<UiRect>().Fill();
        World.Add(Canvas);
        UiSystem.Layout();
    }

    /// <summary>A node with a rect at an offset from the parent's centre, in canvas units.</summary>
    public static Node Panel(Node parent, string name, Vector2 at, Vector2 size, bool catches = true)
    {
        var node = parent.Child(name);
        var rect = node.Add<UiRect>();
        rect.AnchoredPosition = at;
        rect.Size = size;
        node.Add<UiImage>().CatchesPointer = catches;
        return node;
    }

    public static UiButton Button(Node parent, string name, Vector2 at, Key key = Key.None)
    {
        var b = Panel(parent, name, at, new(100, 60)).Add<UiButton>();
        b.Key = key;
        return b;
    }

    public static Vector2 Centre(Node n) => UiSystem.ScreenRect(n).Center;

    public void Frame(params InputEvent[] events)
    {
        foreach (var e in events)
            Controls.Post(e);
        World.Step();
    }

    public void Tap(Vector2 at) => Frame(InputEvent.Press(at), InputEvent.Release(at));

    public void Press(Key key) => Frame(InputEvent.KeyDown(key), InputEvent.KeyUp(key));
}

/// <summary>Counts the messages a widget's bindings send.</summary>
sealed class Counter : Behaviour
{
    public int Count;

    public void Hit() => Count++;
}
