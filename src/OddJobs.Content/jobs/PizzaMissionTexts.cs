using OddJobs.Engine.Scenes;

namespace OddJobs.Content.jobs;

/// <summary>What the pizzeria's boss tells the rider, step by step, and the keys of those lines.</summary>
public static class PizzaMissionTexts
{
    /// <summary>One line for each step from taking the pizza to picking it up again.</summary>
    public static readonly string[] Keys = [.. Enumerable.Range(0, 7).Select(i => "pizza_job_" + i)];

    public static TextTable AddPizzaJob(this TextTable t) => t
        .Add(Keys[0], "Pizza's up! Grab it from the counter: E", "Пицца готова! Бери со стойки: E")
        .Add(Keys[1], "Into the box on the scooter outside: E", "В короб на скутере у входа: E")
        .Add(Keys[2], "Hop on the scooter: Enter", "Садись на скутер: Enter")
        .Add(Keys[3], "Ride to the client, stop on the gold mark", "К клиенту! Встань на золотую метку")
        .Add(Keys[4], "Here we are. Pizza out of the box: E", "Приехали. Достань пиццу из короба: E")
        .Add(Keys[5], "Hand it over in the gold ring, with a smile", "Отдай в золотом круге, с улыбкой")
        .Add(Keys[6], "Dropped it? Pick it up, quick: E", "Уронил? Подними, живо: E");
}
