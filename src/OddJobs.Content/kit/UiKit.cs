using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Content.kit;

/// <summary>The building blocks of the HUD and menus: canvases, pill-shaped panels, labels, buttons with key caps.</summary>
public static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 LeftMiddle = new(0, 0.5f);
    public static readonly Vector2 RightMiddle = new(1, 0.5f);
    public static readonly Vector2 TopMiddle = new(0.5f, 1);

    /// <summary>A canvas at the 1280x720 reference size, scaling with the window.</summary>
    public static Node Canvas(string name, int sortOrder = 0)
    {
        var node = new Node(name);
        node.Add<Canvas>().SortOrder = sortOrder;
        node.Add<UiRect>().Fill();
        return node;
    }

    /// <summary>A rectangle pinned at an anchor of its parent; the pivot defaults to the anchor.</summary>
    public static Node Box(Node parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Vector2? pivot = null)
    {
        var node = parent.Child(name);
        var rect = node.Add<UiRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = at;
        rect.Size = size;
        return node;
    }

    /// <summary>A rectangle that fills its parent, less an inset.</summary>
    public static Node Filling(Node parent, string name, float inset = 0)
    {
        var node = parent.Child(name);
        node.Add<UiRect>().Fill(inset);
        return node;
    }

    /// <summary>Paints a node as a rounded shape.</summary>
    public static UiImage Paint(Node node, Rgba color, float radius = 0, float shadow = 0, Texture? picture = null, bool catchesPointer = true)
    {
        var image = node.Add<UiImage>();
        image.Color = color;
        image.CornerRadius = radius;
        image.Shadow = shadow;
        image.Picture = picture;
        image.CatchesPointer = catchesPointer;
        return image;
    }

    /// <summary>A navy card with rounded corners and a soft shadow.</summary>
    public static Node Card(Node parent, string name, Vector2 anchor, Vector2 at, Vector2 size, float radius = 22)
    {
        var card = Box(parent, name, anchor, at, size);
        Paint(card, HudStyle.Navy, radius, HudStyle.ShadowBlur);
        return card;
    }

    public static UiText Label(Node parent, string name, string text, float size, Rgba color, Vector2 anchor, Vector2 at, Vector2 box, FontWeight weight = FontWeight.Medium, TextAlign align = TextAlign.Left) =>
        Write(Box(parent, name, anchor, at, box), text, size, color, weight, align);

    /// <summary>A label that fills its parent.</summary>
    public static UiText Caption(Node parent, string name, string text, float size, Rgba color, FontWeight weight = FontWeight.Medium, TextAlign align = TextAlign.Center, float inset = 0) =>
        Write(Filling(parent, name, inset), text, size, color, weight, align);

    static UiText Write(Node node, string text, float size, Rgba color, FontWeight weight, TextAlign align)
    {
        var label = node.Add<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Weight = weight;
        label.Align = align;
        return label;
    }

    /// <summary>
    /// A pill-shaped button: a face, a caption and, when a key presses it, the key's cap at its right end.
    /// The caption is returned so that a label record can fill it.
    /// </summary>
    public static (UiButton Button, UiText Caption) PillButton(Node parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Rgba face, Rgba ink, string caption = "", Key key = Key.None, string? cap = null, Texture? icon = null)
    {
        var node = Box(parent, name, anchor, at, size);
        var image = Paint(node, face, size.Y / 2, shadow: 6);
        var button = node.Add<UiButton>();
        button.Face = image;
        button.Key = key;
        float left = icon != null ? size.Y * 0.9f : 0;
        // A phone has no keys to name.
        bool showsCap = key != Key.None && !Controls.TouchMode;
        float right = showsCap ? KeyCapWidth(cap ?? key.ToString()) + 18 : 0;
        if (icon != null)
        {
            var glyph = Box(node, "icon", LeftMiddle, new(size.Y * 0.28f, 0), new(size.Y * 0.5f, size.Y * 0.5f), pivot: LeftMiddle);
            Paint(glyph, ink, picture: icon, catchesPointer: false);
        }
        var label = Caption(node, "caption", caption, HudStyle.ActionSize, ink, FontWeight.Bold, icon != null || showsCap ? TextAlign.Left : TextAlign.Center);
        // The caption takes the room between the icon and the key cap; with no icon it keeps off the round ends.
        var rect = label.Node.Get<UiRect>()!;
        rect.Size = new(-(left + right) - (icon != null ? 0 : size.Y * 0.5f), 0);
        rect.AnchoredPosition = new((left - right) / 2, 0);
        if (showsCap)
            KeyCap(node, cap ?? key.ToString(), ink, face);
        return (button, label);
    }

    /// <summary>A small rounded cap that names the key pressing a button, at the button's right end.</summary>
    public static Node KeyCap(Node button, string cap, Rgba ink, Rgba face)
    {
        float width = KeyCapWidth(cap);
        var node = Box(button, "keycap", RightMiddle, new(-12, 0), new(width, 28), pivot: RightMiddle);
        Paint(node, ink, radius: 8, catchesPointer: false);
        var inner = Filling(node, "face", 2.5f);
        Paint(inner, face, radius: 6, catchesPointer: false);
        Caption(inner, "label", cap, HudStyle.KeyCapSize, ink, FontWeight.Bold);
        return node;
    }

    static float KeyCapWidth(string cap) => MathF.Max(30, 14 + cap.Length * 9);

    /// <summary>A horizontal slider: a track, its filled part and a round handle.</summary>
    public static UiSlider Slider(Node parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Rgba track, Rgba fill, Rgba handle)
    {
        var node = Box(parent, name, anchor, at, size);
        var slider = node.Add<UiSlider>();
        var bar = Box(node, "track", LeftMiddle, Vector2.Zero, new(0, 10), pivot: LeftMiddle);
        var barRect = bar.Get<UiRect>()!;
        barRect.AnchorMin = new(0, 0.5f);
        barRect.AnchorMax = new(1, 0.5f);
        Paint(bar, track, radius: 5);
        var filled = Box(bar, "fill", LeftMiddle, Vector2.Zero, new(0, 10), pivot: LeftMiddle);
        Paint(filled, fill, radius: 5, catchesPointer: false);
        var fillRect = filled.Get<UiRect>()!;
        fillRect.AnchorMin = new(0, 0);
        fillRect.AnchorMax = new(0, 1);
        var knob = Box(node, "handle", LeftMiddle, Vector2.Zero, new(size.Y, size.Y), pivot: Centre);
        Paint(knob, handle, radius: size.Y / 2, shadow: 5);
        slider.FillRect = fillRect;
        slider.Handle = knob.Get<UiRect>();
        return slider;
    }
}
