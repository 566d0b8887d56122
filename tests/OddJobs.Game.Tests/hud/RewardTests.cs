/*
 * Shows rewards through the hub's Congratulation, whose first argument picks the kind and whose
 * second is the amount, and closes them with the OK button. One reward is on screen at a time and
 * later ones queue behind it. The checks read the pictures and texts from driving_licence_sources,
 * and the objective each kind reports from the mailbox in Prefs.
 */
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Game.Tests.framework;

namespace OddJobs.Game.Tests.hud;

public class RewardTests
{
    static bool Shown(Engine.Ui.UiImage? image) => image!.Node.ActiveInHierarchy;

    [Fact]
    public void A_payment_shows_the_money_and_the_counter_waits_for_OK()
    {
        var hud = new TownHudWorld(s => s.SetInt(UI_element.MoneyKey, 200));
        var s = hud.Hub.driving_licence_sources;
        // The balance is written before the reward is announced: Congratulation only shows the
        // 150. The counter stays at $200 until OK and then climbs to $350.
        Prefs.SetInt(UI_element.MoneyKey, 350);
        hud.Hub.Congratulation(3, 150, 0);
        hud.Seconds(3);
        Assert.True(hud.Hub.RewardShowing);
        Assert.True(Shown(s.image_cong_money));
        Assert.Equal(hud.Hub.sprites_congratulation[0], s.image_cong_money!.Picture);
        Assert.Equal(Texts.Get("reward_money") + " !", s.text_cong_des!.Text);
        Assert.Equal("150$", s.text_money!.Text);
        Assert.True(s.text_money.Node.ActiveSelf);
        Assert.Equal(Objectives_manager.Idle, Prefs.GetString(Objectives_manager.MailboxKey));
        Assert.Equal("$200", hud.Hub.text_player_money!.Text);

        hud.Hub.button_congratulation_ok!.Click();
        Assert.False(hud.Hub.RewardShowing);
        hud.Seconds(4);
        Assert.Equal("$350", hud.Hub.text_player_money.Text);
    }

    /// <summary>
    /// Pairs a kind with the text it leaves in the mailbox; kinds 3 and 6 report nothing and leave
    /// -1.
    /// </summary>
    public static TheoryData<int, string> Reported() => new() { { 2, "0000" }, { 4, "0001" }, { 5, "0403" }, { 6, "-1" }, { 3, "-1" } };

    [Theory]
    [MemberData(nameof(Reported))]
    public void Each_kind_shows_its_picture_and_reports_its_objective(int kind, string id)
    {
        var hud = new TownHudWorld();
        var s = hud.Hub.driving_licence_sources;
        s.name_buy_building = "the kiosk";
        hud.Hub.Congratulation(kind, 0, 0);
        Assert.Equal(id, Prefs.GetString(Objectives_manager.MailboxKey));
        // The amount is 0, so no sum is shown, and OK is there at once, unlike with a licence.
        Assert.False(s.text_money!.Node.ActiveSelf);
        Assert.True(hud.Hub.button_congratulation_ok!.Node.ActiveSelf);
        // Kinds 2 and 4 share one picture and are told apart by the plus and the arrow checked
        // below.
        var picture = kind switch { 2 or 4 => s.image_cong_work, 3 => s.image_cong_money, 5 => s.image_buy_building, _ => s.image_dream };
        Assert.True(Shown(picture));
        Assert.Equal(kind == 2, Shown(s.image_plus));
        Assert.Equal(kind == 4, Shown(s.image_arrow));
        if (kind == 5)
            Assert.Equal(Texts.Get("reward_building") + " the kiosk !", s.text_cong_des!.Text);
    }

    [Fact]
    public void Rewards_wait_in_seven_slots_and_an_eighth_is_dropped()
    {
        var hud = new TownHudWorld();
        hud.Hub.Congratulation(3, 10, 0);
        // The 10 is on screen and takes no slot. Of the eight that follow, 11 to 17 fill the seven
        // slots and 18 is lost.
        for (int i = 1; i <= 8; i++)
            hud.Hub.Congratulation(3, 10 + i, 0);
        var amounts = new List<string>();
        while (hud.Hub.RewardShowing)
        {
            amounts.Add(hud.Hub.driving_licence_sources.text_money!.Text);
            // The click brings up the next reward straight away, so no frame has to pass between
            // readings.
            hud.Hub.button_congratulation_ok!.Click();
        }
        Assert.Equal(["10$", "11$", "12$", "13$", "14$", "15$", "16$", "17$"], amounts);
    }

    [Fact]
    public void A_new_licence_turns_its_card_over_before_it_can_be_closed()
    {
        var hud = new TownHudWorld(s =>
        {
            // Licence 0 is already held at 3, and licence 1, at 2, is the one being given.
            s.SetInt("DrLicence0", 3);
            s.SetInt("DrLicence1", 2);
        });
        var s = hud.Hub.driving_licence_sources;
        hud.Hub.Congratulation(1, 0, 0);
        Assert.Equal("0003", Prefs.GetString(Objectives_manager.MailboxKey));
        Assert.True(s.cong_licences[0]!.ActiveInHierarchy);
        Assert.False(s.cong_licences[1]!.ActiveInHierarchy);
        // The two waits lie on either side of three seconds: at 2.9 the card is turning and cannot
        // be closed, at 3.1 OK is up and the licence is saved as 3.
        hud.Seconds(2.9f);
        Assert.False(hud.Hub.button_congratulation_ok!.Node.ActiveSelf);
        Assert.Equal(UI_element.LicenceBackState, s.anim_driving_licence_cong!.Current().Name);
        hud.Seconds(0.2f);
        Assert.True(hud.Hub.button_congratulation_ok.Node.ActiveSelf);
        Assert.True(s.my_licences[1]!.ActiveInHierarchy);
        Assert.Equal(3, Prefs.GetInt("DrLicence1"));
        Assert.False(s.cong_licences[2]!.ActiveInHierarchy);
    }
}
