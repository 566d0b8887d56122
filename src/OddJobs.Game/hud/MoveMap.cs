using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The big map under the player's hands: it opens centred on him, follows a drag of the finger or the mouse, zooms
/// by pinching or the wheel, stays inside the town, and keeps the icons one size on the screen as it zooms.
/// </summary>
public sealed partial class MoveMap : Behaviour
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
