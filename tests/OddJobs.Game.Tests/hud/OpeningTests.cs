/*
 * Steps the town scene frame by frame and watches quarn_start bring the player in: a start point
 * is taken on the first step, a cover stays up while isFirst_start is set, then the camera faces
 * the player and his phone is out. Saved values go into a PrefsStore before GameWorld.Start, and
 * changes to the component before the first step. Tests about what follows the opening call
 * PlayOpening first, while the others step by hand so that they can stop in the middle of it.
 */
using OddJobs.Content;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game.Tests.hud;

/// <summary>The town's opening: where the player starts, the wait for the blocks, the camera in front of him and the phone.</summary>
public class OpeningTests
{
    /// <summary>
    /// The first two rows show that an owned house wins over the choice: with house 1, a chosen 2
    /// still gives point 0. Without the house the chosen 2 stands.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 0)]
    [InlineData(1, 2, 0)]
    [InlineData(0, 2, 2)]
    public void The_player_starts_at_home_once_he_owns_the_house_else_at_the_chosen_point(int house, int chosen, int expected)
    {
        var store = new PrefsStore();
        store.SetInt(quarn_start.HouseKey, house);
        var world = GameWorld.Start(store, scene: GameContent.TownScene);
        var opening = world.First<quarn_start>()!;
        var first = opening.start_points[0];
        // Adds two points 30 and 60 units along X from the scene's first, so that index 2 exists
        // and each index has its own position to compare.
        opening.start_points = [first, .. new[] { 30, 60 }.Select(d => world.Add(new Node("Start " + d) { LocalPosition = first.Position + new Vector3(d, 0, 0) }))];
        opening.id_start = chosen;
        world.Step();
        Assert.Equal(expected, opening.id_start);
        Assert.Equal(opening.start_points[expected].Position, world.Find("Player")!.Position);
    }

    [Fact]
    public void With_no_house_and_no_choice_yet_a_start_point_is_drawn()
    {
        var world = GameWorld.Start(scene: GameContent.TownScene);
        var opening = world.First<quarn_start>()!;
        world.Step();
        // The draw may give any index, so the range is checked and then the player's place against
        // whichever point came up.
        Assert.InRange(opening.id_start, 0, opening.start_points.Length - 1);
        Assert.Equal(opening.start_points[opening.id_start].Position, world.Find("Player")!.Position);
    }

    [Fact]
    public void The_town_opens_once_its_blocks_are_placed_with_the_camera_in_front_of_the_player_and_his_phone_out()
    {
        var world = GameWorld.Start(scene: GameContent.TownScene);
        var opening = world.First<quarn_start>()!;
        var streamer = world.First<map_generator>()!;
        var hub = world.First<UI_element>()!;
        int frames = 0;
        // When the cover lifts, the loop stops before frames is raised again, so frames equals the
        // steps taken. The limit of 600 keeps an opening that never ends from hanging the test.
        while (opening.isFirst_start && frames++ < 600)
        {
            Assert.Equal(quarn_start.OpeningCover, hub.anim_image_warp!.Current().Name);
            world.Step();
        }
        Assert.False(opening.isFirst_start);
        Assert.Empty(streamer.load_go);
        Assert.InRange(frames, 60, 300);
        Assert.Equal(quarn_start.Fade, hub.anim_image_warp!.Current().Name);
        Assert.Equal(quarn_start.Fade, opening.anim_white_Warp!.Current().Name);

        var player = world.Find("Player")!;
        var hand = opening.scr_IK_Manager!.phone!;
        world.Step();
        var camera = opening.main_Camera!;
        // The dot product is -1 when the two face each other exactly; below -0.8 allows about 37
        // degrees off.
        Assert.True(Vector3.Dot(camera.Forward, player.Forward) < -0.8f, "the camera is not in front of the player");
        Assert.True(hand.ActiveSelf);
        // The look may play on either of the animator's first two layers, so both are searched.
        Assert.Contains(quarn_start.PhoneLook, Enumerable.Range(0, 2).Select(l => player.Get<Animator>()!.Current(l).Name));

        world.PlayOpening();
        Assert.False(hand.ActiveSelf);
        world.AssertNoFaults();
    }

    [Fact]
    public void Putting_the_phone_away_brings_the_glance_back_without_moving_the_camera_round()
    {
        var world = GameWorld.Start(scene: GameContent.TownScene);
        world.PlayOpening();
        var opening = world.First<quarn_start>()!;
        var camera = opening.main_Camera!;
        var player = world.Find("Player")!;
        opening.Start_anim();
        world.Step();
        Assert.True(opening.scr_IK_Manager!.phone!.ActiveSelf);
        Assert.True(Vector3.Dot(camera.Forward, player.Forward) > 0.8f, "the camera came round again");
        world.Steps(120);
        Assert.False(opening.scr_IK_Manager.phone.ActiveSelf);
    }

    [Fact]
    public void Putting_the_phone_away_at_the_eating_table_shows_the_phone_and_leaves_the_eating_alone()
    {
        var world = GameWorld.Start(scene: GameContent.TownScene);
        world.PlayOpening();
        var opening = world.First<quarn_start>()!;
        var anim = world.Find("Player")!.Get<Animator>()!;
        // The controller knows both states, so staying in the eating state means the look was not
        // played, rather than that it could not be found.
        anim.Controller = new AnimatorController()
            .State(quarn_start.EatingState, new Clip(quarn_start.EatingState, 1) { Loop = true })
            .State(quarn_start.PhoneLook, new Clip(quarn_start.PhoneLook, 1))
            .Default(quarn_start.EatingState);
        opening.Start_anim();
        world.Step();
        Assert.True(opening.scr_IK_Manager!.phone!.ActiveSelf);
        Assert.Equal(quarn_start.EatingState, anim.Current().Name);
    }

    [Fact]
    public void Closing_the_game_during_the_fly_in_keeps_the_save()
    {
        var store = new PrefsStore();
        store.SetInt(UI_element.MoneyKey, 420);
        store.SetFloat(UI_element.HourKey, 15);
        var world = GameWorld.Start(store, scene: GameContent.TownScene);
        var opening = world.First<quarn_start>()!;
        // Half a second past the lifting of the cover, the world ends before the camera has
        // settled.
        while (opening.isFirst_start)
            world.Step();
        world.Steps(30);
        world.End();
        Assert.Equal(420, store.GetInt(UI_element.MoneyKey));
        // The money comes back unchanged, while the stored hour is one later, 15 becoming 16.
        Assert.Equal(16, store.GetFloat(UI_element.HourKey));
        // The clock's scale is static and outlives the world, so a value left behind would change
        // the speed of the next one.
        Assert.Equal(1, Clock.Scale);
    }
}
