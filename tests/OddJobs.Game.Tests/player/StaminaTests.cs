/*
 * Tests the sprint and the stamina of a lone ThirdPersonUserControl in a world with no scene. Each
 * test sets m_Move by hand in place of real input, calls Button_Add_Speed for the sprint press and
 * steps the world to let speed and stamina change. The pace is read from run_value, which is 1 at
 * rest and 1.2 at the sprint's cap.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.player;

public class StaminaTests
{
    static (World World, ThirdPersonUserControl Legs) Legs()
    {
        var world = GameWorld.Start(scene: null);
        var legs = world.Add(new Node("Player") { Tag = "Player" }).Add<ThirdPersonUserControl>();
        world.Step();
        return (world, legs);
    }

    [Fact]
    public void A_sprint_press_while_moving_reaches_the_cap_and_decays_within_half_a_second()
    {
        var (world, legs) = Legs();
        legs.Button_Add_Speed();
        Assert.Equal(1f, legs.run_value); // standing still: nothing
        legs.m_Move = new(0, 0, 1);
        legs.Button_Add_Speed();
        Assert.Equal(1.2f, legs.run_value, 0.0001f);
        // 24 steps are 0.4 s, so the extra 0.2 must go at 0.5 a second or faster.
        world.Steps(24);
        Assert.Equal(1f, legs.run_value, 0.0001f);
    }

    [Fact]
    public void An_exhausted_player_cannot_sprint_until_he_has_a_fifth_back()
    {
        var (world, legs) = Legs();
        legs.m_Move = new(0, 0, 1);
        legs.fatigue_value = 0.01f;
        legs.Button_Add_Speed();
        world.Steps(5);
        Assert.True(legs.isRecover_fatigue);
        // Once the sprint has worn off (0.4 s), the exhausted pace holds and the button is refused.
        world.Steps(25);
        Assert.Equal(0.92f, legs.run_value);
        // The steps since may have cleared m_Move, and a press while standing does nothing anyway,
        // so without this line the refusal would prove nothing.
        legs.m_Move = new(0, 0, 1);
        legs.Button_Add_Speed();
        Assert.Equal(0.92f, legs.run_value);
        // Standing, a fifth comes back at 0.3 a second.
        world.Steps(50);
        // 50 steps are 0.83 s, which at 0.3 a second give back 0.25, just past the fifth that ends
        // the recovery.
        Assert.False(legs.isRecover_fatigue);
        Assert.Equal(0.95f, legs.run_value);
    }

    [Theory]
    [InlineData(0.15f, false)]
    [InlineData(0.16f, true)]
    public void Low_energy_arms_the_warning_and_refuses_the_sprint(float energy, bool rested)
    {
        var (world, legs) = Legs();
        Needs.amount_energy = energy;
        // The step lets the component read the new energy before the press.
        world.Step();
        legs.m_Move = new(0, 0, 1);
        legs.Button_Add_Speed();
        Assert.Equal(rested, legs.isShow_energy);
        Assert.Equal(rested ? 1.2f : 1f, legs.run_value, 0.0001f);
    }

    [Fact]
    public void A_full_restore_gives_full_stamina_and_a_rested_pace()
    {
        var (_, legs) = Legs();
        legs.fatigue_value = 0.3f;
        // Passing 0 fills the stamina from 0.3 to 1, so zero asks for a full restore and not for
        // nothing.
        legs.Restore_fatigue_value(0);
        Assert.Equal(1f, legs.fatigue_value);
        Assert.Equal(0.98f, legs.run_value);
        Assert.False(legs.isRecover_fatigue);
    }
}
