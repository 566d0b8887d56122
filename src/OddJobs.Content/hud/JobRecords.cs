/*
 * Builds the table of jobs that the phone shows. Make describes each job through Job, which takes
 * one set of demands per level step; Licence, WorkLevel and Clothes each fill one group of fields
 * in such a set and raise that group's flag. Merge joins several sets where one step asks for more
 * than one thing. Nothing is kept between calls: Make returns new elements each time, with
 * licence, clothes, car and work texts already looked up, while the job names stay as text keys.
 */
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.hud;

/// <summary>
/// The four jobs of the phone: their names, icons, store keys, how much experience each level takes, and what each
/// level asks for before the job can rise past it. Everything asked for can be had by playing.
/// </summary>
public static class JobRecords
{
    /// <summary>
    /// Each is the store key of its own job. Pizza and Garbage also begin the key that a WorkLevel
    /// demand of another job names, so the two uses must stay equal.
    /// </summary>
    public const string Pizza = "Pizza_delivery", Garbage = "Garbager", Builder = "Builder", Thief = "Thief";

    /// <summary>
    /// Store key in the muscle demands of all four jobs. The amounts rise within a job, as 30, 45
    /// and 60 for the builder.
    /// </summary>
    const string Muscles = "Muscles";

    /// <summary>Licences: 0 two-wheeler, 1 car, 2 truck.</summary>
    static string LicenceKey(int i) => GameUI.LicenceKey + i;

    /// <summary>The jobs by index: 0 pizza, 1 garbage, 2 construction, 3 thief. Texts are read in the language of the day.</summary>
    public static Work_info_element[] Make() =>
    [
        Job("job_pizza", PhonePictures.Pizza, Pizza, start: 45, factor: 2,
            new(),
            Licence(0, PhonePictures.Licence),
            new() { b_char = true, lk_name_char = "stat_muscles", pPrefs_key_char = Muscles, f_need_char = 25 },
            new() { b_vehicle = true, name_vehicle = Texts.Get("demand_car"), pPrefs_key_category = Work_info_demands.CarKey }),
        Job("job_garbage", PhonePictures.Bin, Garbage, start: 60, factor: 1.6f,
            Merge(Licence(2, PhonePictures.Licence), WorkLevel("job_pizza", Pizza, 1, PhonePictures.Pizza)),
            new() { b_char = true, lk_name_char = "stat_muscles", pPrefs_key_char = Muscles, f_need_char = 35 },
            Clothes("clothes_vest", "shirt6", PhonePictures.HardHat)),
        Job("job_builder", PhonePictures.HardHat, Builder, start: 50, factor: 1.6f,
            Merge(new() { b_char = true, lk_name_char = "stat_muscles", pPrefs_key_char = Muscles, f_need_char = 30 },
                Clothes("clothes_hard_hat", "hat3", PhonePictures.HardHat), Clothes("clothes_vest", "shirt6", PhonePictures.HardHat, second: true)),
            Merge(new() { b_char = true, lk_name_char = "stat_muscles", pPrefs_key_char = Muscles, f_need_char = 45 }, WorkLevel("job_garbage", Garbage, 1, PhonePictures.Bin)),
            new() { b_char = true, lk_name_char = "stat_muscles", pPrefs_key_char = Muscles, f_need_char = 60 }),
        Job("job_thief", PhonePictures.Mask, Thief, start: 100, factor: 1.4f,
            Merge(new() { b_vehicle = true, name_vehicle = Texts.Get("demand_car"), pPrefs_key_category = Work_info_demands.CarKey },
                Licence(1, PhonePictures.Licence), Clothes("clothes_thief", "hat5", PhonePictures.Mask)),
            new() { b_char = true, lk_name_char = "stat_muscles", pPrefs_key_char = Muscles, f_need_char = 40 },
            WorkLevel("job_garbage", Garbage, 2, PhonePictures.Bin)),
    ];

    /// <summary>
    /// The sets in levels are in level order, and a set with no flag raised asks for nothing, as in
    /// the first step of pizza. The top level is two more than the number of sets: pizza's four
    /// give 6, the other jobs' three give 5, so adding a set raises the cap too.
    /// </summary>
    static Work_info_element Job(string nameKey, Texture icon, string key, float start, float factor, params Work_info_demands[] levels) => new()
    {
        name_localize_key = nameKey,
        sprite_icon_work = icon,
        pprefs_key_job = key,
        experiense_start = start,
        experiense_multipler = factor,
        max_lvl = levels.Length + 2,
        lvl_demands = levels,
    };

    /// <summary>
    /// In the order of the licence numbers 0 to 2. The same number ends the store key, so a
    /// reordering here would show one licence's name over another's key.
    /// </summary>
    static readonly string[] LicenceNames = ["licence_bike_name", "licence_car_name", "licence_truck_name"];

    /// <summary>
    /// The number picks both the name and the store key; outside 0 to 2 the array lookup throws.
    /// </summary>
    static Work_info_demands Licence(int i, Texture picture) => new()
    {
        b_licence = true,
        name_licence = Texts.Get(LicenceNames[i]),
        pPrefs_key_licencies = LicenceKey(i),
        sprite_licencies = picture,
    };

    /// <summary>
    /// The text carries no number, since the level asked for travels apart in need_work_lvl. The
    /// jobName and jobKey must belong to the same job, or the text would name one job and the key
    /// another.
    /// </summary>
    static Work_info_demands WorkLevel(string jobName, string jobKey, int level, Texture picture) => new()
    {
        b_work_lvl = true,
        name_work = Texts.Get(jobName) + ", " + Texts.Get("demand_level"),
        need_work_lvl = level,
        pPrefs_key_work = jobKey + Work_info_element.LevelSuffix,
        sprite_work = picture,
    };

    /// <summary>
    /// A set has two clothing slots, and second picks the one to fill. Two garments for one step
    /// need different slots, as in the builder's first step: hat3 goes in the first and shirt6 in
    /// the second.
    /// </summary>
    static Work_info_demands Clothes(string textKey, string storeKey, Texture picture, bool second = false) => second
        ? new() { b_clothes2 = true, descrc_closes2 = Texts.Get(textKey + "_a"), name_clothes2 = Texts.Get(textKey + "_b"), pPrefs_key_clothes2 = storeKey, sprite_clothes2 = picture }
        : new() { b_clothes = true, descrc_closes = Texts.Get(textKey + "_a"), name_clothes = Texts.Get(textKey + "_b"), pPrefs_key_clothes = storeKey, sprite_clothes = picture };

    /// <summary>One level's groups taken together: each part switches on its own groups.</summary>
    static Work_info_demands Merge(params Work_info_demands[] parts)
    {
        // Starting from a blank set leaves the parts unchanged.
        var d = new Work_info_demands();
        foreach (var p in parts)
        {
            // A group is copied whole, and only when its flag is raised; without the test, the
            // blank fields of a later part would wipe out what an earlier one had set. If two
            // parts raise the same flag, the later one wins.
            if (p.b_char) (d.b_char, d.lk_name_char, d.pPrefs_key_char, d.f_need_char) = (true, p.lk_name_char, p.pPrefs_key_char, p.f_need_char);
            if (p.b_licence) (d.b_licence, d.name_licence, d.pPrefs_key_licencies, d.sprite_licencies) = (true, p.name_licence, p.pPrefs_key_licencies, p.sprite_licencies);
            if (p.b_work_lvl) (d.b_work_lvl, d.name_work, d.need_work_lvl, d.pPrefs_key_work, d.sprite_work) = (true, p.name_work, p.need_work_lvl, p.pPrefs_key_work, p.sprite_work);
            if (p.b_vehicle) (d.b_vehicle, d.name_vehicle, d.pPrefs_key_category) = (true, p.name_vehicle, p.pPrefs_key_category);
            if (p.b_clothes) (d.b_clothes, d.descrc_closes, d.name_clothes, d.pPrefs_key_clothes, d.sprite_clothes) = (true, p.descrc_closes, p.name_clothes, p.pPrefs_key_clothes, p.sprite_clothes);
            if (p.b_clothes2) (d.b_clothes2, d.descrc_closes2, d.name_clothes2, d.pPrefs_key_clothes2, d.sprite_clothes2) = (true, p.descrc_closes2, p.name_clothes2, p.pPrefs_key_clothes2, p.sprite_clothes2);
        }
        return d;
    }
}
