/*
 * Checks two behaviours that act on other nodes: a switcher that turns an object on or off by the
 * world hour, and a placer that sets props at poses chosen from a list. Each test wires the
 * behaviour by hand in a world without a scene, then steps it and looks at the nodes it was given.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.town;

public class PropTests
{
    /// <summary>
    /// The hours sit on both sides of each change: 21 is already on and 6 is already off.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Night_lights_are_on_from_21_to_6(float hour, bool on)
    {
        var world = GameWorld.Start(scene: null);
        var lights = world.Add(new Node("lights"));
        // Starts in the opposite state, so the test passes only if the switcher acts. Despite its
        // name, disable_object is also switched on.
        lights.SetActive(!on);
        var switcher = world.Add(new Node("switch")).Add<Enabler_lights>();
        switcher.disable_object = lights;
        // The hour is static, so each case sets its own before stepping.
        UI_element.time_world_h = hour;
        world.Step();
        Assert.Equal(on, lights.ActiveSelf);
    }

    [Fact]
    public void A_placer_puts_each_prop_at_one_of_its_poses_and_switches_off_after_the_last()
    {
        var world = GameWorld.Start(scene: null, seed: 3);
        var bench = world.Add(new Node("bench"));
        var placer = world.Add(new Node("placer")).Add<object_placer>();
        placer.obj_place.Add(new object_placer.Object_place
        {
            target_obj = bench,
            place = [new() { position = new(1, 0, 0) }, new() { position = new(2, 0, 0) }],
        });
        // The first step moves nothing; the placing comes with the second.
        world.Step();
        Assert.Equal(Vector3.Zero, bench.LocalPosition);
        world.Step();
        // The pose is drawn at random, so either one is accepted whatever the seed gives.
        Assert.Contains(bench.LocalPosition.X, new[] { 1f, 2f });
        Assert.False(placer.Enabled);
    }

    [Fact]
    public void Authoring_shows_every_pose_again_and_bakes_them_back()
    {
        var world = GameWorld.Start(scene: null, seed: 3);
        var street = world.Add(new Node("street"));
        var copies = new[] { 0f, 1f, 2f }.Select(x => street.Add(new Node("bin") { LocalPosition = new(x, 0, 0) })).ToArray();
        var placer = world.Add(new Node("placer")).Add<object_placer>();
        placer.obj_place.Add(new object_placer.Object_place { temp_obj = copies });
        placer.Generate_positions();
        // One step only: as the test above shows, the placer has not yet moved anything by then.
        world.Step();
        Assert.Equal([0f, 1f, 2f], placer.obj_place[0].place.Select(p => p.position.X));

        placer.ReGenerate_Objects();
        var shown = placer.obj_place[0].temp_obj;
        Assert.Empty(placer.obj_place[0].place);
        // The first copy is kept and used again rather than replaced.
        Assert.Same(copies[0], shown[0]);
        // Sorted first, because which copy shows which pose does not matter.
        Assert.Equal([0f, 1f, 2f], shown.Select(n => n.LocalPosition.X).Order());
        Assert.All(shown, n => Assert.Same(street, n.Parent));

        placer.Generate_positions();
        Assert.Equal([0f, 1f, 2f], placer.obj_place[0].place.Select(p => p.position.X).Order());
    }
}
