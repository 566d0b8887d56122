using OddJobs.Engine.Scenes;

namespace OddJobs.Content;

/// <summary>The game's texts: key, English, Russian.</summary>
public static class GameTexts
{
    public static TextTable All() => new TextTable()
        .Add("menu_play", "Play", "Играть");
}
