/*
 * Builds the game's text table in one chained expression, where each Add gives a key, its English
 * text and its Russian text. The chain holds because each call hands back the table: after the
 * menu, options and HUD texts come calls such as AddCarShop and AddCinema, extension methods that
 * keep a feature's texts beside its code. GameContent.Texts passes the result on to the world's
 * options.
 */
using OddJobs.Content.hud;
using OddJobs.Content.jobs;
using OddJobs.Content.player;
using OddJobs.Content.property;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content;

/// <summary>The game's texts: key, English, Russian.</summary>
public static class GameTexts
{
    /// <summary>
    /// Makes a new table on every call. The language_name row reads English in one column and
    /// Русский in the other, so each language is shown by its own name.
    /// </summary>
    public static TextTable All() => new TextTable()
        // The main menu.
        .Add("menu_title", "Odd Jobs", "Подработка")
        .Add("menu_tagline", "A new town. Any job going.", "Новый город. Любая работа.")
        .Add("menu_play", "Play", "Играть")
        .Add("menu_options", "Options", "Настройки")
        .Add("menu_quit", "Quit", "Выход")
        .Add("menu_loading", "Heading into town…", "Едем в город…")
        // The options panel.
        .Add("language_name", "English", "Русский")
        .Add("options_title", "Options", "Настройки")
        .Add("options_language", "Language", "Язык")
        .Add("options_sound", "Sound", "Звук")
        .Add("options_traffic", "Traffic", "Машины")
        .Add("options_traffic_hint", "Fewer cars run faster on slow computers.", "На слабом компьютере машин лучше поменьше.")
        .Add("options_back", "Back", "Назад")
        // The HUD.
        .Add("money_short", "Not enough money", "Не хватает денег")
        .Add("sprint", "Sprint", "Бегом")
        .Add("jump", "Jump", "Прыжок")
        .Add("too_tired", "Too tired to run. Get some sleep.", "Сил бежать нет. Пора поспать.")
        .AddObjectives()
        .AddMaps()
        .AddPhone()
        .AddCinema()
        .AddDriving()
        .AddVehicles()
        .AddGarage()
        .AddCarShop()
        .AddCarrying()
        .AddPizzeria()
        .AddPizzaJob()
        .AddGarbageRun();
}
