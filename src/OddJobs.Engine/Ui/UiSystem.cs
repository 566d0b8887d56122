using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Ui;

/// <summary>
/// Lays the canvases out to the window and turns pointer and keys into clicks, before the frame's hooks run.
/// It also answers what a player could see and click, for the autoplayer and the content check.
/// </summary>
public static partial class UiSystem
{
    internal static readonly List<Canvas> Canvases = [];
    internal static readonly List<UiButton> Buttons = [];
    internal static readonly List<UiSlider> Sliders = [];
    internal static readonly List<UiScrollView> ScrollViews = [];

    /// <summary>Live canvases in drawing order.</summary>
    public static IEnumerable<Canvas> AllCanvases => Canvases.OrderBy(c => c.SortOrder);

    /// <summary>Raised whenever a button is clicked, by pointer, key or code; sound and the autoplayer listen.</summary>
    public static event Action<UiButton>? ButtonClicked;

    internal static void RaiseClick(UiButton b) => ButtonClicked?.Invoke(b);

    internal static void Reset()
    {
        Canvases.Clear();
        Buttons.Clear();
        Sliders.Clear();
        ScrollViews.Clear();
        ButtonClicked = null;
        ResetState();
    }

    static partial void ResetState();
}

public static partial class UiSystem
{
    internal static void Update()
    {
        Layout();
        HandleInput();
    }

    static partial void HandleInput();

    /// <summary>Lays out every canvas to the current window size. Also run by the host just before drawing.</summary>
    public static void Layout()
    {
        PlaceWidgets();
        var screen = Input.Controls.ScreenSize;
        foreach (var canvas in Canvases)
        {
            var reference = canvas.ReferenceSize;
            float sw = screen.X / reference.X;
            float sh = screen.Y / reference.Y;
            // Blend width and height matching in log space, so the scale is fair to both.
            float scale = MathF.Exp(float.Lerp(MathF.Log(sw), MathF.Log(sh), canvas.MatchHeight));
            canvas.Scale = scale;
            var root = new Rect(0, 0, screen.X, screen.Y);
            LayOut(canvas.Node, root, scale, 1);
        }
    }

    static void LayOut(Node node, Rect parent, float scale, float alpha)
    {
        var rect = parent;
        var (group, r, grid, _) = PartsOf(node);
        if (group != null)
            alpha *= Math.Clamp(group.Alpha, 0, 1);
        float nodeScale = scale * node.LocalScale.X;
        if (r != null)
        {
            // Anchors span a part of the parent; the size adds to that span, and the pivot sits at the anchored position.
            float ax0 = parent.X + parent.Width * r.AnchorMin.X;
            float ay0 = parent.Y + parent.Height * r.AnchorMin.Y;
            float ax1 = parent.X + parent.Width * r.AnchorMax.X;
            float ay1 = parent.Y + parent.Height * r.AnchorMax.Y;
            float w = (ax1 - ax0) + r.Size.X * scale;
            float h = (ay1 - ay0) + r.Size.Y * scale;
            float px = float.Lerp(ax0, ax1, r.Pivot.X) + r.AnchoredPosition.X * scale;
            float py = float.Lerp(ay0, ay1, r.Pivot.Y) + r.AnchoredPosition.Y * scale;
            var s = node.LocalScale;
            w *= s.X;
            h *= s.Y;
            rect = new Rect(px - w * r.Pivot.X, py - h * r.Pivot.Y, w, h);
            r.ScreenRect = rect;
            r.PixelScale = nodeScale;
            r.GroupAlpha = alpha;
        }
        if (grid != null)
            ArrangeGrid(node, grid, rect, nodeScale);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                LayOut(children[i], rect, nodeScale, alpha);
    }

    /// <summary>
    /// The first of each layout part on a node, found in one look over its behaviours: the layout and the pointer
    /// walk every widget each frame.
    /// </summary>
    static (UiGroup? Group, UiRect? Rect, UiGrid? Grid, UiScrollView? Scroll) PartsOf(Node node)
    {
        UiGroup? group = null;
        UiRect? rect = null;
        UiGrid? grid = null;
        UiScrollView? scroll = null;
        var behaviours = node.BehaviourList;
        for (int i = 0; i < behaviours.Count; i++)
            switch (behaviours[i])
            {
                case UiRect r:
                    rect ??= r;
                    break;
                case UiGroup g:
                    group ??= g;
                    break;
                case UiGrid g:
                    grid ??= g;
                    break;
                case UiScrollView v:
                    scroll ??= v;
                    break;
            }
        return (group, rect, grid, scroll);
    }

    static void ArrangeGrid(Node node, UiGrid grid, Rect rect, float scale)
    {
        float cw = grid.CellSize.X, ch = grid.CellSize.Y;
        int columns = grid.Columns > 0 ? grid.Columns : Math.Max(1, (int)((rect.Width / scale - 2 * grid.Padding + grid.Spacing.X) / (cw + grid.Spacing.X)));
        int i = 0;
        var children = node.Children;
        for (int c = 0; c < children.Count; c++)
        {
            var child = children[c];
            if (!child.ActiveSelf || child.Get<UiRect>() is not { } r)
                continue;
            int col = i % columns, row = i / columns;
            r.AnchorMin = r.AnchorMax = new(0, 1);
            r.Pivot = new(0, 1);
            r.Size = grid.CellSize;
            r.AnchoredPosition = new(grid.Padding + col * (cw + grid.Spacing.X), -grid.Padding - row * (ch + grid.Spacing.Y));
            i++;
        }
    }
}
