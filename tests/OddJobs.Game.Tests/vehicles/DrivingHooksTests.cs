/*
 * Drives a car and a two-wheeler on DrivingWorld's flat ground and checks how each answers its
 * controls: engine, fuel, forced drive, lamps and touch input. A driving test builds its own
 * world, then alternates inputs with stretches of frames, since keys and hub values take effect as
 * the world steps. Fuel, RPM, gear and the hub's pedal values are static, so they outlive a world
 * and are set where a test needs them. With take: false the engine is off and the controls are not
 * handed over; otherwise the car is already running.
 */
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>What the game asks of a car's controller: the engine toggle, the empty tank, forced drive, lights and the dashboard.</summary>
public class DrivingHooksTests
{
    [Fact]
    public void The_engine_turns_over_for_a_second_before_it_runs_and_the_toggle_waits_for_it()
    {
        var d = new DrivingWorld(5, take: false);
        var car = d.Car!;
        car.canControl = true;
        DashboardInputs.fuel_current = 1;
        d.Vehicle.Send("KillOrStartEngine");
        d.World.Step();
        Assert.True(car.engineStarting);
        // A toggle during the start must be ignored; taken as a stop, it would fail the check 0.8
        // s on. That check falls after 1 + 48 frames, about 0.82 s, and the next one after 67
        // frames, about 1.12 s, on the far side of the one-second start.
        d.Vehicle.Send("KillOrStartEngine");
        d.Seconds(0.8f);
        Assert.True(car.engineStarting && !car.engineRunning);
        Assert.True(DashboardInputs.RPM <= 0, "the dashboard reads a starting engine as off");
        d.Seconds(0.3f);
        Assert.True(car.engineRunning && !car.engineStarting);
        d.Seconds(0.5f);
        Assert.InRange(DashboardInputs.RPM, 0.01f, 0.1f);
        d.Vehicle.Send("KillOrStartEngine");
        Assert.False(car.engineRunning);
    }

    [Fact]
    public void An_empty_tank_stops_a_running_engine_and_a_stopped_car_will_not_pull()
    {
        var d = new DrivingWorld(5);
        // The constructor fills the tank, so it is emptied afterwards; a single frame then stops
        // the engine.
        DashboardInputs.fuel_current = 0;
        d.World.Step();
        Assert.False(d.Car!.engineRunning);
        d.Press(Key.W);
        d.Seconds(2);
        Assert.True(d.Speed < 0.5f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Forced_drive_goes_forward_or_stands_on_its_handbrake_whatever_the_keys(bool forward, bool engine)
    {
        var d = new DrivingWorld(5, take: engine);
        var inputs = d.Vehicle.Get<CarInputs>()!;
        inputs.isAI_control = true;
        inputs.isAI_forward = forward;
        // S is held as the contrary key: without forced drive it would brake or reverse the car.
        d.Press(Key.S);
        d.Seconds(3);
        if (forward && engine)
        {
            Assert.True(d.Body.Velocity.Z > 5);
            Assert.Equal((1, 0, 0), (d.Car!.gasInput, d.Car.brakeInput, d.Car.handbrakeInput));
        }
        else
        {
            // Both remaining cases end here. Forward drive with a dead engine gets the handbrake
            // and no gas, the same as being told to stand.
            Assert.True(d.Speed < 0.5f);
            Assert.Equal((0, 0, 1), (d.Car!.gasInput, d.Car.brakeInput, d.Car.handbrakeInput));
        }
    }

    [Fact]
    public void Braking_lights_the_brake_lights_and_backing_up_the_reverse_lights_and_L_the_head_lights()
    {
        var d = new DrivingWorld(5, take: false);
        var inputs = d.Vehicle.Get<CarInputs>()!;
        Node Lamp(string name) => d.Vehicle.Add(new Node(name));
        (inputs.brakeLights, inputs.sideLights, inputs.reverseLights, inputs.headLights) = ([Lamp("Brake")], [Lamp("Side")], [Lamp("Reverse")], [Lamp("Head")]);
        d.Vehicle.Find("Head")!.SetActive(false);
        inputs.stopGlow = Lamp("Stop glow");
        var car = d.Car!;
        car.canControl = true;
        car.StartEngine();
        DashboardInputs.fuel_current = 1;
        d.Seconds(1.5f);
        string Lit() => string.Join(",", new[] { "Brake", "Side", "Reverse", "Head", "Stop glow" }.Where(n => d.Vehicle.Find(n)!.ActiveSelf));

        Assert.Equal("Side", Lit());
        d.Press(Key.W);
        d.Seconds(2);
        d.Release(Key.W);
        d.Press(Key.S);
        // After 0.3 s the car still rolls forward, so S brakes and the side lamps go dark. Three
        // seconds later it has stopped and is backing, and the same key gives gear -1 and the
        // reverse lamps.
        d.Seconds(0.3f);
        Assert.Equal("Brake,Stop glow", Lit());
        d.Seconds(3);
        Assert.Equal(-1, DashboardInputs.Gear);
        Assert.Equal("Side,Reverse", Lit());
        d.Release(Key.S);
        d.Press(Key.L);
        d.Seconds(0.1f);
        d.Release(Key.L);
        d.Seconds(0.1f);
        Assert.Contains("Head", Lit());
    }

    /// <summary>
    /// Hour 18 lies midway between the extremes: (0.039 + 0.35) / 2 = 0.1945.
    /// </summary>
    [Theory]
    [InlineData(12, 0.039f)]
    [InlineData(0, 0.35f)]
    [InlineData(18, 0.1945f)]
    public void The_stop_glow_is_faint_at_noon_and_strongest_at_midnight(float hour, float alpha) =>
        Assert.Equal(alpha, CarInputs.GlowAlpha(hour, 0.35f), 4);

    [Fact]
    public void On_the_touch_controls_the_pedals_and_the_wheel_come_from_the_hub()
    {
        var d = new DrivingWorld(5);
        d.World.Add(new Node("Hub")).Add<VehicleInputHub>().controlMode = ControlMode.touch;
        VehicleInputHub.accelFwd = 1;
        VehicleInputHub.steerAmount = 1;
        d.World.Step();
        // Full lock is asked for at once, but one frame turns the wheel only 0.07; it builds up
        // over frames and stops at exactly 1.
        Assert.Equal(0.07f, d.Car!.steerInput, 4);
        d.Seconds(3);
        Assert.Equal(1, d.Car.steerInput);
        Assert.True(d.Speed > 20);
        VehicleInputHub.accelFwd = 0;
        VehicleInputHub.brake = true;
        d.World.Step();
        Assert.Equal(1, d.Car.handbrakeInput);
    }

    [Fact]
    public void A_rider_on_the_touch_controls_opens_the_throttle_with_the_stick_and_backs_with_it()
    {
        var d = new DrivingWorld(12);
        d.World.Add(new Node("Hub")).Add<VehicleInputHub>().controlMode = ControlMode.touch;
        VehicleInputHub.accelBack = -1;
        d.Seconds(2);
        Assert.True(d.Body.Velocity.Z < -0.5f);
        VehicleInputHub.accelBack = 0;
        VehicleInputHub.accelFwd = 1;
        d.Seconds(4);
        Assert.True(d.Speed > 25);
        var lamp = d.Vehicle.Get<BikeInputs>()!.headLights[0];
        Assert.False(lamp.ActiveSelf);
        d.Press(Key.L);
        d.Seconds(0.1f);
        Assert.True(lamp.ActiveSelf, "L lights the lamp of a ridden two-wheeler");
        // The stick is still fully forward here, so it is the status alone that cuts the drive
        // while the engine keeps turning.
        d.Bike!.status = RiderStatus.EmptyEngineOn;
        d.Seconds(4);
        Assert.True(d.Speed < 0.5f, "a bike left running stands still");
        Assert.True(d.Bike.engineRPM > 0);
    }
}
