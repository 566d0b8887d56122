using OddJobs.Engine.Graphics;
using OddJobs.Game;

namespace OddJobs.Content.hud;

/// <summary>
/// What the objective slots can suggest, by type (the id's first two digits) and element (the last two), and the
/// money dreams in the order they come. Mood rewards grow with the effort an objective asks for.
/// </summary>
public static class AimTable
{
    public static Aims_type[] Types() =>
    [
        Type("career",
            Aim("aim_new_job", AimPictures.NewJob, 0.25f),
            Aim("aim_level_up", AimPictures.LevelUp, 0.3f),
            Aim("aim_sleep", AimPictures.Sleep, 0.15f),
            Aim("aim_licence", AimPictures.Licence, 0.3f)),
        Type("jobs",
            Aim("aim_look_jobs", AimPictures.PhoneJobs, 0.1f),
            Aim("aim_pizza", AimPictures.PizzaBox, 0.15f),
            Aim("aim_garbage", AimPictures.Bin, 0.2f),
            Aim("aim_building", AimPictures.HardHat, 0.2f),
            Aim("aim_theft", AimPictures.Mask, 0.25f)),
        Type("meals",
            Aim("aim_meal_0", AimPictures.Coffee, 0.08f),
            Aim("aim_meal_1", AimPictures.Slice, 0.1f),
            Aim("aim_meal_2", AimPictures.HotDog, 0.1f),
            Aim("aim_meal_3", AimPictures.Pasta, 0.12f),
            Aim("aim_meal_4", AimPictures.Burger, 0.15f),
            Aim("aim_meal_5", AimPictures.Salad, 0.1f),
            Aim("aim_meal_6", AimPictures.WholePizza, 0.15f)),
        Type("gym",
            Aim("aim_gym_0", AimPictures.Barbell, 0.12f),
            Aim("aim_gym_1", AimPictures.PullUp, 0.12f),
            Aim("aim_gym_2", AimPictures.PushUp, 0.12f),
            Aim("aim_gym_3", AimPictures.Dumbbell, 0.12f)),
        Type("buying",
            Aim("aim_clothes", AimPictures.Shirt, 0.2f),
            Aim("aim_buy_car", AimPictures.Car, 0.35f),
            Aim("aim_buy_bike", AimPictures.Scooter, 0.3f),
            Aim("aim_buy_building", AimPictures.Building, 0.4f),
            Aim("aim_furniture", AimPictures.Armchair, 0.15f)),
    ];

    /// <summary>From a phone to a sports car, past the prices of the flat, the kiosk and the house.</summary>
    public static Dream[] Dreams() =>
    [
        Dream("dream_phone", AimPictures.Phone, 600),
        Dream("dream_first_car", AimPictures.FirstCar, 900),
        Dream("dream_flat", AimPictures.Flat, 1500),
        Dream("dream_kiosk", AimPictures.Kiosk, 3000),
        Dream("dream_van", AimPictures.Van, 4800),
        Dream("dream_house", AimPictures.House, 6000),
        Dream("dream_sports_car", AimPictures.SportsCar, 20000),
    ];

    static Aims_type Type(string label, params Aim[] aims) => new() { insp_name = label, aims = aims };

    static Aim Aim(string key, Texture picture, float mood) => new() { key_localization = key, sprite = picture, add_mood_value = mood };

    static Dream Dream(string key, Texture picture, int cost) => new() { name = key, localization = new Localization_module(key), sprite = picture, cost = cost };
}
