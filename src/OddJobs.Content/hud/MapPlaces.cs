using OddJobs.Content.town.venues;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.hud;

/// <summary>
/// The town's places on the map: every venue's door or point carries its legend badge, the doors into rooms are the
/// hub's doors in their order, and the legend knows one place of each category.
/// </summary>
public static class MapPlaces
{
    const int Doors = 8;

    public static void Mark(Node town, UI_element hub, GameUI ui)
    {
        var legend = new Radar_target?[MapBadges.Categories];
        foreach (var v in Venues.All)
        {
            if (v.Legend is not { } category)
                continue;
            string name = v.Key == "flat" ? "Buy point 2" : v.Door is { } d ? $"Door {d}" : $"Point {category}";
            if (town.FindDeep(name) is { } place)
                legend[category] = Target(place, MapBadges.Category(category));
        }
        hub.warps = new Radar_target?[Doors];
        for (int i = 0; i < Doors; i++)
            if (town.FindDeep($"Door {i}") is { } door)
                hub.warps[i] = door.Get<Radar_target>() ?? Target(door, MapBadges.Home);
        if (ui.scr_Map_manager is { } manager)
            manager.ratar_targets = legend;
    }

    static Radar_target Target(Node place, Texture badge)
    {
        var target = place.Add<Radar_target>();
        target.isAddInStart = true;
        target.radar_source.sprite = MapSprites.Icon(badge);
        target.radar_source.sprite_faded = MapSprites.Icon(badge, Radar_target.FadedAlpha);
        return target;
    }
}
