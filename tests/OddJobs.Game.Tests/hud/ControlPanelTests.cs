/*
 * Checks which control panel GameUI leaves showing after one frame. Hud builds a camera with a
 * chase camera and three bare panels; a test sets the flags, steps once and reads which panels are
 * active. An enabled VehicleCamera is what counts as driving, while isDriver says whether the
 * player is at the wheel.
 */
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.hud;

/// <summary>The walking and driving controls swap as the player gets in and out, and hide for cut-scenes and the phone.</summary>
public class ControlPanelTests
{
    static (World World, GameUI Ui, VehicleCamera Chase) Hud()
    {
        var world = GameWorld.Start(new PrefsStore(), scene: null);
        var camera = new Node("Main Camera");
        var chase = camera.Add<VehicleCamera>();
        // The chase camera starts disabled, which means walking, and the phone panel starts closed
        // because an open one stops the switching.
        chase.Enabled = false;
        var ui = camera.Add<GameUI>();
        ui.panels.playerControl = camera.Child("Walking");
        ui.panels.vehicle_controls = camera.Child("Driving");
        ui.panels.bigMap = camera.Child("Phone");
        ui.panels.bigMap.SetActive(false);
        world.Add(camera);
        world.Step();
        return (world, ui, chase);
    }

    /// <summary>
    /// Hiding wins over everything, as the last row shows. While driving but not at the wheel the
    /// driving panel keeps its earlier state, shown or hidden, and only the walking panel is put
    /// away.
    /// </summary>
    [Theory]
    // hidden, driving, at the wheel, driving controls shown before: walking, driving shown after
    [InlineData(false, false, false, true, true, false)]
    [InlineData(true, false, false, true, false, false)]
    [InlineData(false, true, true, false, false, true)]
    [InlineData(false, true, false, true, false, true)]
    [InlineData(false, true, false, false, false, false)]
    [InlineData(true, true, true, true, false, false)]
    public void The_controls_follow_the_player_in_and_out_of_the_driving_seat(bool hide, bool driving, bool atWheel, bool drivingBefore, bool walkingAfter, bool drivingAfter)
    {
        var (world, ui, chase) = Hud();
        ui.panels.vehicle_controls!.SetActive(drivingBefore);
        ui.isHide_Controls = hide;
        chase.Enabled = driving;
        ui.isDriver = atWheel;
        world.Step();
        Assert.Equal(walkingAfter, ui.panels.playerControl!.ActiveSelf);
        Assert.Equal(drivingAfter, ui.panels.vehicle_controls.ActiveSelf);
    }

    [Fact]
    public void Nothing_is_switched_while_the_phone_is_open()
    {
        var (world, ui, _) = Hud();
        ui.panels.bigMap!.SetActive(true);
        // With nothing hidden and nobody driving, a frame would normally turn this panel on, so
        // its staying off proves the phone blocks the switch.
        ui.panels.playerControl!.SetActive(false);
        world.Step();
        Assert.False(ui.panels.playerControl.ActiveSelf);
    }
}
