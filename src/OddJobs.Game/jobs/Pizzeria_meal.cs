using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

public sealed partial class Pizzeria
{
    /// <summary>One meal of the menu: what it refills, what it costs, its picture, its model on the tray and its card.</summary>
    [Serializable]
    public sealed class Pizzeria_meal
    {
        /// <summary>Shown on the chosen meal's card; filled from the text key when the room opens.</summary>
        public string name = "";

        /// <summary>Percent of hunger refilled.</summary>
        public int hungry;

        /// <summary>Percent of energy refilled.</summary>
        public int energy;

        public int cost;

        public int language_link;

        public Texture? sprite_meal;

        /// <summary>The meal on the waiter's tray; every meal stands on the same tray.</summary>
        public Node? meal;

        public Pizzeria_meal_UI UI_sources = new();

        public string key_localization = "";
    }
}

/// <summary>A meal's card: its picture, its name, what it refills and its price.</summary>
[Serializable]
public sealed class Pizzeria_meal_UI
{
    public string name = "";

    public UiImage? image_meal;

    public UiText? text_name;

    /// <summary>The hunger it refills, as a bare number.</summary>
    public UiText? text_energy;

    public UiText? text_cost;
}

/// <summary>The menu's labels; the title's grandparent is the menu and the question's parent is the confirmation.</summary>
[Serializable]
public sealed class Pizzeria_words
{
    public UiText? text_food;

    public UiText? text_are_you_shure;

    public UiText? text_yes, text_no;

    public UiText?[] text_meal = [], text_energy = [], text_cost = [];
}
