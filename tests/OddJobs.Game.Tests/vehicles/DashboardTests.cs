/*
 * Drives the dashboard of a HUD built by DashboardWorld and checks what it displays, burns and
 * saves. The tests write speed, revolutions and gear into static fields through Drive, step the
 * world so the dashboard reads them, then look at its texts, colours, objects or the stored fuel
 * key. The engine is a probe that only counts toggles, so pressing the button never changes the
 * revolutions; a test that needs a started or stopped engine sets them itself. Fuel level and
 * current vehicle are static too, and each new DashboardWorld that seats the player binds them
 * afresh.
 */
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>The dashboard shows the car's speed, gear and revolutions, burns its fuel and keeps the level under its key.</summary>
public class DashboardTests
{
    /// <summary>
    /// The rows fit (101 - litres) / 100: a 41 litre tank gives 60 / 100 = 0.6, and 101 litres
    /// gives 0.
    /// </summary>
    [Theory]
    // tank litres, derived factor
    [InlineData(101, 0)]
    [InlineData(100, 0.01f)]
    [InlineData(41, 0.6f)]
    public void A_bigger_tank_burns_a_smaller_share_of_itself(float litres, float factor)
    {
        var w = new DashboardWorld(litres: litres);
        Assert.Equal(factor, w.Tank.fuel_max_value_invert, 4);
    }

    [Fact]
    public void Driving_at_fifty_burns_six_ten_thousandths_a_second_and_standing_burns_nothing()
    {
        var w = new DashboardWorld(fuel: 0.5f, litres: 41, consumption: 10);
        DashboardWorld.Drive(rpm: 0.4f, kmh: 50);
        w.Seconds(10);
        // Ten seconds at 0.0006 a second take 0.006, so the level goes from 0.5 to 0.494.
        Assert.Equal(0.5f - 0.006f, DashboardInputs.fuel_current, 4);
        Assert.Equal(DashboardInputs.fuel_current, w.Dash.image_fuel!.FillAmount, 5);

        DashboardWorld.Drive(rpm: 0.2f, kmh: 0);
        float before = DashboardInputs.fuel_current;
        w.Seconds(5);
        // Compared without a tolerance: an engine idling at zero speed must not take even a
        // rounding error off the level.
        Assert.Equal(before, DashboardInputs.fuel_current);
    }

    /// <summary>
    /// Forward gears count from zero, so gear 2 reads as 3. Gear 0 reads N at 0.4 km/h but 1 at 12,
    /// and -1 reads R even when standing. Speed is cut, not rounded: 59.9 shows 59.
    /// </summary>
    [Theory]
    [InlineData(0, 0.4f, "N", "0 KMH")]
    [InlineData(0, 12, "1", "12 KMH")]
    [InlineData(2, 59.9f, "3", "59 KMH")]
    [InlineData(-1, 0, "R", "0 KMH")]
    [InlineData(-1, 7, "R", "7 KMH")]
    public void Speed_and_gear_read_as_a_driver_expects(float gear, float kmh, string gearText, string speedText)
    {
        var w = new DashboardWorld();
        DashboardWorld.Drive(rpm: 0.3f, kmh: kmh, gear: gear);
        w.World.Step();
        Assert.Equal(gearText, w.Dash.text_gear!.Text);
        Assert.Equal(speedText, w.Dash.text_speed!.Text);
    }

    [Fact]
    public void The_needle_follows_the_revolutions_and_sinks_to_rest_when_the_engine_stops()
    {
        var w = new DashboardWorld();
        DashboardWorld.Drive(rpm: 1, kmh: 30);
        w.Seconds(3);
        Assert.Equal(160, w.Dash.smoothedNeedleRotation, 0);
        // The needle turns the negative way about Z, so a smoothed value of 160 appears as an
        // angle of 200, and the delta from there to 0 is 160.
        Assert.Equal(160, Angles.Delta(w.Dash.RPMNeedleUI!.LocalEuler.Z, 0), 0);
        DashboardWorld.Drive(rpm: 0, kmh: 0);
        w.Seconds(5);
        Assert.True(w.Dash.smoothedNeedleRotation < 1);
    }

    [Fact]
    public void A_start_locks_the_button_for_two_seconds_with_the_get_out_button_hidden()
    {
        var w = new DashboardWorld();
        w.Dash.Button_On_Off_engine();
        Assert.Equal(1, w.Engine.toggles);
        Assert.False(w.Dash.button_Get_out!.ActiveSelf);
        Assert.Equal(w.Dash.colors[2], w.Dash.image_engine!.Color);

        w.Seconds(1.9f);
        // At 1.9 s the lock still holds, so this second press must not reach the engine; the count
        // stays at 1.
        w.Dash.Button_On_Off_engine();
        Assert.Equal(1, w.Engine.toggles);

        // This brings the total to 2.1 s, just past the end of the lock.
        w.Seconds(0.2f);
        Assert.True(w.Dash.button_Get_out.ActiveSelf);
        Assert.Null(w.Dash.cor_start_engine);
    }

    [Fact]
    public void A_stop_leaves_the_button_free_at_once_and_the_controls_follow_the_engine()
    {
        var w = new DashboardWorld();
        // Revolutions above zero are what make the dashboard treat the engine as running, so the
        // next press counts as a stop.
        DashboardWorld.Drive(rpm: 0.3f, kmh: 0);
        w.World.Step();
        Assert.Equal(DashboardInputs.NullState, w.Dash.anim_button_engine!.Current().Name);
        Assert.True(w.Dash.button_inputs!.ActiveSelf);

        w.Dash.Button_On_Off_engine();
        Assert.Null(w.Dash.cor_start_engine);
        DashboardWorld.Drive(rpm: 0, kmh: 0);
        w.World.Step();
        Assert.Equal(DashboardInputs.PushState, w.Dash.anim_button_engine.Current().Name);
        Assert.False(w.Dash.button_inputs.ActiveSelf);

        // With the revolutions back at zero this press is a start. It is accepted straight after
        // the stop, which shows that stopping set no lock, and it begins one of its own.
        w.Dash.Button_On_Off_engine();
        Assert.Equal(2, w.Engine.toggles);
        Assert.NotNull(w.Dash.cor_start_engine);
    }

    [Fact]
    public void An_empty_tank_refuses_to_start_and_flashes_the_warning_for_six_seconds()
    {
        var w = new DashboardWorld(fuel: 0);
        w.Dash.Button_On_Off_engine();
        Assert.Equal(0, w.Engine.toggles);
        Assert.All(w.Dash.fuel_gone_atantion_objects, o => Assert.True(o!.ActiveSelf));
        Assert.Equal(1, w.Dash.text_fuel_gone!.Color.A);
        w.Seconds(3);
        // The warning fades evenly from 1 to 0 over six seconds, so half way through its alpha is
        // near 0.5.
        Assert.InRange(w.Dash.text_fuel_gone.Color.A, 0.4f, 0.6f);
        w.Seconds(3.1f);
        Assert.Equal(0, w.Dash.text_fuel_gone.Color.A);

        w.Store.SetFloat(DashboardWorld.FuelKey, 0.4f);
        // No new tank is passed, yet the level is read again from the key just written, as after a
        // refill, and the warning objects go away.
        w.Dash.Set_fuel_data(null);
        Assert.Equal(0.4f, DashboardInputs.fuel_current);
        Assert.All(w.Dash.fuel_gone_atantion_objects, o => Assert.False(o!.ActiveSelf));
    }

    [Fact]
    public void Running_dry_shows_the_warning()
    {
        // So little fuel is gone within the second; the level must stop at exactly 0 rather than
        // go below it. The warning has then faded for less than a second of its six, which keeps
        // its alpha above 1 - 1/6, about 0.83.
        var w = new DashboardWorld(fuel: 0.00001f);
        DashboardWorld.Drive(rpm: 0.5f, kmh: 90);
        w.Seconds(1);
        Assert.Equal(0, DashboardInputs.fuel_current);
        Assert.True(w.Dash.text_fuel_gone!.Color.A > 0.8f);
    }

    [Fact]
    public void The_engine_button_does_nothing_with_no_vehicle_driven()
    {
        var w = new DashboardWorld();
        // Cleared after the constructor has seated the player, so the tank is still bound and only
        // the missing vehicle can stop the press.
        UI_element.player_vehicles_current = null;
        w.Dash.Button_On_Off_engine();
        Assert.Equal(0, w.Engine.toggles);
        Assert.Null(w.Dash.cor_start_engine);
    }

    [Fact]
    public void Getting_out_keeps_the_level_and_frees_a_locked_button()
    {
        var w = new DashboardWorld(fuel: 0.5f);
        w.Dash.Button_On_Off_engine();
        DashboardWorld.Drive(rpm: 0.5f, kmh: 100);
        // One second is inside the two second lock, so the player leaves while the start is still
        // pending.
        w.Seconds(1);
        float level = DashboardInputs.fuel_current;
        w.GetOut();
        Assert.False(w.Dash.Node.ActiveInHierarchy);
        // The key must hold the level from before he got out: the step that hides the dashboard
        // may not burn more.
        Assert.Equal(level, w.Store.GetFloat(DashboardWorld.FuelKey));
        Assert.Null(w.Dash.cor_start_engine);
        Assert.True(w.Dash.image_button_engine!.Node.Get<Engine.Ui.UiButton>()!.Interactable);
    }

    [Fact]
    public void A_tank_that_never_empties_stays_full_and_still_writes_its_key()
    {
        // The stored level of 0.2 is overridden: the gauge reads full, and 1 is what gets written
        // on leaving.
        var w = new DashboardWorld(fuel: 0.2f, infinite: true);
        DashboardWorld.Drive(rpm: 0.5f, kmh: 100);
        w.Seconds(2);
        Assert.Equal(1, w.Dash.image_fuel!.FillAmount);
        w.GetOut();
        Assert.Equal(1, w.Store.GetFloat(DashboardWorld.FuelKey));
    }

    [Fact]
    public void Closing_the_window_while_driving_saves_the_car_s_fuel()
    {
        var w = new DashboardWorld(fuel: 0.5f);
        DashboardWorld.Drive(rpm: 0.5f, kmh: 100);
        w.Seconds(2);
        float level = DashboardInputs.fuel_current;
        Assert.True(level < 0.5f);
        // Ending the world without GetOut leaves the dashboard's own shutdown as the only chance
        // to save the level.
        w.World.End();
        Assert.Equal(level, w.Store.GetFloat(DashboardWorld.FuelKey));
    }

    [Fact]
    public void A_two_wheeler_hides_the_dashboard_but_keeps_the_controls_and_the_get_out_button()
    {
        var w = new DashboardWorld();
        w.Dash.SetActivable(false);
        w.World.Step();
        Assert.False(w.Dash.Node.ActiveSelf);
        // ActiveInHierarchy needs every parent active, so these two cannot hang under the
        // dashboard node that was just hidden.
        Assert.True(w.Dash.button_inputs!.ActiveInHierarchy);
        Assert.True(w.Dash.button_Get_out!.ActiveInHierarchy);
    }

    [Fact]
    public void Straight_onto_a_two_wheeler_before_any_car_the_get_out_button_and_the_controls_are_labelled()
    {
        // Not seated means the dashboard has never been bound or shown, so the labels have to be
        // filled on the path that hides it.
        var w = new DashboardWorld(seated: false);
        w.Dash.SetActivable(false);
        w.World.Step();
        Assert.All(w.Dash.localization_modules, m => Assert.NotEqual("", m.name));
    }

    [Theory]
    [InlineData("Gas")]
    [InlineData("Brake")]
    [InlineData("Steer Left")]
    [InlineData("Steer Right")]
    [InlineData("Handbrake")]
    public void On_a_phone_the_pedals_and_steering_act_while_held_and_let_go_when_hidden(string control)
    {
        var w = new DashboardWorld(touch: true);
        DashboardWorld.Drive(rpm: 0.3f, kmh: 10);
        w.World.Steps(2);
        var at = w.Dash.button_inputs!.FindDeep(control)!.Get<UiRect>()!.ScreenRect.Center;
        Controls.Post(InputEvent.Press(at));
        w.World.Steps(2);
        // Each control moves one axis and leaves the others at 0; braking is -1 on accelBack,
        // steering left -1. The fourth value only mirrors the row's name, and the handbrake itself
        // is checked on its own below.
        Assert.Equal(control switch { "Gas" => (1f, 0f, 0f, true), "Brake" => (0f, -1f, 0f, true), "Steer Left" => (0f, 0f, -1f, true), "Steer Right" => (0f, 0f, 1f, true), _ => (0f, 0f, 0f, false) },
            (VehicleInputHub.accelFwd, VehicleInputHub.accelBack, VehicleInputHub.steerAmount, control != "Handbrake"));
        Assert.Equal(control == "Handbrake", VehicleInputHub.brake);

        // The engine stops with the finger still down: the controls go, and let go of what they held.
        DashboardWorld.Drive(rpm: 0, kmh: 0);
        w.World.Steps(2);
        Assert.False(w.Dash.button_inputs.ActiveSelf);
        Assert.Equal((0f, 0f, 0f, false), (VehicleInputHub.accelFwd, VehicleInputHub.accelBack, VehicleInputHub.steerAmount, VehicleInputHub.brake));
        Controls.Post(InputEvent.Release(at));
        w.World.Step();
    }
}
