/*
 * Checks that a townswoman's hand blend shape is zeroed as soon as Take_obj gives her a load, and
 * is back at 100 once Drop_obj empties her hands.
 */
using OddJobs.Content.jobs;
using OddJobs.Content.town.people;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.people;

/// <summary>A townswoman with her handbag taking a load in both hands.</summary>
public class CarryingTownsfolkTests
{
    [Fact]
    public void Her_handbag_goes_while_she_carries_in_both_hands_and_comes_back_after()
    {
        var world = GameWorld.Start(scene: null);
        var woman = world.Add(Townsfolk.Make("Woman", male: false));
        world.Step();
        var looks = woman.Get<Random_Human>()!;
        var skin = looks.skin!;
        // Set by hand so the test does not rest on what her looks were drawn with: had the weight
        // started at 0, the zero asserted while she carries would prove nothing.
        skin.SetBlendShapeWeight(looks.id_hand, 100);
        var hands = woman.Get<IK_Manager_AI>()!;
        hands.Take_obj(CarriedObjects.Template(Type_pick_Obj.Pizza).Spawn());
        Assert.Equal(0, skin.GetBlendShapeWeight(looks.id_hand));
        hands.Drop_obj(false);
        Assert.Equal(100, skin.GetBlendShapeWeight(looks.id_hand));
        world.AssertNoFaults();
    }
}
