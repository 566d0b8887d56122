using OddJobs.Content.jobs;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.jobs;

/// <summary>A delivery's steps in the real town: what undoes a step, what the clients' triggers ignore, and the two endings.</summary>
public class PizzaJobTests
{
    /// <summary>A warning shakes the line once it has come in.</summary>
    const float WarningShows = Mission_Message.ToNextSeconds + 0.1f;

    static string Line(int k) => Texts.Get(PizzaMissionTexts.Keys[k]);

    /// <summary>From the counter to the box: the pizza taken, then dropped on the floor instead of boxed.</summary>
    [Fact]
    public void A_pizza_dropped_before_it_is_boxed_is_pointed_at_again_with_a_warning()
    {
        var w = new PizzaJobWorld();
        var job = w.Job;
        var pizza = job.temp_pizza!;
        w.Seconds(WarningShows);
        Assert.Equal(Pizza.Step.TakePizza, job.cur_step);
        Assert.Same(pizza, job.arrow_one!.Pos_target);
        Assert.NotEqual(Mission_Message.FailToNext, MessageBox(w).Current().Name);
        Assert.False(w.ExitDoor.ActiveSelf, "the way out to open only once the pizza is in hand");

        w.Hold(pizza);
        Assert.Equal(Pizza.Step.PutInBox, job.cur_step);
        Assert.True(w.ExitDoor.ActiveSelf);
        Assert.Same(w.Box.Node, job.arrow_one.Pos_target);
        Assert.True(w.Box.plant_place!.ActiveSelf, "the box's ghost to show where the pizza goes");

        w.LetGo();
        w.Seconds(WarningShows);
        Assert.Equal(Pizza.Step.TakePizza, job.cur_step);
        Assert.Same(pizza, job.arrow_one.Pos_target);
        Assert.Equal(Line(0), w.MessageText);
        Assert.Equal(Mission_Message.FailToNext, MessageBox(w).Current().Name);
        w.World.AssertNoFaults();
    }

    [Fact]
    public void Getting_off_on_the_way_asks_him_back_on_with_a_warning()
    {
        var w = new PizzaJobWorld();
        var job = w.Job;
        var pizza = job.temp_pizza!;
        w.Hold(pizza);
        w.Box_it(pizza);
        Assert.Equal(Pizza.Step.GetOn, job.cur_step);
        Assert.Same(w.Scooter, job.arrow_one!.Pos_target);
        Assert.Equal("Untagged", w.Box.Node.Tag);
        Assert.True(job.Client.point_scooter!.ActiveSelf, "the client's stop to show once the pizza is boxed");

        w.SitOnScooter(true);
        Assert.Equal(Pizza.Step.RideToClient, job.cur_step);
        Assert.False(job.arrow_one.Node.ActiveSelf);

        w.SitOnScooter(false);
        w.Seconds(WarningShows);
        Assert.Equal(Pizza.Step.GetOn, job.cur_step);
        Assert.Equal(Line(2), w.MessageText);
        Assert.Equal(Mission_Message.FailToNext, MessageBox(w).Current().Name);

        w.SitOnScooter(true);
        Assert.Equal(Pizza.Step.RideToClient, job.cur_step);
        w.World.AssertNoFaults();
    }

    [Fact]
    public void The_clients_triggers_ignore_an_empty_box_and_empty_hands()
    {
        var w = new PizzaJobWorld();
        var job = w.Job;
        // The scooter stands at the stop, but nothing rides in its box.
        w.Scooter.Position = job.Client.point_scooter!.Position;
        job.Take_Messages(Pizza.ScooterEnd);
        w.World.Step();
        Assert.False(job.scooter_stop);

        job.Take_Messages(Pizza.PlayerEnd);
        w.World.Step();
        Assert.Equal(Pizza.Step.TakePizza, job.cur_step);
        Assert.Equal(0f, w.PizzaExperience);
        w.World.AssertNoFaults();
    }

    /// <summary>Ridden to the stop: the scooter is reined in there and the player got off to take the pizza out.</summary>
    [Fact]
    public void At_the_stop_the_scooter_is_brought_to_a_halt_and_the_rider_got_off()
    {
        var w = RiddenToTheStop(out var job);
        Assert.Equal(Pizza.Step.TakeOut, job.cur_step);
        Assert.True(w.ScooterBody.Velocity.Length() <= 0.5f);
        Assert.False(VehicleInputHub.driving, "the rider to be asked off the scooter");
        Assert.Equal("Stock", w.Box.Node.Tag);
        Assert.Same(w.Box.Node, job.arrow_one!.Pos_target);
        w.World.AssertNoFaults();
    }

    /// <summary>
    /// Handed over with plenty of time, and with a second left, so that the countdown runs out during the closing. It
    /// runs on for the closing's 2.5 s, and what is left then is paid: at level 2, 45 and half the seconds.
    /// </summary>
    [Theory]
    [InlineData(31.9f, 45 + 14)]
    [InlineData(1, 45)]
    public void A_delivery_reports_the_aim_and_experience_and_pays_by_the_time_left(float secondsLeft, int pay)
    {
        var w = RiddenToTheStop(out var job, level: 2);
        int money = w.Money;
        w.Hold(Scene3D.Main!.Node.Get<Pool>()!.Instantiate_obj("Pizza")!);
        Assert.Equal(Pizza.Step.BringToClient, job.cur_step);
        Assert.False(w.Box.Node.ActiveSelf, "the box on the scooter to be the one in his hands");
        job.timer_manager.time_count = secondsLeft;
        job.Take_Messages(Pizza.PlayerEnd);
        w.World.Step();
        Assert.Equal(Pizza.Step.HandOver, job.cur_step);
        Assert.Equal(15f, w.PizzaExperience);

        w.Seconds(2.6f);
        Assert.True(w.Gone);
        Assert.Equal(money + pay, w.Money);
        Assert.Equal(Pizza.AimDone, Prefs.GetString(Objectives_manager.MailboxKey));
        Assert.True(w.Box.Node.ActiveSelf);
        w.World.AssertNoFaults();
    }

    /// <summary>Time runs out with the pizza at the client's door; handing it over in the failure's last seconds earns nothing.</summary>
    [Fact]
    public void A_hand_over_after_the_time_ran_out_earns_nothing()
    {
        var w = RiddenToTheStop(out var job);
        int money = w.Money;
        w.Hold(Scene3D.Main!.Node.Get<Pool>()!.Instantiate_obj("Pizza")!);
        job.timer_manager.time_count = 0.05f;
        w.Seconds(0.5f);
        job.Take_Messages(Pizza.PlayerEnd);
        w.Seconds(3);
        Assert.True(w.Gone);
        Assert.Equal(0f, w.PizzaExperience);
        Assert.Equal(money, w.Money);
        Assert.NotEqual(Pizza.AimDone, Prefs.GetString(Objectives_manager.MailboxKey));
        Assert.Equal("Stock", w.Box.Node.Tag);
        Assert.False(w.World.First<UI_element>()!.isMission);
        w.World.AssertNoFaults();
    }

    /// <summary>Boxed, seated, and moving at a walk into the client's stop.</summary>
    static PizzaJobWorld RiddenToTheStop(out Pizza job, int level = 0)
    {
        var w = new PizzaJobWorld(level);
        job = w.Job;
        var pizza = job.temp_pizza!;
        w.Hold(pizza);
        w.Box_it(pizza);
        w.SitOnScooter(true);
        w.Seconds(Engine.Scenes.Clock.FrameSeconds + VehicleInputHub.RequestLock);
        w.Scooter.Position = job.Client.point_scooter!.Position;
        w.ScooterBody.Velocity = w.Scooter.Forward * 5;
        job.Take_Messages(Pizza.ScooterEnd);
        var stopping = job;
        for (int i = 0; i < 120 && stopping.cur_step != Pizza.Step.TakeOut; i++)
            w.World.Step();
        return w;
    }

    static Engine.Animation.Animator MessageBox(PizzaJobWorld w) => w.World.First<UI_element>()!.text_message!.Node.Parent!.Get<Engine.Animation.Animator>()!;
}
