/*
 * Lays out the big map page and connects it to the game's map objects. Build puts down the
 * background, then the view that shows the map camera's target, then the legend, the zoom buttons
 * and the hint. Legend fills the map manager's arrays, one entry per category at the same index,
 * and its switches report back to that manager. The zoom buttons act through bindings to
 * GameUI.MapSize.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.hud;

/// <summary>The phone's big map page: the town picture, the legend, and drag and zoom.</summary>
public static class BigMapPage
{
    /// <summary>
    /// The card is 38 plus 27 per category high. Rows begin 36 down and are 25 high, so 2 stays
    /// free between rows and 4 below the last.
    /// </summary>
    const float LegendWidth = 214, RowHeight = 27, Inset = 10;

    /// <summary>Size the zoom buttons add to the map camera's: plus zooms in.</summary>
    const float ZoomStep = 150;

    public static void Build(Node page, GameUI ui)
    {
        Paint(page, MapPictures.Hills, radius: 14, catchesPointer: false);
        var view = Filling(page, "Map View");
        var picture = Paint(view, Rgba.White, radius: 14);
        picture.Screen = ui.mapUI.bigMapView?.Target;
        picture.PreserveAspect = true;
        // The panning component gets the view's rectangle, and is skipped when there is no map
        // plane or it has no MoveMap.
        if (ui.mapUI.mapPlane?.Get<MoveMap>() is { } pan)
            pan.map_view = view.Get<UiRect>();
        Legend(page, ui);
        Zoom(page, ui, "Zoom In", "+", ZoomStep, 1);
        Zoom(page, ui, "Zoom Out", "−", -ZoomStep, 0);
        var hint = Box(page, "Hint", BottomLeft, new(Inset, Inset), new(300, 28));
        Paint(hint, HudStyle.Navy, radius: 14, catchesPointer: false);
        var text = Caption(hint, "Text", "", 14, HudStyle.Paper, inset: 4);
        // Must come after Legend, which replaces this array with one entry per category; the hint
        // is appended behind them. Added earlier, it would be lost.
        if (ui.scr_Map_manager is { } manager)
            manager.localization_module = [.. manager.localization_module, new Localization_module(Controls.TouchMode ? MapTexts.HintTouch : MapTexts.HintMouse, text)];
    }

    /// <summary>A navy card at the top left: a row for each category, its badge, its name and its switch.</summary>
    static void Legend(Node page, GameUI ui)
    {
        // Without a manager the page has no legend, but the picture and zoom buttons are still
        // built.
        if (ui.scr_Map_manager is not { } manager)
            return;
        int n = MapBadges.Categories;
        var card = Card(page, "Legend", TopLeft, new(Inset, -Inset), new(LegendWidth, 38 + n * RowHeight), radius: 14);
        var title = Label(card, "Title", "", 15, HudStyle.Gold, TopLeft, new(12, -8), new(LegendWidth - 24, 24), FontWeight.Bold);
        manager.localization_module2 = new Localization_module(MapTexts.Legend, title);
        manager.toggles = new UiToggle?[n];
        manager.icons = new UiImage?[n];
        manager.localization_module = new Localization_module[n];
        for (int i = 0; i < n; i++)
        {
            var row = Box(card, "Category " + i, TopLeft, new(6, -36 - i * RowHeight), new(LegendWidth - 12, RowHeight - 2));
            Paint(row, HudStyle.NavyRaised.WithAlpha(0.5f), radius: 8);
            var icon = Box(row, "Badge", LeftMiddle, new(4, 0), new(21, 21), pivot: LeftMiddle);
            manager.icons[i] = Paint(icon, Rgba.White, picture: MapBadges.Category(i), catchesPointer: false);
            var name = Label(row, "Name", "", 13, HudStyle.Paper, LeftMiddle, new(30, 0), new(LegendWidth - 76, RowHeight - 4));
            name.Node.Get<UiRect>()!.Pivot = LeftMiddle;
            manager.localization_module[i] = new Localization_module(MapTexts.Category + i, name);
            var box = Box(row, "Switch", RightMiddle, new(-6, 0), new(18, 18), pivot: RightMiddle);
            Paint(box, HudStyle.Paper, radius: 5, catchesPointer: false);
            var tick = Filling(box, "Tick", 4);
            Paint(tick, HudStyle.Mint, radius: 3, catchesPointer: false);
            tick.SetActive(false);
            var toggle = row.Add<UiToggle>();
            toggle.Checkmark = tick;
            // The loop variable is shared by all the handlers, so without this copy each switch
            // would report n, the value after the loop.
            int category = i;
            toggle.Changed += on =>
            {
                // The manager is told which category is meant before it gets the new state, since
                // Change receives only on or off.
                manager.Take_id_toggle(category);
                manager.Change(on);
            };
            manager.toggles[i] = toggle;
        }
    }

    static void Zoom(Node page, GameUI ui, string name, string caption, float step, int slot)
    {
        // Slots stack upwards 52 apart, a 44 button and a gap of 8: slot 0 sits 10 from the
        // bottom, slot 1 at 62.
        var (button, _) = PillButton(page, name, BottomRight, new(-Inset, Inset + slot * 52), new(44, 44), HudStyle.Navy, HudStyle.Paper, caption: caption);
        button.Bindings.Add(new Binding(ui.Node, nameof(GameUI.MapSize), step));
    }
}
