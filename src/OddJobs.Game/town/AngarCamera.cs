using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The showroom's view of the turntable: a drag spins the platform, which keeps turning slowly on its own; a drag up or
/// down tips the view, which springs back to its rest; the wheel draws the view in or out. On the desktop the mouse
/// is the finger.
/// </summary>
public sealed class AngarCamera : Behaviour
{
    /// <summary>Degrees a second the platform turns by itself; how fast a flick dies away; the largest drag step.</summary>
    const float SelfTurn = 10, FlickDecay = 5, DragLimit = 6, Gain = 0.02f, WheelStep = 5, SpringBack = 2;

    /// <summary>The view looks at this height above the platform's centre.</summary>
    const float LookHeight = 0.4f;

    public Node? platform;

    public float distance = 5;

    public float xSpeed = 10, ySpeed = 10;

    public float yMinLimit = 15, yMaxLimit = 45;

    public float distanceMin = 8, distanceMax = 15;

    /// <summary>The pitch the view rests at: its own on the first frame.</summary>
    public float y_const;

    public float x, y;

    public Vector2 touchDeltaPosition;

    public bool IsInRotationMode;

    /// <summary>A mouse drag that began off the buttons.</summary>
    bool dragging;

    protected override void Started()
    {
        var euler = Node.Euler;
        y_const = y = euler.X > 180 ? euler.X - 360 : euler.X;
        x = euler.Y;
    }

    protected override void LateTick()
    {
        float dt = Clock.Delta;
        if (FingerMove() is { } move)
            touchDeltaPosition = move;
        else
        {
            if (touchDeltaPosition.X > 0)
                touchDeltaPosition.X -= FlickDecay * dt;
            if (touchDeltaPosition.X < 0)
                touchDeltaPosition.X += FlickDecay * dt;
            touchDeltaPosition.Y = 0;
        }
        touchDeltaPosition.X = Math.Clamp(touchDeltaPosition.X, -DragLimit, DragLimit);
        if (platform != null)
        {
            x += touchDeltaPosition.X * xSpeed * distance * Gain - SelfTurn * dt;
            y -= touchDeltaPosition.Y * ySpeed * Gain;
        }
        if (y < -360)
            y += 360;
        if (y > 360)
            y -= 360;
        y = Math.Clamp(y, yMinLimit, yMaxLimit);
        var rotation = Angles.FromEuler(y, 0);
        Node.Rotation = rotation;
        distance = Math.Clamp(distance - WheelStep * Controls.Wheel, distanceMin, distanceMax);
        if (platform != null)
        {
            platform.Rotation = Angles.Yaw(-x);
            // The view orbits the platform at the zoom distance, always looking at it.
            Node.Position = platform.Position + Vector3.Transform(new Vector3(0, LookHeight, -distance), rotation);
        }
        if (y != y_const)
            y += (y_const - y) * Math.Clamp(SpringBack * dt, 0, 1);
    }

    /// <summary>The first finger's movement this frame, the mouse's while it drags on the desktop; none when still.</summary>
    Vector2? FingerMove()
    {
        var touches = Controls.Touches;
        if (touches.Count > 0)
            return touches[0].Phase == TouchPhase.Moved ? touches[0].Delta : null;
        if (Controls.TouchMode)
            return null;
        if (Controls.ButtonPressed())
            dragging = UiSystem.TopmostAt(Controls.Pointer) == null;
        if (!Controls.ButtonHeld())
            dragging = false;
        return dragging && Controls.PointerDelta != Vector2.Zero ? Controls.PointerDelta : null;
    }
}
