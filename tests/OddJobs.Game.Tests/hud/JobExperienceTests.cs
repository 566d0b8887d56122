/*
 * Checks how GameUI turns a finished job's report into experience and levels, and how
 * Work_info_demands decides that a requirement is unmet. A report is five characters, two for the
 * job's index and three for the points. Controller builds a HUD with one job over a prepared
 * store; the tests send reports and read level and experience back from Prefs. The requirement
 * groups are tested separately on bare demands objects, with no HUD.
 */
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using G = OddJobs.Game.Work_info_demands.Group;

namespace OddJobs.Game.Tests.hud;

/// <summary>The experience finished jobs report, the levels it buys and the requirements that hold a level back.</summary>
public class JobExperienceTests
{
    /// <summary>A HUD controller with one job (start 100, factor 1.5) whose level 0 asks for muscles of 30 %.</summary>
    static (World World, GameUI Ui) Controller(int level, float experience, float muscles, bool demands = true)
    {
        // The store keys are the job's key with lvl or exp added, so they have to match
        // pprefs_key_job below.
        var store = new PrefsStore();
        store.SetInt("Pizza_deliverylvl", level);
        store.SetFloat("Pizza_deliveryexp", experience);
        store.SetFloat("Muscles", muscles);
        var world = GameWorld.Start(store, scene: null);
        var camera = new Node("Main Camera");
        var ui = camera.Add<GameUI>();
        ui.phone_work_info_elements =
        [
            new Work_info_element
            {
                pprefs_key_job = "Pizza_delivery",
                experiense_start = 100,
                experiense_multipler = 1.5f,
                lvl_demands = demands ? [new() { b_char = true, pPrefs_key_char = "Muscles", f_need_char = 30 }] : [],
            },
        ];
        world.Add(camera);
        world.Step();
        return (world, ui);
    }

    /// <summary>
    /// Level 0 costs 100 and level 1 costs 150. First row: 90 + 15 = 105, so one level and 5 left
    /// over. Second: the muscles are too weak, so experience is held at 99. Third: 300 - 100 leaves
    /// 200, enough for another level, but one report gives only one. Fourth: 210 - 150 = 60, and
    /// weak muscles do not matter because only level 0 has a demand. Fifth: 30 is too little.
    /// </summary>
    [Theory]
    // level, experience, muscles, message: level and experience after
    [InlineData(0, 90, 0.5f, "00015", 1, 5)]
    [InlineData(0, 90, 0.2f, "00015", 0, 99)]
    [InlineData(0, 0, 0.5f, "00300", 1, 200)]
    [InlineData(1, 200, 0.2f, "00010", 2, 60)]
    [InlineData(1, 10, 0.2f, "00020", 1, 30)]
    public void Experience_raises_at_most_one_level_once_the_requirements_are_met(int level, float experience, float muscles, string message, int levelAfter, float experienceAfter)
    {
        var (world, ui) = Controller(level, experience, muscles);
        // Sent by method name through the node, so renaming the method or changing its parameter
        // would show up here.
        ui.Node.Send(nameof(GameUI.Take_message_phone_work), message);
        Assert.Equal(levelAfter, Prefs.GetInt("Pizza_deliverylvl"));
        Assert.Equal(experienceAfter, Prefs.GetFloat("Pizza_deliveryexp"), 3);
        // The phone's own copy of the level has to agree with the store.
        Assert.Equal(levelAfter, ui.phone_work_info_elements[0].cur_lvl);
        world.AssertNoFaults();
    }

    [Fact]
    public void A_job_held_one_point_short_rises_on_the_next_report_once_the_requirement_is_met()
    {
        var (_, ui) = Controller(0, 90, 0.2f);
        ui.Take_message_phone_work("00015");
        Assert.Equal(99, Prefs.GetFloat("Pizza_deliveryexp"));
        // Exactly 30 % is enough. One more point makes 99 + 1 = 100, which just pays for the level
        // and leaves nothing over.
        Prefs.SetFloat("Muscles", 0.3f);
        ui.Take_message_phone_work("00001");
        Assert.Equal(1, Prefs.GetInt("Pizza_deliverylvl"));
        Assert.Equal(0, Prefs.GetFloat("Pizza_deliveryexp"));
    }

    [Fact]
    public void A_job_with_no_requirement_list_never_waits()
    {
        var (_, ui) = Controller(3, 0, 0, demands: false);
        // The check answers true when something is still missing, so false lets the job rise.
        Assert.False(ui.Check_work_demands(0));
        // Level 3 costs 100 × 1.5³ = 337.5. The 999 points cover that with plenty to spare, yet
        // the level goes up by one.
        ui.Take_message_phone_work("00999");
        Assert.Equal(4, Prefs.GetInt("Pizza_deliverylvl"));
    }

    /// <summary>
    /// The first three are shorter than five characters, null included. The last two name jobs 4
    /// and 99, while the list holds only job 0.
    /// </summary>
    [Theory]
    [InlineData("0001")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("04015")]
    [InlineData("99015")]
    public void A_report_too_short_or_naming_no_job_changes_nothing(string? message)
    {
        var (world, ui) = Controller(0, 90, 0.5f);
        ui.Take_message_phone_work(message!);
        Assert.Equal(0, Prefs.GetInt("Pizza_deliverylvl"));
        Assert.Equal(90, Prefs.GetFloat("Pizza_deliveryexp"));
        world.AssertNoFaults();
    }

    [Fact]
    public void A_part_that_is_not_a_number_counts_as_nought()
    {
        var (_, ui) = Controller(0, 10, 0.5f);
        // Both parts fail to parse here: the job becomes 0 and the points become 0, so 10 stays
        // 10. In the next report only the job part fails, and job 0 gets its 15.
        ui.Take_message_phone_work("xx0a5");
        Assert.Equal(10, Prefs.GetFloat("Pizza_deliveryexp"));
        ui.Take_message_phone_work("ab015");
        Assert.Equal(25, Prefs.GetFloat("Pizza_deliveryexp"));
    }

    /// <summary>
    /// Each row gives the demands, the group asked about, the store key, its value and whether the
    /// group is unmet. Characteristics are asked in percent but stored as fractions, so 40 is met
    /// at 0.4. A licence is unmet at 2 and met at 3. Vehicle needs no key of its own and reads
    /// buy_car. In the last row the group is switched off, so a missing shirt does not count.
    /// </summary>
    public static TheoryData<Work_info_demands, G, string, float, bool> Groups() => new()
    {
        { new() { b_char2 = true, pPrefs_key_char2 = "Fat", f_need_char2 = 40 }, G.Characteristic2, "Fat", 0.39f, true },
        { new() { b_char2 = true, pPrefs_key_char2 = "Fat", f_need_char2 = 40 }, G.Characteristic2, "Fat", 0.4f, false },
        { new() { b_licence = true, pPrefs_key_licencies = "DrLicence2" }, G.Licence, "DrLicence2", 2, true },
        { new() { b_licence = true, pPrefs_key_licencies = "DrLicence2" }, G.Licence, "DrLicence2", 3, false },
        { new() { b_work_lvl = true, pPrefs_key_work = "Garbagerlvl", need_work_lvl = 2 }, G.WorkLevel, "Garbagerlvl", 1, true },
        { new() { b_work_lvl = true, pPrefs_key_work = "Garbagerlvl", need_work_lvl = 2 }, G.WorkLevel, "Garbagerlvl", 3, false },
        { new() { b_vehicle = true }, G.Vehicle, "buy_car", 0, true },
        { new() { b_vehicle = true }, G.Vehicle, "buy_car", 1, false },
        { new() { b_clothes = true, pPrefs_key_clothes = "hat3" }, G.Clothes, "hat3", 0, true },
        { new() { b_clothes2 = true, pPrefs_key_clothes2 = "shirt6" }, G.Clothes2, "shirt6", 1, false },
        { new() { b_clothes2 = false, pPrefs_key_clothes2 = "shirt6" }, G.Clothes2, "shirt6", 0, false },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Each_requirement_group_reads_its_own_store_key(Work_info_demands demands, G group, string key, float value, bool unmet)
    {
        // Started only to give Prefs a fresh store for this row.
        GameWorld.Start(new PrefsStore(), scene: null);
        // Fat is stored as a float and the others as whole numbers, so the value is written with
        // the type that is read back.
        if (key.StartsWith("Fat"))
            Prefs.SetFloat(key, value);
        else
            Prefs.SetInt(key, (int)value);
        Assert.Equal(unmet, demands.Unmet(group));
        // Just one group is in play in each row, so the overall answer must equal that group's.
        Assert.Equal(unmet, demands.AnyUnmet);
    }
}
