/*
 * Checks the player's needs and what hangs on them: spending and refilling energy, hunger and
 * mood, the dreams reached through savings, and the body values trained in the gym. A test
 * prepares the store through the TownHudWorld callback, which fills it before the town starts,
 * then acts through Objectives or a component and steps the world. Energy and hunger are static on
 * Needs, so a test can set them directly once the HUD world exists. Many results come only in a
 * later frame, which is why a step often stands between an action and its check.
 */
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.framework;

public class NeedsTests
{
    /// <summary>
    /// Columns are the energy before, the amount spent, whether the action is allowed, and the
    /// energy right after the call. From 0.2 a cost of 0.3 is still taken, giving -0.1, and then
    /// refused; from 0.1 the call is refused with nothing taken. Exactly 0.15 counts as too low.
    /// </summary>
    public static TheoryData<float, float, bool, float> Spending() => new()
    {
        { 0.5f, 0.1f, true, 0.4f },
        { 0.2f, 0.3f, false, -0.1f },
        { 0.15f, 0, false, 0.15f },
        { 0.1f, 0.05f, false, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Spending))]
    public void Spending_energy_refuses_with_advice_at_the_floor(float energy, float spend, bool allowed, float left)
    {
        var hud = new TownHudWorld();
        Needs.amount_energy = energy;
        Assert.Equal(allowed, hud.Objectives.Remove_energy(spend));
        Assert.Equal(left, Needs.amount_energy, 4);
        var advice = hud.Hub.text_message!;
        Assert.Equal(allowed ? "" : Texts.Get("advice_tired"), advice.Text);
        // The rest concerns refusals only: one frame later the advice box is open and the energy
        // has been brought to Needs.Rest, whatever the call had left.
        if (allowed)
            return;
        hud.World.Step();
        Assert.Equal(Mission_Message.Enable, advice.Node.Parent!.Get<Engine.Animation.Animator>()!.Current().Name);
        Assert.Equal(Needs.Rest, Needs.amount_energy, 4);
    }

    [Fact]
    public void The_gate_shows_the_hunger_advice_when_both_needs_are_short()
    {
        var hud = new TownHudWorld();
        Needs.amount_energy = Needs.amount_hungry = 0.12f;
        // Both calls refuse and both write to the same text, so the order matters: hunger is asked
        // last and its advice is the one left showing.
        bool tired = hud.Objectives.Remove_energy(0), hungry = hud.Objectives.Remove_hungry(0);
        Assert.False(tired || hungry);
        Assert.Equal(Texts.Get("advice_hungry"), hud.Hub.text_message!.Text);
    }

    [Fact]
    public void Needs_fall_with_game_time_fill_behind_a_glow_and_are_saved_when_the_town_closes()
    {
        var hud = new TownHudWorld();
        var needs = hud.Objectives.needs;
        hud.Seconds(60);
        Assert.InRange(Needs.amount_hungry, 0.8f, 0.8999f);
        Assert.InRange(Needs.amount_energy, 0.8f, 0.8999f);
        Assert.Equal(Needs.amount_hungry, needs.image_hungry!.FillAmount);

        // Needs follow the game clock, so ten seconds at scale 0 must not change them at all.
        Clock.Scale = 0;
        float paused = Needs.amount_hungry;
        hud.Seconds(10);
        Assert.Equal(paused, Needs.amount_hungry);
        Clock.Scale = 1;

        // Hunger is above 0.8 here, so adding 0.5 would pass 1; the glow shows the target level
        // and is capped at 1 while the real bar climbs towards it. A negative amount starts no
        // climb for energy.
        hud.Objectives.Add_hungry(0.5f);
        hud.Objectives.Add_energy(-1);
        Assert.True(needs.image_hungry_glow!.Enabled);
        Assert.Equal(1, needs.image_hungry_glow.FillAmount);
        Assert.Equal(Needs.GlowState, needs.anim_image_hungry_glow!.Current().Name);
        Assert.False(needs.isLerpUp_energy);
        hud.Until(() => !needs.isLerpUp_hungry, 15);
        Assert.False(needs.image_hungry_glow.Enabled);

        // Destroying the node is what triggers the save, and the step lets the destruction run
        // before the store is read.
        hud.Objectives.Node.Destroy();
        hud.World.Step();
        Assert.Equal(Needs.amount_hungry, hud.Store.GetFloat(Needs.HungryKey));
        Assert.Equal(needs.amount_mood, hud.Store.GetFloat(Needs.MoodKey));
    }

    [Fact]
    public void A_save_with_no_needs_stored_starts_the_player_rested()
    {
        // Deleting the keys imitates a save that has never held these needs; they must then start
        // close to full instead of at zero, which would refuse every action.
        var hud = new TownHudWorld(s =>
        {
            s.DeleteKey(Needs.HungryKey);
            s.DeleteKey(Needs.EnergyKey);
        });
        Assert.True(Needs.amount_energy > 0.99f && Needs.amount_hungry > 0.99f);
        Assert.True(hud.Objectives.Remove_energy(0));
    }

    [Fact]
    public void A_refill_below_the_current_level_ends_at_once()
    {
        var hud = new TownHudWorld();
        // The target lies below the present mood, so a climb that waits to reach it from below has
        // to notice in the first frame that it is already past.
        hud.Objectives.needs.Add_mood(-0.3f);
        hud.World.Step();
        Assert.False(hud.Objectives.needs.isLerpUp_mood);
    }

    [Fact]
    public void Savings_past_several_dreams_celebrate_each_one_frame_at_a_time()
    {
        var hud = new TownHudWorld(s => s.SetInt(UI_element.MoneyKey, 1000));
        var dreams = hud.Objectives.dream_manager;
        // Savings of 1000 pass two dreams: the start celebrates the first and the next frame the
        // second. The third costs 1500, so the index rests at 2. The money is compared and not
        // spent, as the stored 1000 shows.
        Assert.Equal(1, dreams.cur_id_dream);
        Assert.True(hud.Hub.RewardShowing);
        hud.World.Step();
        Assert.Equal(2, dreams.cur_id_dream);
        Assert.Equal(1, hud.Objectives.needs.amount_mood);
        Assert.Equal(6, hud.Hub.congr_turn_id[0]);
        Assert.Equal(Texts.Get("dream_congratulation"), hud.Hub.driving_licence_sources.text_cong_des!.Text);
        Assert.Equal(1000, Prefs.GetInt(UI_element.MoneyKey));
        Assert.StartsWith(Texts.Get("dream_flat") + " 1500$", dreams.text_description!.Text);
    }

    [Fact]
    public void Past_the_last_dream_the_dream_pill_stays_hidden()
    {
        // 99 lies beyond the list of dreams, so the start must neither index with it nor celebrate
        // anything.
        var hud = new TownHudWorld(s => s.SetInt(Dream_manager.DreamKey, 99));
        Assert.False(hud.Objectives.dream_manager.text_description!.Node.Parent!.Parent!.ActiveSelf);
        Assert.False(hud.Hub.RewardShowing);
    }

    [Fact]
    public void Body_values_wear_off_grow_and_stop_at_their_ends()
    {
        var hud = new TownHudWorld(s =>
        {
            s.SetFloat(Characteristic.MusclesKey, 0.5f);
            s.SetFloat(Characteristic.FatKey, 1);
        });
        var body = hud.World.First<Characteristic>()!;
        body.Add_Characteristic(0, 0.03f);
        Assert.Equal(0.53f, Prefs.GetFloat(Characteristic.MusclesKey), 4);
        Assert.True(body.disable_obj!.ActiveSelf);
        // The old line keeps the value before the change and the new line shows the value after
        // it, 0.5 against 0.53, so the player sees the gain between them. Colour 1 marks a gain
        // and colour 2 a loss.
        Assert.Equal(0.5f, body.line_old!.FillAmount, 4);
        Assert.Equal(0.53f, body.line_new!.FillAmount, 4);
        Assert.Equal(body.colors[1], body.line_new.Color);
        body.Add_Characteristic(1, 0.03f);
        Assert.Equal(1, Prefs.GetFloat(Characteristic.FatKey));

        hud.Seconds(9);
        Assert.False(body.disable_obj.ActiveSelf);
        // The wait is bounded by the entry's own removed_time plus a second of slack. One wearing
        // step takes 0.01, from 0.53 to 0.52, while fat stays at its upper end of 1.
        hud.Until(() => Prefs.GetFloat(Characteristic.MusclesKey) < 0.53f, body.gym_characteristics[0].removed_time + 1);
        Assert.Equal(0.52f, Prefs.GetFloat(Characteristic.MusclesKey), 4);
        Assert.Equal(body.colors[2], body.line_new.Color);
        Assert.Equal(1, Prefs.GetFloat(Characteristic.FatKey));
    }
}
