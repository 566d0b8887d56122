using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>The minimap side of the HUD: the icons of every mapped place, kept round the player and on the rim.</summary>
public sealed partial class GameUI
{
    /// <summary>Icons float this far above the map's plane, and the minimap camera twice as high.</summary>
    public const float IconLift = 5, MinimapCameraLift = 10;

    public const int MapIconLayer = 9;

    /// <summary>The player's map icon, made from <see cref="MapUI.playerIcon"/> when the town starts.</summary>
    public static Node? instPlayerIcon;

    static GameUI() => World.OnNewWorld(() => instPlayerIcon = null);

    public MapUI mapUI = new();

    /// <summary>The big-map camera's position when the town started; the map opens there.</summary>
    public Vector3 curPosBigMap;

    bool mapStarted;

    float MapHeight => mapUI.mapPlane.Alive() ? mapUI.mapPlane.Position.Y : 0;

    /// <summary>The map's share of the town's start: the player's icon and the rim pointer that rides on the player.</summary>
    public void Start_map()
    {
        if (mapStarted)
            return;
        mapStarted = true;
        player ??= scr_UI_element?.player;
        cam ??= Node;
        if (mapUI.bigMapView.Alive())
            curPosBigMap = mapUI.bigMapView.Node.LocalPosition;
        if (mapUI.playerIcon != null)
            instPlayerIcon = mapUI.playerIcon.Spawn(position: Vector3.Zero);
        mapUI.radar_helper = new Node("radar_helper");
        World.Current.Add(mapUI.radar_helper);
        if (player.Alive())
        {
            mapUI.radar_helper.Position = player.Position;
            mapUI.radar_helper.SetParent(player);
        }
    }

    protected override void LateTick()
    {
        Start_map();
        if (panels.bigMap is { ActiveSelf: true })
            return;
        Update_minimap();
    }

    /// <summary>The minimap's frame: the player's arrow, the camera over it turned as the view is, and the icons.</summary>
    public void Update_minimap()
    {
        if (!player.Alive() || !cam.Alive())
            return;
        float height = MapHeight;
        var at = player.Position;
        float camYaw = cam.Euler.Y;
        if (instPlayerIcon.Alive())
        {
            instPlayerIcon.Rotation = Angles.FromEuler(90, player.Euler.Y);
            instPlayerIcon.Position = new(at.X, height + IconLift, at.Z);
        }
        if (mapUI.miniMapView.Alive())
        {
            mapUI.miniMapView.Node.Rotation = Angles.FromEuler(90, camYaw + 180);
            mapUI.miniMapView.Node.Position = new(at.X, height + MinimapCameraLift, at.Z);
        }
        if (mapUI.north != null)
        {
            // The minimap's top is where the camera looks, so north stands that far round against the clock.
            float radius = mapUI.north.Node.Parent?.Get<UiRect>()?.Size.X / 2 ?? 0;
            float a = -camYaw * Angles.ToRadians;
            mapUI.north.AnchoredPosition = new(radius * MathF.Sin(a), radius * MathF.Cos(a));
        }
        var iconRotation = Angles.FromEuler(90, camYaw);
        float rim = mapUI.radar_border_dist;
        foreach (var source in mapUI.radar_source)
        {
            if (!source.radar_icon.Alive())
                continue;
            if (source.isInBorder && source.target.Alive())
                source.radar_icon.Position = Tracked(source.target.Position, at, height, rim);
            source.radar_icon.Rotation = iconRotation;
        }
    }

    /// <summary>A tracked icon: at its target when near, on the rim toward it when at least the rim's radius away.</summary>
    Vector3 Tracked(Vector3 target, Vector3 at, float height, float rim)
    {
        var flat = new Vector3(target.X - at.X, 0, target.Z - at.Z);
        if (flat.LengthSquared() < rim * rim || !mapUI.radar_helper.Alive() || !instPlayerIcon.Alive())
            return new(target.X, height + IconLift, target.Z);
        var helper = mapUI.radar_helper;
        helper.LookAt(target);
        helper.Rotation = Angles.Yaw(helper.Euler.Y);
        return instPlayerIcon.Position + rim * helper.Forward;
    }

    /// <summary>Every icon back where its target stands, turned as the minimap camera is (the big map opens so).</summary>
    void Place_all_icons()
    {
        float height = MapHeight;
        var rotation = mapUI.miniMapView.Alive() ? mapUI.miniMapView.Node.Rotation : Angles.FromEuler(90, 0);
        foreach (var source in mapUI.radar_source)
            if (source.radar_icon.Alive() && source.target.Alive())
            {
                source.radar_icon.Position = new(source.target.Position.X, height + IconLift, source.target.Position.Z);
                source.radar_icon.Rotation = rotation;
            }
    }
}

/// <summary>The minimap and big-map objects, and the icons they show.</summary>
[Serializable]
public sealed class MapUI
{
    /// <summary>The minimap rim's radius in world metres.</summary>
    public float radar_border_dist = 80;

    public Template? playerIcon;

    public Camera? miniMapView, bigMapView;

    /// <summary>The map's plane; its height is the map's base height.</summary>
    public Node? mapPlane;

    public List<Radar_Source> radar_source = [];

    /// <summary>Made at the start at the player's position and carried by him; it points the rim icons.</summary>
    [Optional]
    public Node? radar_helper;

    /// <summary>Covers the minimap indoors and while the phone is open.</summary>
    public UiImage? mini_map_black;

    [Optional]
    public UiButton? button_show_map;

    /// <summary>The "N" on the minimap's rim, which goes round it as the view turns.</summary>
    [Optional]
    public UiRect? north;
}
