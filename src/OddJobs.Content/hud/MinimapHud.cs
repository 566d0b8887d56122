using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>The town's HUD: the round minimap at the bottom left, turning with the camera, with far targets pinned to its rim.</summary>
public static class MinimapHud
{
    /// <summary>The map's sheet lies far under the town, where only the map cameras look.</summary>
    public const float MapHeight = -260;

    /// <summary>The minimap shows 95 m round the player; icons on its rim stand 80 m out, inside the edge.</summary>
    const float MinimapReach = 95, RimRadius = 80;

    /// <summary>The big map's camera hangs under a parent placed so that its local limits meet the town's edges.</summary>
    static readonly Vector3 BigMapParent = new(820, 0, -325);
    const float BigMapAbove = 400;

    const float Size = 172, Rim = 4, PlayerIconMetres = 26;
    public const string PlayerIconPath = "HUD/Map/Player_icon";

    public static void Build(Node canvas, GameUI ui)
    {
        var world = ui.Node.Parent ?? ui.Node;
        var plane = world.Add(new Node("Map Plane") { LocalPosition = new(0, MapHeight, 0), Layer = GameUI.MapIconLayer });
        var sheet = plane.Add<MeshRenderer>();
        sheet.Mesh = MapSprites.Sheet(MapPictures.Town, MapPictures.From, MapPictures.To);
        sheet.CastShadows = false;
        var sea = plane.Add(new Node("Sea") { Layer = GameUI.MapIconLayer }).Add<MeshRenderer>();
        sea.Mesh = MapSprites.Sea(MapPictures.Sea, Content.town.plan.TownPlan.QuayLine);
        sea.CastShadows = false;
        ui.mapUI.mapPlane = plane;
        ui.mapUI.radar_border_dist = RimRadius;
        ui.mapUI.playerIcon = new Template(PlayerIconPath, PlayerIcon);

        var mini = MapCamera(world.Child("Minimap Camera"), new RenderTexture(320, 320), -MinimapReach, far: 200);
        ui.mapUI.miniMapView = mini;
        var rig = world.Add(new Node("Big Map Rig") { LocalPosition = BigMapParent });
        var bigAt = new Vector3(570, 0, 687) - BigMapParent;
        var big = MapCamera(rig.Add(new Node("Big Map Camera") { LocalPosition = new(bigAt.X, MapHeight + BigMapAbove, bigAt.Z), LocalRotation = Angles.FromEuler(90, 180) }),
            new RenderTexture(1280, 800), MoveMap.OpeningSize, far: 3000);
        big.Enabled = false;
        ui.mapUI.bigMapView = big;
        var pan = plane.Add<MoveMap>();
        pan.bigMapView = big;
        pan.Enabled = false;
        HideMapFromTown(ui);

        var panel = Box(canvas, "Minimap", BottomLeft, new(HudStyle.Margin, HudStyle.Margin), new(Size, Size));
        Paint(panel, HudStyle.Paper, radius: Size / 2, shadow: HudStyle.ShadowBlur, catchesPointer: false);
        var map = Filling(panel, "Map", Rim);
        Paint(map, Rgba.White, radius: Size, catchesPointer: false).Screen = mini.Target;
        var cover = Filling(panel, "Map Cover", Rim);
        ui.mapUI.mini_map_black = Paint(cover, HudStyle.NavySolid, radius: Size, catchesPointer: false);
        cover.SetActive(false);
        var north = Box(panel, "North", Centre, new(0, Size / 2), new(22, 22));
        Paint(north, HudStyle.NavySolid, radius: 11, catchesPointer: false);
        Caption(north, "N", "N", 12, HudStyle.Paper, FontWeight.Bold);
        ui.mapUI.north = north.Get<UiRect>();
        ui.panels.miniMap = panel;
        ui.scr_Map_manager = panel.Add<Map_manager>();
    }

    /// <summary>
    /// A camera that looks straight down on the map's layer alone and draws into a picture. Its far plane reaches
    /// well past the map, since the sea beyond the picture is judged by its nearest edge.
    /// </summary>
    static Camera MapCamera(Node node, RenderTexture target, float size, float far)
    {
        var camera = node.Add<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = size;
        camera.Near = 1;
        camera.Far = far;
        camera.CullingMask = 1u << GameUI.MapIconLayer;
        camera.Target = target;
        camera.ClearToSky = false;
        camera.Background = MapPictures.Hills;
        camera.Shadows = false;
        camera.Depth = -1;
        return camera;
    }

    /// <summary>The town's own camera never draws the map, in either of its masks.</summary>
    static void HideMapFromTown(GameUI ui)
    {
        uint mapOnly = 1u << GameUI.MapIconLayer;
        if (ui.Node.Get<Camera>() is { } main)
            main.CullingMask &= ~mapOnly;
        if (ui.scr_UI_element is { } hub)
            for (int i = 0; i < hub.layer_masks.Length; i++)
                hub.layer_masks[i] &= ~mapOnly;
    }

    static Node PlayerIcon()
    {
        var icon = new Node("Player_icon") { Layer = GameUI.MapIconLayer, LocalScale = new(PlayerIconMetres) };
        var r = icon.Add<MeshRenderer>();
        r.Mesh = MapSprites.Icon(MapPictures.PlayerArrow, lift: 0.05f);
        r.CastShadows = false;
        return icon;
    }
}
