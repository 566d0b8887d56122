using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;

namespace OddJobs.Tour;

/// <summary>The map by hand: dragging and zooming the big map, switching the legend, and reading the minimap's rim.</summary>
public sealed partial class Autoplayer
{
    public GameUI Hud => World.First<GameUI>() ?? throw new RouteFailed("There is no HUD in the town.");

    /// <summary>The big map's picture on the phone, which must be in view to be used.</summary>
    public Node MapView
    {
        get
        {
            var view = World.All<UiRect>().FirstOrDefault(r => r.Node.Name == "Map View" && UiSystem.IsVisible(r.Node));
            return view?.Node ?? throw new RouteFailed("The big map is not on the screen.");
        }
    }

    /// <summary>The big map camera's size now: nearer -200 is closer in.</summary>
    public float MapZoom => Hud.mapUI.bigMapView?.OrthographicSize ?? 0;

    /// <summary>Where the big map is looking, in the town.</summary>
    public Vector3 MapCentre => Hud.mapUI.bigMapView?.Node.Position ?? default;

    /// <summary>Grabs the map in its middle and pulls it by a number of pixels.</summary>
    public void DragMap(Vector2 by)
    {
        var middle = UiSystem.ScreenRect(MapView).Center;
        Expect(UiSystem.TopmostAt(middle) == MapView, "the middle of the big map to be uncovered");
        Drag(middle, middle + by);
    }

    /// <summary>Turns the wheel over the map, a notch a frame; up zooms in.</summary>
    public void WheelMap(int notches)
    {
        Controls.Post(InputEvent.Move(UiSystem.ScreenRect(MapView).Center));
        Step();
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            Controls.Post(InputEvent.Scroll(Math.Sign(notches)));
            Step();
        }
    }

    /// <summary>Two fingers on the map, one above the other, moved apart (or together) from one spread to another.</summary>
    public void PinchMap(float fromPixels, float toPixels, float seconds = 0.5f)
    {
        var at = UiSystem.ScreenRect(MapView).Center;
        Controls.Post(InputEvent.Press(at - new Vector2(0, fromPixels)));
        Controls.Post(InputEvent.Touch(InputEventKind.FingerDown, 1, at + new Vector2(0, fromPixels)));
        Step();
        int frames = Math.Max(2, (int)(seconds * 60));
        for (int i = 1; i <= frames; i++)
        {
            float d = fromPixels + (toPixels - fromPixels) * i / frames;
            Controls.Post(InputEvent.Move(at - new Vector2(0, d)));
            Controls.Post(InputEvent.Touch(InputEventKind.FingerMove, 1, at + new Vector2(0, d)));
            Step();
        }
        Controls.Post(InputEvent.Touch(InputEventKind.FingerUp, 1, at + new Vector2(0, toPixels)));
        Controls.Post(InputEvent.Release(at - new Vector2(0, toPixels)));
        Step();
    }

    /// <summary>Clicks a legend row's switch, as a player taps the row; it must be in view and uncovered.</summary>
    public bool ToggleLegend(int category)
    {
        var row = World.All<UiToggle>().FirstOrDefault(t => t.Node.Name == "Category " + category && UiSystem.IsVisible(t.Node))
            ?? throw new RouteFailed($"The legend's row {category} is not on the screen.");
        var at = UiSystem.ScreenRect(row.Node).Center;
        var top = UiSystem.TopmostAt(at);
        Expect(top != null && (top == row.Node || top.Parent == row.Node), $"the legend's row {category} to be uncovered");
        bool was = row.IsOn;
        Controls.Post(InputEvent.Move(at));
        Step();
        Controls.Post(InputEvent.Press(at));
        Step();
        Controls.Post(InputEvent.Release(at));
        Step();
        Expect(row.IsOn != was, $"the legend's row {category} to switch");
        return row.IsOn;
    }

    /// <summary>
    /// Where a place's icon stands on the minimap as a player reads it: its distance from the player's arrow in map
    /// metres, and whether it is drawn at all.
    /// </summary>
    public (float FromPlayer, bool Shown) MinimapIcon(string place)
    {
        var icon = World.All<Engine.Graphics.MeshRenderer>().FirstOrDefault(r => r.Node.Name == GameUI.IconPrefix + place)?.Node;
        if (icon == null || !GameUI.instPlayerIcon.Alive())
            return (float.NaN, false);
        var d = icon.Position - GameUI.instPlayerIcon.Position;
        return (new Vector2(d.X, d.Z).Length(), icon.ActiveInHierarchy);
    }

    /// <summary>True when a place's icon is pinned to the minimap's rim (the place lies beyond it).</summary>
    public bool OnMinimapRim(string place)
    {
        var (from, shown) = MinimapIcon(place);
        return shown && MathF.Abs(from - Hud.mapUI.radar_border_dist) < 0.5f;
    }
}
