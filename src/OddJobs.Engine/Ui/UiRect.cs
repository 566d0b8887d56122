using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Ui;

/// <summary>
/// A widget's place: anchors within the parent's rectangle, a pivot, an anchored position and a size, in canvas units
/// with y up. The node's local scale scales it about the pivot.
/// </summary>
public sealed class UiRect : Behaviour
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;

    /// <summary>Size beyond the span of the anchors (the whole size when both anchors meet).</summary>
    public Vector2 Size = new(100, 100);

    /// <summary>The laid-out rectangle in window pixels, origin bottom left, as of this frame's layout.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>The accumulated scale from the canvas down, in pixels per unit.</summary>
    public float PixelScale { get; internal set; } = 1;

    /// <summary>Alpha from the UiGroups above, as of this frame's layout.</summary>
    public float GroupAlpha { get; internal set; } = 1;

    public UiRect Anchor(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
        return this;
    }

    /// <summary>Stretch to fill the parent, with an inset on every side.</summary>
    public UiRect Fill(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = new(-2 * inset, -2 * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }
}

/// <summary>A rectangle in pixels with y up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Top;

    public bool Overlaps(Rect o) => X < o.Right && o.X < Right && Y < o.Top && o.Y < Top;
}
