using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Tour;

/// <summary>Finding what is on screen by the names a player would read off it: a panel, and a button inside it.</summary>
public sealed partial class Autoplayer
{
    /// <summary>A widget by the end of its path of names ("Station Panel/Offer 1/Buy"), on any canvas.</summary>
    public Node? UiNode(string path)
    {
        var names = path.Split('/');
        string rest = string.Join('/', names[1..]);
        foreach (var canvas in UiSystem.AllCanvases)
            foreach (var n in canvas.Node.Descendants())
                if (n.Name == names[0] && (names.Length == 1 ? n : n.Find(rest)) is { } found)
                    return found;
        return null;
    }

    /// <summary>The widget at the path is drawn on screen.</summary>
    public bool Shown(string path) => UiNode(path) is { } n && UiSystem.IsVisible(n);

    /// <summary>The button at the path that a player could click now, waiting for it to appear.</summary>
    public UiButton ButtonIn(string path, float seconds = 3)
    {
        UiButton? Found() => UiNode(path)?.Get<UiButton>() is { } b && UiSystem.IsClickable(b) ? b : null;
        Until(() => Found() != null, seconds, $"a clickable button at '{path}'");
        return Found()!;
    }
}
