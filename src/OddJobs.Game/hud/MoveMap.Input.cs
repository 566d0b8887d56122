using OddJobs.Engine.Input;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>The big map's input: a press on its picture, then a finger or two, or the mouse and its wheel.</summary>
public sealed partial class MoveMap
{
    /// <summary>The map takes the hand from a press on its picture until the last finger or the button lets go.</summary>
    void Press_and_release()
    {
        bool down = Controls.TouchMode ? Controls.Touches.Count > 0 && Controls.Touches[0].Phase == TouchPhase.Began : Controls.ButtonPressed();
        bool up = Controls.TouchMode ? Controls.Touches.Count == 0 || Controls.Touches.All(t => t.Phase == TouchPhase.Ended) : !Controls.ButtonHeld();
        if (down && OverMap(Controls.TouchMode ? Controls.Touches[0].Position : Controls.Pointer))
            SwitchState(1);
        else if (up)
            SwitchState(0);
    }

    bool OverMap(Vector2 at)
    {
        if (map_view == null)
            return true;
        for (var n = UiSystem.TopmostAt(at); n != null; n = n.Parent)
            if (n == map_view.Node)
                return true;
        return false;
    }

    void Touches()
    {
        var touches = Controls.Touches;
        var camera = bigMapView!.Node;
        if (touches.Count == 1)
        {
            currentTouch = touches[0];
            if (currentTouch.Phase == TouchPhase.Began)
            {
                offset = camera.LocalPosition;
                curScreenPoint = Vector3.Zero;
            }
            else if (currentTouch.Phase == TouchPhase.Moved)
                Drag(currentTouch.Delta);
            return;
        }
        if (touches.Count < 2)
            return;
        var (first, second) = (touches[0], touches[1]);
        if (second.Phase == TouchPhase.Began)
            dist_touch_old = Vector2.DistanceSquared(first.Position, second.Position);
        else if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
        {
            dist_touch = Vector2.DistanceSquared(first.Position, second.Position);
            bigMapView.OrthographicSize += PinchRate * (dist_touch - dist_touch_old);
            dist_touch_old = dist_touch;
            // Worked from the size within its limits, so the divisor runs from 1 at the widest to 5 at the closest.
            multipler_touch_transform = MathF.Max(1, (Math.Clamp(bigMapView.OrthographicSize, WidestSize, ClosestSize) - WidestSize) / 200);
        }
    }

    void Mouse()
    {
        var camera = bigMapView!.Node;
        if (Controls.ButtonPressed())
        {
            offset = camera.LocalPosition;
            curScreenPoint = Vector3.Zero;
        }
        else if (Controls.ButtonHeld() && Controls.PointerDelta != Vector2.Zero)
            Drag(Controls.PointerDelta);
        if (Controls.Wheel != 0)
            bigMapView.OrthographicSize += WheelNotch * Controls.Wheel;
    }

    /// <summary>
    /// The map follows the hand: with the town's north at the top, the place under the finger stays under it, so the
    /// map moves slower the closer it is zoomed.
    /// </summary>
    void Drag(Vector2 movement)
    {
        curScreenPoint -= new Vector3(movement.X, 0, movement.Y) * MetresPerPixel;
        bigMapView!.Node.LocalPosition = offset + curScreenPoint;
    }

    /// <summary>How many metres of the map one pixel of the screen shows now.</summary>
    float MetresPerPixel
    {
        get
        {
            float pixels = Controls.ScreenSize.Y;
            if (map_view is { } view && bigMapView!.Target is { } target)
                pixels = MathF.Min(view.ScreenRect.Height, view.ScreenRect.Width * target.Height / target.Width);
            return 2 * MathF.Abs(bigMapView!.OrthographicSize) / MathF.Max(1, pixels);
        }
    }
}
