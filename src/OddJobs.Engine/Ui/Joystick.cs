using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Ui;

/// <summary>
/// The on-screen joystick of the touch controls: a pad that a finger drags a knob across, giving two named axes
/// from -1 to 1. It lets go, and the axes return to 0, when the finger lifts.
/// </summary>
public sealed class Joystick : Behaviour
{
    public const string Horizontal = "HorizontalJoystick";
    public const string Vertical = "VerticalJoystick";

    static readonly Dictionary<string, float> axes = [];

    public string HorizontalAxis = Horizontal;

    public string VerticalAxis = Vertical;

    /// <summary>The knob, moved with the finger inside the pad.</summary>
    public UiRect? Knob;

    bool held;

    /// <summary>The value of a named axis, 0 while no joystick drives it.</summary>
    public static float Get(string axis) => axes.GetValueOrDefault(axis);

    internal static void Reset() => axes.Clear();

    protected internal override void Tick()
    {
        var rect = Node.Get<UiRect>();
        if (rect == null)
            return;
        var area = rect.ScreenRect;
        if (Controls.ButtonPressed() && area.Contains(Controls.Pointer))
            held = true;
        if (!Controls.ButtonHeld())
            held = false;
        var offset = Vector2.Zero;
        if (held)
        {
            float radius = MathF.Max(1, area.Width / 2);
            offset = (Controls.Pointer - area.Center) / radius;
            if (offset.Length() > 1)
                offset = Vector2.Normalize(offset);
        }
        axes[HorizontalAxis] = offset.X;
        axes[VerticalAxis] = offset.Y;
        if (Knob != null)
            Knob.AnchoredPosition = offset * (area.Width / 2 / MathF.Max(rect.PixelScale, 1e-3f)) * 0.6f;
    }

    protected internal override void Deactivated()
    {
        held = false;
        axes[HorizontalAxis] = 0;
        axes[VerticalAxis] = 0;
    }
}
