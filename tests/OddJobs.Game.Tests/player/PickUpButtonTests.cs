/*
 * Lays out the town's controls at three screen sizes, one of them with touch, and checks that the
 * pick-up button is clickable, wholly on the screen and clear of the other controls. The screen
 * size is static and outlives the test, so it is saved first and put back in the finally block
 * even when a check fails. It has to be set before the world starts and lays out its controls.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game.Tests.hud;

namespace OddJobs.Game.Tests.player;

/// <summary>The pick-up button among the town's on-foot controls.</summary>
public class PickUpButtonTests
{
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, false)]
    [InlineData(2560, 1080, true)]
    public void The_button_stands_on_the_screen_clear_of_the_other_controls(int width, int height, bool touch)
    {
        var screenBefore = Controls.ScreenSize;
        Controls.ScreenSize = new(width, height);
        try
        {
            var world = GameWorld.Start(scene: Content.GameContent.TownScene, touch: touch);
            world.PlayOpening();
            var hands = world.Find("Player")!.Get<IK_Manager>()!;
            hands.Active_Mission(true);
            hands.Enable_Button(true);
            world.Steps(30);
            // OfType drops the nulls for controls that this world does not have.
            var others = new[] { "Phone Button", "Sprint", "Stamina", "Phone Hint", "Get In", "Jump", "Joystick" }
                .Select(world.Find).OfType<Node>().ToList();
            // Controls hidden at the moment are switched on as well, so the button must be clear
            // of them whenever they show.
            foreach (var n in others)
                n.SetActive(true);
            world.Step();
            Engine.Ui.UiSystem.Layout();
            var button = hands.anim_button_pick!.Node;
            Assert.True(Engine.Ui.UiSystem.IsClickable(button.GetInChildren<Engine.Ui.UiButton>()!), "the button to be up and clickable");
            var rect = Engine.Ui.UiSystem.ScreenRect(button);
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Top <= height, $"the button on the screen at {width}x{height}");
            // Parts are checked one by one, since a child's rectangle may reach beyond the
            // button's own.
            foreach (var part in button.Descendants(true).Where(n => n.Get<Engine.Ui.UiRect>() != null))
                foreach (var other in others)
                    Assert.False(Engine.Ui.UiSystem.ScreenRect(part).Overlaps(Engine.Ui.UiSystem.ScreenRect(other)), $"'{part.Name}' over '{other.Name}' at {width}x{height}");
            world.AssertNoFaults();
        }
        finally
        {
            Controls.ScreenSize = screenBefore;
        }
    }
}
