/*
 * Checks the life of an objective in the HUD's slots: it is drawn or taken into a slot, finished
 * by an id posted to a mailbox preference, celebrated with a mood refill, cleared and replaced by
 * a new draw. An id is four digits, two for the type and two for the objective within it, and
 * id_aim holds one per slot or Empty. hud.Complete only posts the id; the manager reads it in a
 * later frame, so the tests step the world before they look. New objectives arrive after a wait,
 * which is why hud.Until is given a limit in seconds.
 */
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.framework;

public class ObjectivesTests
{
    [Fact]
    public void A_completed_objective_sparkles_raises_the_mood_then_clears_and_draws_a_new_one()
    {
        var hud = new TownHudWorld();
        var objectives = hud.Objectives;
        // The arguments are slot, type and objective, so slot 1 gets type 0, objective 2, which
        // reads as "0002".
        objectives.Take_aim(1, 0, 2);
        Assert.Equal("0002", objectives.id_aim[1]);
        Assert.True(hud.SlotShown(1));
        Assert.Equal(hud.Objectives.aim_types[0].aims[2].description, objectives.aim_sources[1].aim_description!.Text);

        hud.Complete("0002");
        hud.World.Step();
        // The slot's id is emptied in the same frame that the mailbox is read, but its panel stays
        // visible until the mood has filled. SlotShown and id_aim therefore disagree for a while.
        Assert.Equal(Objectives_manager.Empty, objectives.id_aim[1]);
        Assert.Equal(Objectives_manager.Idle, Prefs.GetString(Objectives_manager.MailboxKey));
        Assert.Equal(Objectives_manager.StarsState, objectives.aim_sources[1].anim_effects!.Current().Name);
        Assert.True(objectives.needs.isLerpUp_mood);
        Assert.True(hud.SlotShown(1), "the slot keeps its completion while the mood fills");

        // The extra step after the refill ends gives the manager a frame to notice it and hide the
        // slot.
        hud.Until(() => !objectives.needs.isLerpUp_mood, 10);
        hud.World.Step();
        Assert.False(hud.SlotShown(1));
        Assert.True(objectives.needs.amount_mood > 0.5f + objectives.aim_types[0].aims[2].add_mood_value - 0.01f);
        Assert.True(objectives.aim_corotines[1] is { Running: true }, "a new objective is on its way");
        hud.Until(() => objectives.id_aim[1] != Objectives_manager.Empty, 21);
        Assert.True(hud.SlotShown(1));
        hud.World.AssertNoFaults();
    }

    [Fact]
    public void Two_completions_in_one_mood_refill_both_clear_and_both_draw_again()
    {
        var hud = new TownHudWorld();
        var objectives = hud.Objectives;
        objectives.Take_aim(0, 2, 1);
        objectives.Take_aim(1, 1, 1);
        hud.Complete("0201");
        hud.World.Step();
        // The second completion arrives while the refill of the first is still running.
        // cur_aim_disable then names only slot 1, yet slot 0 must be cleared as well when the mood
        // has filled.
        hud.Complete("0101");
        hud.World.Step();
        Assert.Equal(1, objectives.cur_aim_disable);

        hud.Until(() => !objectives.needs.isLerpUp_mood, 10);
        hud.World.Step();
        Assert.False(hud.SlotShown(0));
        Assert.False(hud.SlotShown(1));
        hud.Until(() => objectives.id_aim[0] != Objectives_manager.Empty && objectives.id_aim[1] != Objectives_manager.Empty, 95);
    }

    [Fact]
    public void The_mailbox_waits_for_a_slot_and_for_the_reward_panel_to_close()
    {
        var hud = new TownHudWorld();
        var objectives = hud.Objectives;
        // No slot holds this id yet, so the message must stay in the mailbox instead of being
        // thrown away.
        hud.Complete("0002");
        hud.Seconds(1);
        Assert.Equal("0002", Prefs.GetString(Objectives_manager.MailboxKey));

        // The reward panel is opened before the objectives are taken, so that the waiting id has
        // two matching slots but may not be used yet.
        hud.Hub.Congratulation(3, 150, 0);
        objectives.Take_aim(0, 0, 2);
        objectives.Take_aim(2, 0, 2);
        hud.Seconds(1);
        Assert.Equal("0002", objectives.id_aim[0]);

        hud.Hub.Button_ok_cong();
        hud.World.Step();
        // Once the panel closes, one message finishes one objective: slot 0 matches first and is
        // emptied, while slot 2 keeps the same id.
        Assert.Equal(Objectives_manager.Empty, objectives.id_aim[0]);
        Assert.Equal("0002", objectives.id_aim[2]);
    }

    /// <summary>
    /// Pairs the stored property progress with the objective expected in slot 2. The ids do not
    /// rise along with the progress: 0 gives "0403", while 2 gives "0400".
    /// </summary>
    public static TheoryData<int, string> BuyingBySubject() => new() { { 0, "0403" }, { 1, "0404" }, { 2, "0400" }, { 3, "0401" }, { 4, "0402" } };

    [Theory]
    [MemberData(nameof(BuyingBySubject))]
    public void Slot_two_follows_the_property_progress(int subject, string expected)
    {
        var hud = new TownHudWorld(s => s.SetInt(Objectives_manager.SubjectKey, subject));
        hud.Objectives.GenerateAIM(2);
        hud.Until(() => hud.Objectives.id_aim[2] != Objectives_manager.Empty, 9);
        Assert.Equal(expected, hud.Objectives.id_aim[2]);
    }

    [Fact]
    public void Generated_objectives_follow_the_players_state()
    {
        var seen = new HashSet<string>();
        // Twelve seeds give twelve separate draws. Every one must respect the player's state, and
        // together they must show at least two different career objectives, which a single run
        // could not prove.
        for (int seed = 0; seed < 12; seed++)
        {
            var hud = new TownHudWorld(s => s.SetInt(Objectives_manager.SubjectKey, 5), seed);
            var objectives = hud.Objectives;
            // Low hunger is set before the draw because it steers slot 0 to type 02. Progress 5 is
            // past the last buying step, so slot 2 must not offer "0402" again.
            Needs.amount_hungry = 0.4f;
            objectives.GenerationAims();
            hud.Until(() => objectives.id_aim.All(id => id != Objectives_manager.Empty), 21);
            Assert.StartsWith("02", objectives.id_aim[0]);
            Assert.NotEqual("0402", objectives.id_aim[2]);
            Assert.Contains(objectives.id_aim[1], new[] { "0101", "0000", "0003" });
            seen.Add(objectives.id_aim[1]);
        }
        Assert.True(seen.Count > 1, "the career slot draws among its objectives");
    }

    [Fact]
    public void A_wait_cut_short_by_hiding_the_panel_is_drawn_again()
    {
        var hud = new TownHudWorld();
        var objectives = hud.Objectives;
        objectives.GenerateAIM(2);
        hud.Seconds(1);
        // Hiding the node after one second stops the wait. The ten seconds that follow are longer
        // than the nine a draw is given elsewhere, so an empty slot proves that nothing ran on
        // while hidden. Showing the node again must restart the draw without another GenerateAIM
        // call.
        objectives.Node.SetActive(false);
        hud.Seconds(10);
        Assert.Equal(Objectives_manager.Empty, objectives.id_aim[2]);
        objectives.Node.SetActive(true);
        hud.Until(() => objectives.id_aim[2] != Objectives_manager.Empty, 9);
    }

    [Fact]
    public void A_town_start_empties_the_slots_and_drops_an_unread_completion()
    {
        // The id is in the store before the town starts, like one left over from an earlier
        // session; the start must reset it to Idle so that it cannot finish an objective drawn
        // later.
        var hud = new TownHudWorld(s => s.SetString(Objectives_manager.MailboxKey, "0101"));
        Assert.Equal(Objectives_manager.Idle, Prefs.GetString(Objectives_manager.MailboxKey));
        Assert.All(hud.Objectives.id_aim, id => Assert.Equal(Objectives_manager.Empty, id));
        Assert.False(hud.SlotShown(0));
    }

    [Fact]
    public void Past_the_tutorials_the_town_start_draws_objectives()
    {
        var hud = new TownHudWorld(s => s.SetInt(Objectives_manager.StoryKey, 5));
        hud.Until(() => hud.Objectives.id_aim.All(id => id != Objectives_manager.Empty), 95);
        // A story value of 3 is still within the tutorials: after 30 seconds all slots must be
        // empty, where a value of 5 fills them unasked.
        var tutorial = new TownHudWorld(s => s.SetInt(Objectives_manager.StoryKey, 3));
        tutorial.Seconds(30);
        Assert.All(tutorial.Objectives.id_aim, id => Assert.Equal(Objectives_manager.Empty, id));
    }

    [Fact]
    public void Every_id_the_game_posts_is_in_the_table_with_its_own_picture()
    {
        var hud = new TownHudWorld();
        string[] posted = ["0000", "0001", "0002", "0003", "0101", "0102", "0103", "0104", "0200", "0204", "0206", "0300", "0303", "0400", "0401", "0402", "0403", "0404"];
        var types = hud.Objectives.aim_types;
        foreach (var id in posted)
        {
            // The two halves of the id index the tables directly, so "0204" is type 2, objective
            // 4. Moving an entry in either table changes what a posted id means.
            var aim = types[int.Parse(id[..2])].aims[int.Parse(id[2..])];
            Assert.NotNull(aim.sprite);
            Assert.False(string.IsNullOrEmpty(aim.description));
        }
        // Here the whole table is compared, including objectives that are not in the posted list.
        var pictures = types.SelectMany(t => t.aims).Select(a => a.sprite).ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }
}
