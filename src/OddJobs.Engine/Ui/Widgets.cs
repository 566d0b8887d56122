using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Ui;

/// <summary>A filled shape: a rounded rectangle in a colour, optionally with a picture, a soft shadow and a fill amount.</summary>
public sealed class UiImage : Behaviour
{
    public Rgba Color = Rgba.White;

    /// <summary>A picture stretched over the rectangle (tinted by <see cref="Color"/>); none paints a plain shape.</summary>
    public Texture? Picture;

    /// <summary>What a camera draws into this render texture, shown in place of <see cref="Picture"/> (the minimap).</summary>
    public RenderTexture? Screen;

    public bool PreserveAspect;

    /// <summary>Corner radius in canvas units; half the height makes a pill, and a very large value a circle.</summary>
    public float CornerRadius;

    /// <summary>A soft drop shadow under the shape, in canvas units of blur.</summary>
    public float Shadow;

    /// <summary>An outline inside the edge, in canvas units; 0 draws none.</summary>
    public float Outline;

    public Rgba OutlineColor = Rgba.White;

    public FillMethod Fill = FillMethod.None;

    /// <summary>How much of the shape is shown, 0 to 1, when <see cref="Fill"/> is set.</summary>
    public float FillAmount = 1;

    /// <summary>Whether this image catches the pointer (and so covers what is beneath).</summary>
    public bool CatchesPointer = true;
}

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum FontWeight
{
    Regular,
    Medium,
    Bold,
}

/// <summary>A line or paragraph of text inside its rectangle.</summary>
public sealed class UiText : Behaviour
{
    public string Text = "";

    /// <summary>Size in canvas units.</summary>
    public float FontSize = 20;

    public Rgba Color = Rgba.White;

    public FontWeight Weight = FontWeight.Regular;

    public TextAlign Align = TextAlign.Left;

    /// <summary>Vertical placement: 0 bottom, 0.5 middle, 1 top.</summary>
    public float VerticalAlign = 0.5f;

    public bool Wrap;

    /// <summary>Shrink the type until the text fits the rectangle.</summary>
    public bool ShrinkToFit = true;
}

/// <summary>A message sent when a widget is used: the scene wires the target, the method name and the payload.</summary>
public readonly record struct Binding(Node Target, string Method, object? Payload = null)
{
    public void Invoke() => Target.Send(Method, Payload);
}

/// <summary>
/// Something to press. A click sends its bindings and calls its listeners. On the desktop a key presses the button that
/// shows its cap, and only while it can be clicked.
/// </summary>
public sealed class UiButton : Behaviour
{
    public bool Interactable = true;

    /// <summary>The key that presses this button; its cap is drawn by the button's template.</summary>
    public Input.Key Key;

    public readonly List<Binding> Bindings = [];

    /// <summary>The image that shows hover and press; defaults to the image on the same node.</summary>
    public UiImage? Face;

    public bool Hovered { get; internal set; }

    public bool Pressed { get; internal set; }

    /// <summary>Seconds since the last change of hover or press, for easing the face (real time).</summary>
    public float StateAge { get; internal set; }

    public event Action? Clicked;

    internal override void JoinSystems() => UiSystem.Buttons.Add(this);

    internal override void LeaveSystems()
    {
        UiSystem.Buttons.Remove(this);
        Hovered = Pressed = false;
    }

    public void AddListener(Action listener) => Clicked += listener;

    public void RemoveAllListeners() => Clicked = null;

    /// <summary>Runs the click: the bindings in order, then the listeners.</summary>
    public void Click()
    {
        UiSystem.RaiseClick(this);
        foreach (var b in Bindings.ToArray())
            b.Invoke();
        Clicked?.Invoke();
    }
}

/// <summary>An on and off switch.</summary>
public sealed class UiToggle : Behaviour
{
    public bool IsOn;

    public bool Interactable = true;

    public readonly List<Binding> Bindings = [];

    /// <summary>Shown while on.</summary>
    public Node? Checkmark;

    public event Action<bool>? Changed;

    public void Set(bool on)
    {
        if (IsOn == on)
            return;
        IsOn = on;
        Checkmark?.SetActive(on);
        foreach (var b in Bindings.ToArray())
            b.Invoke();
        Changed?.Invoke(on);
    }
}

/// <summary>A value from 0 to 1 set by dragging a handle along a track.</summary>
public sealed class UiSlider : Behaviour
{
    float value;

    public bool Interactable = true;

    /// <summary>The filled part of the track; its width follows the value.</summary>
    public UiRect? FillRect;

    /// <summary>The handle; it sits at the value along the track.</summary>
    public UiRect? Handle;

    /// <summary>Sent whenever the value changes.</summary>
    public readonly List<Binding> Bindings = [];

    public event Action<float>? Changed;

    public bool Dragging { get; internal set; }

    internal override void JoinSystems() => UiSystem.Sliders.Add(this);

    internal override void LeaveSystems()
    {
        UiSystem.Sliders.Remove(this);
        Dragging = false;
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value; a scene can set it without sending its bindings.</summary>
    public void Set(float v, bool notify)
    {
        v = Math.Clamp(v, 0, 1);
        if (v == value)
            return;
        value = v;
        if (!notify)
            return;
        foreach (var b in Bindings.ToArray())
            b.Invoke();
        Changed?.Invoke(v);
    }
}

/// <summary>A window onto content larger than itself, scrolled by drag or wheel.</summary>
public sealed class UiScrollView : Behaviour
{
    public UiRect? Content;

    public bool Vertical = true;

    public bool Horizontal;

    /// <summary>0 at the start (the top, or the left), 1 at the end.</summary>
    public float Position;

    internal override void JoinSystems() => UiSystem.ScrollViews.Add(this);

    internal override void LeaveSystems() => UiSystem.ScrollViews.Remove(this);
}

/// <summary>Lays its children out in a grid of equal cells, row by row.</summary>
public sealed class UiGrid : Behaviour
{
    public Vector2 CellSize = new(100, 100);

    public Vector2 Spacing = new(10, 10);

    /// <summary>Cells in a row; 0 fits as many as the width allows.</summary>
    public int Columns;

    public float Padding;
}
