/*
 * Picks a thing up, puts a ghost in front of the player and presses E again, which now plants the
 * thing where it would otherwise be dropped. The generator stays in the world, fixed where the
 * ghost was; the wood disappears and a building element is told instead. The ghost is added after
 * the pick-up, and half a second passes for the player to find it.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game.Tests.hud;

namespace OddJobs.Game.Tests.player;

/// <summary>Setting a thing on its glowing place.</summary>
public class PlantingTests
{
    /// <summary>
    /// Records the node handed to Plant. It sits two levels above the ghost, with the form between
    /// them, so the test shows that the call climbs to it and passes the form, not the ghost.
    /// </summary>
    sealed class Element : Behaviour
    {
        public Node? planted;
        public void Plant(Node form) => planted = form;
    }

    [Fact]
    public void A_generator_set_on_its_place_stands_fast_there_and_the_ghost_goes()
    {
        var w = new CarryingWorld();
        w.Hands.Active_Mission(true);
        var generator = w.Ahead(Type_pick_Obj.Generator, 0.5f);
        w.Press(Key.E);
        var place = Content.jobs.PlantPlaces.Ghost(Type_pick_Obj.Generator, new(0.5f, 0.4f, 0.4f));
        place.Position = w.Player.Position + w.Player.Forward * 0.9f;
        place.Rotation = Angles.Yaw(30);
        w.World.Add(place);
        w.Seconds(0.5f);
        Assert.True(w.Hands.isPlant);
        Assert.NotEqual(1, place.Get<Engine.Graphics.MeshRenderer>()!.Alpha);
        w.Press(Key.E);
        Assert.False(place.ActiveSelf);
        // The collider's lowest point is measured, not the node's position, so the check holds
        // wherever the generator's origin lies; the floor's top is at y 0.
        Assert.InRange(generator.Get<BoxCollider>()!.WorldBounds.Min.Y, -0.01f, 0.01f);
        Assert.True(Vector2.Distance(new(place.Position.X, place.Position.Z), new(generator.Position.X, generator.Position.Z)) < 0.01f, "the generator off its place");
        // The ghost is turned 30 degrees while the player faces straight ahead, so a match shows
        // the turn came from the ghost.
        Assert.Equal(place.Rotation, generator.Rotation);
        Assert.Equal("Untagged", generator.Tag);
        Assert.True(generator.Get<Rigidbody>()!.IsKinematic);
        w.World.AssertNoFaults();
    }

    [Fact]
    public void Wood_set_on_a_form_goes_to_the_building_element_and_disappears()
    {
        var w = new CarryingWorld();
        w.Hands.Active_Mission(true);
        var wood = w.Ahead(Type_pick_Obj.Wood, 0.5f);
        w.Press(Key.E);
        var element = w.World.Add(new Node("Element"));
        var heard = element.Add<Element>();
        var form = element.Add(new Node("Form") { Position = w.Player.Position + w.Player.Forward * 0.9f });
        form.Add(Content.jobs.PlantPlaces.Ghost(Type_pick_Obj.WorkForm, new(0.8f, 0.3f, 0.4f)));
        w.Seconds(0.5f);
        w.Press(Key.E);
        Assert.Same(form, heard.planted);
        Assert.False(wood.ActiveSelf);
        w.World.AssertNoFaults();
    }
}
