using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The big map under the player's hands: it opens centred on him, follows a drag of the finger or the mouse, zooms
/// by pinching or the wheel, stays inside the town, and keeps the icons one size on the screen as it zooms.
/// </summary>
public sealed class MoveMap : Behaviour
{
    /// <summary>The camera's sizes: negative, as the map camera looks down; -1200 shows the most, -200 the least.</summary>
    public const float WidestSize = -1200, ClosestSize = -200, OpeningSize = -1000;

    /// <summary>The camera's local limits under its parent, which meet the town's edges.</summary>
    public const float MinX = -820, MaxX = 320, MinZ = 325, MaxZ = 1700;

    const float PinchRate = 0.003f, WheelNotch = 100, IconScaleRate = 0.0025f;

    /// <summary>The icons' heading over this map, whose top is the town's north.</summary>
    public const float IconYaw = 180;

    public Camera? bigMapView;

    /// <summary>The map's picture on the phone's page, which the drag measures.</summary>
    [Optional]
    public UiRect? map_view;

    public Vector3 offset, currentStartPosition, curScreenPoint;

    public Radar_Source[] radar_sources = [];

    [Optional]
    public GameUI? scr_GameUI;

    public float scale_multipler;

    /// <summary>1 while the map takes drags and pinches (the map's picture is held).</summary>
    public int id_state;

    public float dist_touch, dist_touch_old;

    /// <summary>Grows as the map is zoomed in: 1 at the widest, 5 at the closest.</summary>
    public float multipler_touch_transform = 1;

    public Touch currentTouch;

    /// <summary>The player's arrow keeps its screen size with the icons; its own size is kept while the map is open.</summary>
    Vector3 playerIconScale;

    protected override void Activated()
    {
        scr_GameUI ??= Scene3D.Main?.Node.Get<GameUI>();
        if (bigMapView == null)
            return;
        var camera = bigMapView.Node;
        // The camera's height is kept from the first opening on.
        if (currentStartPosition == default)
            currentStartPosition = camera.LocalPosition;
        if (GameUI.instPlayerIcon.Alive())
        {
            var at = GameUI.instPlayerIcon.Position;
            camera.Position = new(at.X, camera.Position.Y, at.Z);
            camera.LocalPosition = camera.LocalPosition with { Y = currentStartPosition.Y };
        }
        bigMapView.OrthographicSize = OpeningSize;
        if (GameUI.instPlayerIcon.Alive())
            playerIconScale = GameUI.instPlayerIcon.LocalScale;
        radar_sources = scr_GameUI != null ? [.. scr_GameUI.mapUI.radar_source] : [];
        foreach (var source in radar_sources)
            if (source.radar_icon.Alive())
            {
                source.radar_icon.LocalScale = source.scale;
                source.radar_icon.Rotation = Angles.FromEuler(90, IconYaw);
            }
    }

    public void SwitchState(int _id_state) => id_state = _id_state;

    protected override void Tick()
    {
        if (bigMapView == null)
            return;
        Press_and_release();
        if (id_state == 1)
        {
            if (Controls.TouchMode)
                Touches();
            else
                Mouse();
        }
        else if (!Controls.TouchMode && Controls.Wheel != 0 && OverMap(Controls.Pointer))
            bigMapView.OrthographicSize += WheelNotch * Controls.Wheel;
        Limits();
    }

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

    void Limits()
    {
        var camera = bigMapView!.Node;
        bigMapView.OrthographicSize = Math.Clamp(bigMapView.OrthographicSize, WidestSize, ClosestSize);
        scale_multipler = bigMapView.OrthographicSize * IconScaleRate;
        foreach (var source in radar_sources)
            if (source.radar_icon.Alive())
                source.radar_icon.LocalScale = source.scale * scale_multipler;
        if (GameUI.instPlayerIcon.Alive() && playerIconScale != default)
            GameUI.instPlayerIcon.LocalScale = playerIconScale * MathF.Abs(scale_multipler);
        var p = camera.LocalPosition;
        camera.LocalPosition = new(Math.Clamp(p.X, MinX, MaxX), p.Y, Math.Clamp(p.Z, MinZ, MaxZ));
    }

    protected override void Deactivated()
    {
        if (GameUI.instPlayerIcon.Alive() && playerIconScale != default)
            GameUI.instPlayerIcon.LocalScale = playerIconScale;
        foreach (var source in radar_sources)
            if (source.radar_icon.Alive())
                source.radar_icon.LocalScale = source.scale;
    }
}
