/*
 * Opens the phone in the town scene and presses its buttons through GameUI, then reads the
 * resulting nodes, texts and saved values. Town builds the shared starting point: it fills a
 * store, starts the world and opens the phone, after which Button_phone picks a page and
 * Button_phone_works a row of the jobs page. The messages live in static members of App_SMS, and
 * calls go through App_call. The last test lays out the pages at several screen sizes and compares
 * the rectangles of their texts.
 */
using OddJobs.Content;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game.Tests.hud;

/// <summary>The phone's apps in the real town: the jobs page and its requirements, messages, rating, statistics and calls.</summary>
public class PhoneTests
{
    /// <summary>
    /// Returns the town with the phone already open and the game clock stopped at scale 0. Saved
    /// values have to come in through the callback, which runs before the world starts.
    /// </summary>
    static (World World, GameUI Ui) Town(Action<PrefsStore>? save = null)
    {
        var store = new PrefsStore();
        store.SetInt("First_start", 1);
        save?.Invoke(store);
        var world = GameWorld.Start(store, scene: GameContent.TownScene);
        world.Steps(2);
        var ui = Scene3D.Main!.Node.Get<GameUI>()!;
        ui.Button_ShowBigMap();
        world.Steps(2);
        return (world, ui);
    }

    /// <summary>
    /// A missing node counts as not shown, so a negative check also passes when the element does
    /// not exist. A node under an inactive parent is not shown either.
    /// </summary>
    static bool Shown(Node? node) => node is { ActiveInHierarchy: true };

    [Fact]
    public void The_jobs_page_opens_a_rows_unmet_requirements_right_under_it_and_a_second_tap_closes_them()
    {
        var (world, ui) = Town(s =>
        {
            s.SetInt("Pizza_deliverylvl", 1);
            s.SetFloat("Muscles", 0.5f);
        });
        Assert.Equal(0, Clock.Scale);
        ui.Button_phone(1);
        var jobs = ui.phone_work_info_elements;
        var demands = ui.phone_work_info_panels_demands;
        Assert.Equal("Pizza_delivery", jobs[0].pprefs_key_job);
        Assert.True(Shown(jobs[2].source.text_not_received?.Node));
        Assert.False(Shown(jobs[0].source.text_not_received?.Node));
        Assert.Equal("LvL1", jobs[0].source.text_work_lvl!.Text);

        // The building site: muscles are met, the hard hat and the vest are not.
        ui.Button_phone_works(2);
        // Panel 0 is the heading, which opens with the row. Panel 1 stays closed because the
        // muscles are enough, and 6 and 7 are the missing hat and vest.
        Assert.True(Shown(demands[0]));
        Assert.False(Shown(demands[1]));
        Assert.True(Shown(demands[6]) && Shown(demands[7]));
        var row = jobs[2].source.panels_father!;
        // The panels are siblings of the job rows and are moved under the tapped one: the heading
        // comes directly after the row, and the last demand still before the next job.
        Assert.Equal(row.SiblingIndex + 1, demands[0]!.SiblingIndex);
        Assert.True(demands[7]!.SiblingIndex < jobs[3].source.panels_father!.SiblingIndex);
        Assert.False(Shown(jobs[2].source.fon_outline?.Node));

        // The garbage run closes the building site and opens under itself; its pizza level is met, its truck licence not.
        ui.Button_phone_works(1);
        Assert.True(Shown(demands[3]));
        // Panel 6 was open for the building site, so this also shows that the earlier row's
        // demands are put away.
        Assert.False(Shown(demands[4]) || Shown(demands[6]));
        Assert.Equal(jobs[1].source.panels_father!.SiblingIndex + 1, demands[0]!.SiblingIndex);
        Assert.StartsWith(ui.phone_work_info_source_demands.localization_modules[0].name, ui.phone_work_info_source_demands.text_licence_needed!.Text);

        ui.Button_phone_works(1);
        Assert.All(demands, d => Assert.False(Shown(d)));
        world.AssertNoFaults();
    }

    [Fact]
    public void A_level_whose_requirements_are_all_met_shows_only_the_heading()
    {
        // These two values meet both demands of the garbage run at level 0, the truck licence and
        // the pizza level.
        var (_, ui) = Town(s =>
        {
            s.SetInt("DrLicence2", 3);
            s.SetInt("Pizza_deliverylvl", 1);
        });
        ui.Button_phone(1);
        ui.Button_phone_works(1);
        Assert.True(Shown(ui.phone_work_info_panels_demands[0]));
        Assert.All(ui.phone_work_info_panels_demands.Skip(1), d => Assert.False(Shown(d)));
        // Nothing missing: no arrow to open it by.
        Assert.False(Shown(ui.phone_work_info_elements[1].source.image_arrow?.Node.Parent));
    }

    [Fact]
    public void The_first_look_at_the_jobs_answers_for_the_levels_they_are_at()
    {
        // The garbage run's level 0 asks for the truck licence; at level 1 it asks only for muscles, which are there.
        var (_, ui) = Town(s =>
        {
            s.SetInt("Garbagerlvl", 1);
            s.SetFloat("Muscles", 0.5f);
        });
        ui.Button_phone(1);
        // The level has to be read from the save before the demands are judged: judged at level 0,
        // the missing licence would bring the arrow up.
        Assert.Equal(1, ui.phone_work_info_elements[1].cur_lvl);
        Assert.False(Shown(ui.phone_work_info_elements[1].source.image_arrow?.Node.Parent));
        // The building site still lacks something, so its arrow shows that arrows do appear on
        // this page.
        Assert.True(Shown(ui.phone_work_info_elements[2].source.image_arrow?.Node.Parent));
    }

    [Fact]
    public void Opening_the_messages_reads_the_new_ones_and_hides_the_badges_until_another_comes()
    {
        var (world, ui) = Town();
        App_SMS.Active_SMS(2);
        Assert.Equal(SMS.New, App_SMS.Check_sms_status(2));
        Assert.All(App_SMS.s_go_new_sms_ident, b => Assert.True(b!.ActiveSelf));
        ui.Button_phone(5);
        world.Step();
        Assert.Equal(SMS.Read, App_SMS.Check_sms_status(2));
        // The message now counts as read, yet its new mark stays on while the page is open, so the
        // player can see which one had just come.
        Assert.True(App_SMS.s_sms[2].image_new!.Node.ActiveSelf);
        // Message 1 was never activated, so it takes no place in the list.
        Assert.False(App_SMS.s_sms[1].Node.ActiveSelf);
        Assert.All(App_SMS.s_go_new_sms_ident, b => Assert.False(b!.ActiveSelf));
        // The page is still open here, and a further message lights the badges all the same.
        App_SMS.Active_SMS(3);
        Assert.All(App_SMS.s_go_new_sms_ident, b => Assert.True(b!.ActiveSelf));
        App_SMS.Deactive_SMS(3);
        Assert.Equal(SMS.Hidden, App_SMS.Check_sms_status(3));
        Assert.False(App_SMS.s_sms[3].Node.ActiveSelf);
    }

    [Fact]
    public void Rating_fills_the_stars_up_to_the_tapped_one_and_sending_finishes_the_message()
    {
        var (world, ui) = Town();
        App_SMS.Active_SMS(4);
        ui.Button_phone(5);
        world.Step();
        var rating = App_SMS.s_sms[4].Get<UI_Rating>()!;
        Assert.False(rating.ButtonOK!.ActiveSelf);
        rating.Button_Stars(3);
        // The argument counts stars from one: 3 fills the first three and leaves the last two
        // empty.
        Assert.Equal([1f, 1, 1, 0, 0], rating.Stars.Select(s => s!.FillAmount));
        Assert.True(rating.ButtonOK.ActiveSelf);
        rating.ButtonApply();
        Assert.Equal(1, Prefs.GetInt("isRating"));
        Assert.Equal(SMS.Done, App_SMS.Check_sms_status(4));
        Assert.False(rating.Node.ActiveSelf);
    }

    [Fact]
    public void The_body_page_shows_whole_percents()
    {
        // The text cuts the fraction off instead of rounding, so 25.7 percent reads 25 and not 26.
        // The bar keeps the exact share.
        var (_, ui) = Town(s => s.SetFloat("Muscles", 0.257f));
        ui.Button_phone(3);
        var muscles = ui.phone_stats_source.Single(s => s.pprefs_key == "Muscles");
        Assert.Equal("25", muscles.text_value!.Text);
        Assert.Equal(0.257f, muscles.image_progres!.FillAmount, 3);
    }

    [Fact]
    public void A_call_for_fuel_on_foot_asks_for_a_car_and_from_a_car_rings_answers_and_keeps_time()
    {
        var (world, ui) = Town();
        ui.Button_phone(7);
        world.Step();
        var calls = ui.panels.phone_calls!.Get<App_call>()!;
        // On foot the call is refused: no call panel opens, and the advice appears at full opacity
        // and has faded out six seconds later.
        calls.Call(0);
        Assert.False(calls.panel_call!.ActiveSelf);
        Assert.Equal(Texts.Get("call_needs_car"), calls.text_advice!.Text);
        Assert.Equal(1, calls.text_advice.Color.A);
        world.Steps(6 * 60 + 2);
        Assert.Equal(0, calls.text_advice.Color.A);

        var car = new Node("car");
        car.Add<CarComponents>();
        world.Add(car);
        // The camera's target decides whether the player counts as being in a car. A bare node
        // with CarComponents is enough for the same call to go through.
        ui.scr_VehicleCamera!.target = car;
        calls.Call(0);
        Assert.True(calls.panel_call.ActiveSelf);
        Assert.False(calls.panel_content_calls!.ActiveSelf);
        // The call rings for two seconds before the timer appears, and the service's choices are
        // up within another second.
        world.Steps(2 * 60 + 1);
        Assert.True(calls.text_call_time!.Node.ActiveSelf);
        world.Steps(60);
        Assert.True(calls.call_services[0]!.ActiveSelf);
        // Runs on until 75.2 seconds after start_time, which reads 01:15. The cast drops less than
        // one frame, about 0.017 seconds, so the spare 0.2 keeps the count from stopping at 01:14.
        world.Steps((int)((calls.start_time + 75.2 - Clock.RealTime) * 60));
        Assert.Equal("01:15", calls.text_call_time.Text);
        calls.Button_end_call();
        Assert.True(calls.panel_content_calls.ActiveSelf);
        world.AssertNoFaults();
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Every_page_keeps_its_words_inside_the_phone_and_apart_from_each_other(int width, int height)
    {
        // The screen size is static and shared with other tests, so it is set before the town is
        // built and put back in the finally block even when a check fails.
        var screenBefore = Controls.ScreenSize;
        Controls.ScreenSize = new(width, height);
        try
        {
            var (world, ui) = Town(s => s.SetInt("Pizza_deliverylvl", 1));
            for (int i = 0; i < 5; i++)
                App_SMS.Active_SMS(i);
            // Each pair is a page code and the job row to tap on it, with -1 for no tap. The jobs
            // page comes twice, with a different row open each time.
            foreach (var (code, tap) in new[] { (-2, -1), (1, 2), (1, 3), (2, -1), (3, -1), (5, -1), (7, -1) })
            {
                // Clears the row choice and goes back through page -2, so that a round does not
                // start from the page the last one left.
                ui.Button_phone_works(-1);
                ui.Button_phone(-2);
                ui.Button_phone(code);
                if (tap >= 0)
                    ui.Button_phone_works(tap);
                world.Steps(2);
                // The rectangles are read only after a fresh layout, otherwise they could still
                // describe the page before.
                UiSystem.Layout();
                var glass = UiSystem.ScreenRect(ui.panels.bigMap!.Find("Glass")!);
                var phone = UiSystem.ScreenRect(ui.panels.bigMap!);
                Assert.True(phone.X >= 0 && phone.Y >= 0 && phone.Right <= width && phone.Top <= height, $"the phone on the screen at {width}x{height}");
                Assert.False(phone.Overlaps(UiSystem.ScreenRect(world.Find("Phone Button")!)), "the phone clear of its button");
                var words = ui.panels.bigMap.Descendants().Where(n => n.Get<UiText>() is { Text.Length: > 0 } && UiSystem.IsVisible(n)).ToList();
                // Without any words the loop below would pass having checked nothing.
                Assert.NotEmpty(words);
                foreach (var w in words)
                {
                    var r = UiSystem.ScreenRect(w);
                    // Half a pixel of slack on each side absorbs rounding in the layout.
                    Assert.True(r.X >= glass.X - 0.5f && r.Right <= glass.Right + 0.5f && r.Y >= glass.Y - 0.5f && r.Top <= glass.Top + 0.5f, $"'{w}' inside the glass on page {code} at {width}x{height}");
                    foreach (var other in words.Where(o => o != w))
                        Assert.False(Shrunk(r).Overlaps(Shrunk(UiSystem.ScreenRect(other))), $"'{w}' apart from '{other}' on page {code} at {width}x{height}");
                }
            }
            world.AssertNoFaults();
        }
        finally
        {
            Controls.ScreenSize = screenBefore;
        }
    }

    /// <summary>A rectangle less a pixel each side, so that neighbours that only touch do not count as overlapping.</summary>
    static Rect Shrunk(Rect r) => new(r.X + 1, r.Y + 1, r.Width - 2, r.Height - 2);
}
