using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Ui;

/// <summary>
/// What a player could see and click, as of the last layout: the pointer's input, the keys and the autoplayer all ask
/// the same questions, so a test that clicks through the autoplayer clicks what a player could.
/// </summary>
public static partial class UiSystem
{
    static readonly List<Canvas> drawOrder = [];

    /// <summary>The widget the pointer would meet at a pixel: the last drawn among those that catch the pointer.</summary>
    public static Node? TopmostAt(Vector2 pixel)
    {
        var canvases = CanvasesInDrawOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (HitIn(canvases[i].Node, pixel) is { } hit)
                return hit;
        return null;
    }

    /// <summary>True when a player could click the button now: it is interactable, shown and uncovered at its centre.</summary>
    public static bool IsClickable(UiButton button)
    {
        if (!CanClick(button) || !IsVisible(button.Node))
            return false;
        var centre = ScreenRect(button.Node).Center;
        var screen = Input.Controls.ScreenSize;
        if (centre.X < 0 || centre.Y < 0 || centre.X > screen.X || centre.Y > screen.Y)
            return false;
        return IsWithin(TopmostAt(centre), button.Node);
    }

    /// <summary>Every button a player could click now, in drawing order.</summary>
    public static List<UiButton> Clickables()
    {
        var found = new List<UiButton>();
        foreach (var canvas in CanvasesInDrawOrder().ToArray())
            foreach (var n in canvas.Node.Descendants(true))
                if (n.Get<UiButton>() is { } b && IsClickable(b))
                    found.Add(b);
        return found;
    }

    /// <summary>The node's rectangle in window pixels; a node without a UiRect fills its parent's.</summary>
    public static Rect ScreenRect(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.Get<UiRect>() is { } r)
                return r.ScreenRect;
        return default;
    }

    /// <summary>Active under a live canvas, not faded out, of some size, and at least partly on screen and in its scroll views.</summary>
    public static bool IsVisible(Node node)
    {
        if (!node.Alive() || !node.ActiveInHierarchy || node.GetInParent<Canvas>() is not { } canvas || !Canvases.Contains(canvas))
            return false;
        var rect = ScreenRect(node);
        var screen = Input.Controls.ScreenSize;
        if (rect.Width <= 0 || rect.Height <= 0 || !rect.Overlaps(new Rect(0, 0, screen.X, screen.Y)))
            return false;
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.Get<UiGroup>() is { } g && g.Alpha <= 0)
                return false;
            if (n != node && n.Has<UiScrollView>() && n.Get<UiRect>() is { } view && !rect.Overlaps(view.ScreenRect))
                return false;
        }
        return true;
    }

    /// <summary>Clickable by its own flags and every group above it, whatever covers it.</summary>
    static bool CanClick(UiButton b) => b.IsActiveAndEnabled && b.Interactable && GroupsAllow(b.Node);

    static bool GroupsAllow(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.Get<UiGroup>() is { Interactable: false })
                return false;
        return true;
    }

    static bool IsWithin(Node? node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }

    /// <summary>Fills the list with the live canvases in drawing order, allocating nothing (for the painter).</summary>
    public static void CanvasesInOrder(List<Canvas> into)
    {
        into.Clear();
        into.AddRange(CanvasesInDrawOrder());
    }

    /// <summary>Canvases by sort order, keeping the order they went live among equals; sorted in place so it allocates nothing.</summary>
    static List<Canvas> CanvasesInDrawOrder()
    {
        drawOrder.Clear();
        foreach (var c in Canvases)
        {
            int i = drawOrder.Count;
            while (i > 0 && drawOrder[i - 1].SortOrder > c.SortOrder)
                i--;
            drawOrder.Insert(i, c);
        }
        return drawOrder;
    }

    /// <summary>Children are drawn after their parent and in sibling order, so the last drawn is found walking backwards.</summary>
    static Node? HitIn(Node node, Vector2 p)
    {
        if (!node.ActiveInHierarchy)
            return null;
        var (group, rect, _, scroll) = PartsOf(node);
        if (group is { BlocksPointer: false })
            return null;
        if (rect is { GroupAlpha: <= 0 })
            return null;
        // A scroll view shows its content only inside itself, so nothing outside it can be hit through it.
        bool clipped = rect != null && scroll != null && !rect.ScreenRect.Contains(p);
        if (!clipped)
        {
            var children = node.Children;
            for (int i = children.Count - 1; i >= 0; i--)
                if (HitIn(children[i], p) is { } hit)
                    return hit;
        }
        return rect != null && CatchesPointer(node) && rect.ScreenRect.Contains(p) ? node : null;
    }

    static bool CatchesPointer(Node node)
    {
        var behaviours = node.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Enabled)
                continue;
            if (b is UiImage image ? image.CatchesPointer : b is UiButton or UiSlider or UiToggle or UiScrollView)
                return true;
        }
        return false;
    }
}
