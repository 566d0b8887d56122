/*
 * Fills a text table with the names, legend title and hint lines of the maps, each key followed by
 * its English and then its Russian text.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.hud;

/// <summary>The texts of the HUD's minimap, big map and legend.</summary>
public static class MapTexts
{
    /// <summary>
    /// Category is only a prefix: a category's number is joined to it, so number 3 is read under
    /// "map_category_3". The other three are whole keys.
    /// </summary>
    public const string Category = "map_category_", Legend = "map_legend", HintMouse = "map_hint_mouse", HintTouch = "map_hint_touch";

    /// <summary>
    /// Hands the table back, so that further additions can be chained.
    /// </summary>
    public static TextTable AddMaps(this TextTable t) => t
        .Add(Category + 0, "Pizzeria", "Пиццерия")
        .Add(Category + 1, "Building site", "Стройка")
        .Add(Category + 2, "Flat for sale", "Квартира")
        .Add(Category + 3, "House for sale", "Дом")
        .Add(Category + 4, "Hotel", "Гостиница")
        .Add(Category + 5, "Clothes shop", "Одежда")
        .Add(Category + 6, "Dealer", "Скупщик")
        .Add(Category + 7, "Gym", "Спортзал")
        .Add(Category + 8, "Driving school", "Автошкола")
        .Add(Category + 9, "Garbage depot", "Мусоровозы")
        .Add(Category + 10, "Kiosk for sale", "Киоск")
        .Add(Category + 11, "Fuel station", "Заправка")
        .Add(Category + 12, "Car shop", "Автосалон")
        .Add(Legend, "On the minimap", "На мини-карте")
        .Add(HintMouse, "Drag to move, wheel to zoom", "Тащите карту, колесо — масштаб")
        .Add(HintTouch, "Drag to move, pinch to zoom", "Тащите карту, щипок — масштаб");
}
