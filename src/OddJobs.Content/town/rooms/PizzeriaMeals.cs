namespace OddJobs.Content.town.rooms;

/// <summary>The pizzeria's seven meals, from a coffee to a whole pizza; each fills hunger and energy by its percent.</summary>
public static class PizzeriaMeals
{
    public sealed record Meal(string Key, int Price, int Hunger, int Energy);

    /// <summary>In menu order; the fourth is the burger, whose objective points to the eating contest.</summary>
    public static readonly Meal[] All =
    [
        new("meal_0", Price: 5, Hunger: 10, Energy: 25),
        new("meal_1", Price: 8, Hunger: 25, Energy: 10),
        new("meal_2", Price: 10, Hunger: 30, Energy: 10),
        new("meal_3", Price: 15, Hunger: 45, Energy: 15),
        new("meal_4", Price: 18, Hunger: 55, Energy: 15),
        new("meal_5", Price: 12, Hunger: 35, Energy: 20),
        new("meal_6", Price: 25, Hunger: 80, Energy: 25),
    ];
}
