/*
 * Runs the minimap, the phone's big map and the legend on the real HUD builders, with bare nodes
 * for the player and places. Town builds it all but does not step, so a test can still write the
 * store or add places before anything starts. Place adds a target that registers itself in
 * GameUI's radar list on the next frame and gets an icon there. The phone is worked through
 * PhoneButton, and touch gestures are posted as input events by Pinch and Drag, one stage per
 * frame.
 */
using OddJobs.Content.hud;
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.hud;

public class MapTests
{
    /// <summary>A main camera with the HUD's map side, a player at the origin, a stand-in phone with the map page, and places.</summary>
    sealed class Town
    {
        public readonly World World;
        public readonly GameUI Ui;
        public readonly Node Player;
        /// <summary>
        /// Set before the constructor body runs, so the store is there when the world starts.
        /// </summary>
        public readonly PrefsStore Store = new();

        public Town(bool touch = false)
        {
            World = GameWorld.Start(Store, scene: null, touch: touch);
            var root = new Node("Town");
            var camera = root.Add(new Node("Main Camera") { Tag = "MainCamera" });
            camera.Add<Camera>();
            Ui = camera.Add<GameUI>();
            Player = root.Add(new Node("Player"));
            Ui.player = Player;
            var canvas = camera.Add(UiKit.Canvas("HUD"));
            MinimapHud.Build(canvas, Ui);
            var phone = UiKit.Box(canvas, "Phone", UiKit.Centre, default, new(900, 600));
            Ui.panels.bigMap = phone;
            BigMapPage.Build(UiKit.Filling(phone, "Map Page"), Ui);
            // The phone is closed only after the map page has been built into it, so every test
            // starts with the town running and the minimap in use.
            phone.SetActive(false);
            World.Add(root);
        }

        public Radar_target Place(string name, Vector3 at, int status = 1)
        {
            var node = new Node(name) { LocalPosition = at };
            var target = node.Add<Radar_target>();
            // Makes the target register itself when it starts, which happens on the first step
            // after it is added.
            target.isAddInStart = true;
            target.map_status = status;
            target.radar_source.sprite = MapSprites.Icon(MapBadges.Category(0));
            target.radar_source.sprite_faded = MapSprites.Icon(MapBadges.Category(0), 0.5f);
            // Status 1 also makes the place tracked, so that its icon is held on the rim when it
            // is far away; any other status leaves it untracked.
            target.radar_source.isInBorder = status == 1;
            World.Add(node);
            return target;
        }

        /// <summary>
        /// Found through mapPlane, the node that carries the panning component.
        /// </summary>
        public MoveMap Pan => Ui.mapUI.mapPlane!.Get<MoveMap>()!;

        public Camera BigMap => Ui.mapUI.bigMapView!;

        /// <summary>The phone opens or closes on the next frame, as the button's routine waits one.</summary>
        public void PhoneButton()
        {
            Ui.Button_ShowBigMap();
            World.Steps(2);
        }
    }

    [Fact]
    public void Removing_a_record_renumbers_the_later_ones_and_leaves_their_icons()
    {
        var town = new Town();
        var places = Enumerable.Range(0, 5).Select(i => town.Place("Place " + i, new(i * 10, 0, 0))).ToArray();
        town.World.Step();
        // The icons are kept now, to check after the removal that the same objects are still in
        // use and were not made again.
        var icons = places.Select(p => p.radar_source.radar_icon).ToArray();
        Assert.Equal(["Radar_Target___Place 0", "Radar_Target___Place 4"], new[] { icons[0]!.Name, icons[4]!.Name });

        // A middle record is taken out, so the last two move from 3 and 4 to 2 and 3. Their icons
        // must move with them, or places would end up with each other's icons.
        places[2].Add_Remove_Target(false);
        town.World.Step();

        var list = town.Ui.mapUI.radar_source;
        Assert.Equal([0, 1, 2, 3], list.Select(s => s.id_radar));
        Assert.Equal([icons[0], icons[1], icons[3], icons[4]], list.Select(s => s.radar_icon));
        // The variable still refers to the icon, so Alive is asked whether the node itself has
        // been destroyed.
        Assert.False(icons[2].Alive());
        Assert.All(list, s => Assert.True(s.radar_icon.Alive()));
        // A second removal of what is gone changes nothing; a destroyed place takes its own record with it.
        town.Ui.Remove_Radar_Target(7);
        // The place is destroyed without being removed first, and its record has to go too: four
        // become three. The call before it named index 7, which the list does not have.
        places[4].Node.Destroy();
        town.World.Step();
        Assert.Equal(3, list.Count);
        town.World.AssertNoFaults();
    }

    /// <summary>
    /// The rim lies 80 metres from the player, who stands at the origin. At 79 the icon is at 79;
    /// at 81 it is pulled back to 80.
    /// </summary>
    [Theory]
    [InlineData(79, false)]
    [InlineData(81, true)]
    public void A_tracked_place_stands_at_its_own_spot_inside_the_rim_and_on_the_rim_beyond(float metres, bool onRim)
    {
        var town = new Town();
        var place = town.Place("Pizzeria", new(0, 0, metres));
        town.World.Steps(2);
        var icon = place.radar_source.radar_icon!.Position;
        float expected = onRim ? 80 : metres;
        Assert.Equal(0, icon.X, 2);
        Assert.Equal(expected, icon.Z, 2);
        // The height comes from the map's own level plus a lift, not from the place, so icons stay
        // above the map.
        Assert.Equal(MinimapHud.MapHeight + GameUI.IconLift, icon.Y, 2);
    }

    [Fact]
    public void A_category_switched_off_in_the_legend_is_faded_saved_and_no_longer_followed()
    {
        var town = new Town();
        var place = town.Place("Pizzeria", new(0, 0, 300));
        var manager = town.Ui.scr_Map_manager!;
        // The place is first in the manager's list, which ties it to toggles[0] and to the key
        // map_status_0.
        manager.ratar_targets = [place];
        town.Store.SetInt("map_status_0", 1);
        town.World.Steps(2);
        Assert.True(place.radar_source.isInBorder);

        // The legend is on the map page, so the phone is opened before its switch is used.
        town.PhoneButton();
        manager.toggles[0]!.Set(false);

        // The default is 1, so a missing key would fail; the 0 must really have been written.
        Assert.Equal(0, town.Store.GetInt("map_status_0", 1));
        Assert.False(place.radar_source.isInBorder);
        Assert.Same(place.radar_source.sprite_faded, place.radar_source.radar_icon!.Get<MeshRenderer>()!.Mesh);
        // The way back: putting the category in the border again turns the switch on, tracks the
        // place and saves a 1.
        manager.Place_in_border(0);
        Assert.True(place.radar_source.isInBorder && manager.toggles[0]!.IsOn);
        Assert.Equal(1, town.Store.GetInt("map_status_0"));
    }

    [Fact]
    public void Doors_go_off_with_their_icons_and_a_vehicle_hides_only_its_icon()
    {
        var town = new Town();
        var hub = town.Ui.Node.Add<UI_element>();
        var door = town.Place("Door 0", new(10, 0, 10));
        var bike = town.Place("Scooter", new(20, 0, 0));
        // The empty entries in both lists are there on purpose: switching doors and vehicles must
        // step over them without a fault.
        hub.warps = [door, null];
        hub.player_vehicles = [bike.Node, null];
        town.World.Step();

        hub.Enable_Warps(false);
        hub.Enable_radar_vehicle(false);
        // A frame has to pass before the icons are read.
        town.World.Step();
        Assert.False(door.Node.ActiveSelf || door.radar_source.radar_icon!.ActiveSelf);
        // The vehicle itself must stay in the world, or hiding its icon would take it from the
        // player.
        Assert.True(bike.Node.ActiveSelf);
        Assert.False(bike.radar_source.radar_icon!.ActiveSelf);

        hub.Enable_Warps(true);
        hub.Enable_radar_vehicle(true);
        town.World.Step();
        Assert.True(door.Node.ActiveSelf && door.radar_source.radar_icon.ActiveSelf && bike.radar_source.radar_icon.ActiveSelf);
        town.World.AssertNoFaults();
    }

    [Fact]
    public void The_phone_pauses_the_town_and_a_minimap_indoors_stays_covered_after_it()
    {
        var town = new Town();
        var hub = town.Ui.Node.Add<UI_element>();
        town.Ui.scr_UI_element = hub;
        // A current room is what tells the HUD that the player is indoors.
        hub.temp_room = new Node("Room");
        town.World.Add(hub.temp_room);
        town.World.Step();

        town.PhoneButton();
        Assert.True(town.Ui.panels.bigMap!.ActiveSelf);
        Assert.Equal(0, Clock.Scale);
        // The two map cameras take turns: the big one runs while the phone is open, the minimap's
        // once it is closed.
        Assert.True(town.BigMap.Enabled && !town.Ui.mapUI.miniMapView!.Enabled);
        Assert.Equal(1, town.Store.GetInt(GameUI.OpeningsKey));

        town.PhoneButton();
        Assert.False(town.Ui.panels.bigMap.ActiveSelf);
        Assert.Equal(1, Clock.Scale);
        // Closing the phone brings the minimap back, but indoors its black cover has to stay on.
        Assert.True(town.Ui.mapUI.mini_map_black!.Node.ActiveSelf);
        Assert.True(!town.BigMap.Enabled && town.Ui.mapUI.miniMapView!.Enabled);
    }

    [Fact]
    public void The_rating_message_is_due_at_the_third_opening_after_the_fifth_story_step_and_then_every_fifteenth()
    {
        var town = new Town();
        // The story step is stored before the first frame, so the HUD starts with it already
        // reached.
        town.Store.SetInt(GameUI.StoryKey, 5);
        town.World.Step();
        var left = new List<int>();
        for (int i = 0; i < 18; i++)
        {
            town.PhoneButton();
            left.Add(town.Ui.count_rate_panel);
            town.PhoneButton();
        }
        // The count is read while the phone is open. It goes 2, 1, and at the third opening the
        // message is due and the count starts again at 15. From there it falls by one each time to
        // 1 at the seventeenth opening, and the eighteenth sets it to 15 again.
        Assert.Equal([2, 1, 15], left.Take(3));
        Assert.Equal(15, left[17]);
        Assert.Equal(1, left[16]);
    }

    [Fact]
    public void The_map_opens_on_the_player_and_stays_within_its_zoom_and_the_town()
    {
        var town = new Town(touch: true);
        town.Player.Position = new(100, 0, 200);
        town.World.Steps(2);
        // An impossible size, to show that opening the map sets its own size and does not keep
        // what it finds.
        town.BigMap.OrthographicSize = -400;
        town.PhoneButton();
        // Panning is switched on by hand and gets a frame to centre on the player.
        town.Pan.Enabled = true;
        town.World.Step();
        Assert.Equal(MoveMap.OpeningSize, town.BigMap.OrthographicSize);
        Assert.Equal(100, town.BigMap.Node.Position.X, 1);
        Assert.Equal(200, town.BigMap.Node.Position.Z, 1);

        // Two fingers spread far apart zoom in as far as the map goes, and back out as far.
        // Clear of the legend card at the page's left.
        var middle = UiCentre(town) + new Vector2(150, 0);
        // The distances are measured from the middle, so the fingers go from 40 to 560 apart,
        // fourteen times as far, and the zoom must stop at its limit.
        Pinch(town, middle, from: 20, to: 280);
        Assert.Equal(MoveMap.ClosestSize, town.BigMap.OrthographicSize);
        // The drag multiplier changes with the zoom, from 5 at the closest to 1 at the widest.
        Assert.Equal(5, town.Pan.multipler_touch_transform, 2);
        Pinch(town, middle, from: 280, to: 10);
        // Repeated so that the widest size is surely reached, and to show that pinching on does
        // not pass it.
        Pinch(town, middle, from: 280, to: 10);
        Assert.Equal(MoveMap.WidestSize, town.BigMap.OrthographicSize);
        Assert.Equal(1, town.Pan.multipler_touch_transform, 2);

        // A long drag to the left and down stops at the town's east and north edges.
        Drag(town, middle, middle + new Vector2(-3000, -3000));
        // Local coordinates, because the town's limits are set in the map's own space.
        var local = town.BigMap.Node.LocalPosition;
        Assert.Equal((MoveMap.MaxX, MoveMap.MaxZ), (local.X, local.Z));
        town.World.AssertNoFaults();
    }

    static Vector2 UiCentre(Town town) => Engine.Ui.UiSystem.ScreenRect(town.Pan.map_view!.Node).Center;

    /// <summary>
    /// The first finger is the ordinary pointer and the second is finger 1, placed on opposite
    /// sides of the middle. Both go down before the first step, so the map sees the starting gap.
    /// Ten equal moves follow: from 20 to 280 the first one reaches 46.
    /// </summary>
    static void Pinch(Town town, Vector2 at, float from, float to)
    {
        Controls.Post(InputEvent.Press(at - new Vector2(0, from)));
        Controls.Post(InputEvent.Touch(InputEventKind.FingerDown, 1, at + new Vector2(0, from)));
        town.World.Step();
        for (int i = 1; i <= 10; i++)
        {
            float d = from + (to - from) * i / 10;
            Controls.Post(InputEvent.Move(at - new Vector2(0, d)));
            Controls.Post(InputEvent.Touch(InputEventKind.FingerMove, 1, at + new Vector2(0, d)));
            town.World.Step();
        }
        // Both fingers lift in the same frame, so no frame is left with one finger down that could
        // be taken for a drag.
        Controls.Post(InputEvent.Touch(InputEventKind.FingerUp, 1, at + new Vector2(0, to)));
        Controls.Post(InputEvent.Release(at - new Vector2(0, to)));
        town.World.Step();
    }

    static void Drag(Town town, Vector2 from, Vector2 to)
    {
        Controls.Post(InputEvent.Press(from));
        // The press gets a frame of its own, so the starting point is known before the first move.
        // Ten equal moves follow, 300 each way for a drag of 3000.
        town.World.Step();
        for (int i = 1; i <= 10; i++)
        {
            Controls.Post(InputEvent.Move(Vector2.Lerp(from, to, i / 10f)));
            town.World.Step();
        }
        Controls.Post(InputEvent.Release(to));
        town.World.Step();
    }
}
