/*
 * Checks the outfits, hats, hair and bags that townsfolk are given, by role and by chance. Person
 * adds someone and steps once, then returns the looks and the skin, on which the tests read
 * materials and blend shape weights. Rules that must hold for everyone are asserted person by
 * person, while the share of hats, bags and sunglasses is counted over a crowd and held to a
 * range. WorldEnd, which other tests in this namespace also use, ends the world afterwards.
 */
using OddJobs.Content.player;
using OddJobs.Content.town.people;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.people;

public class TownsfolkLooksTests
{
    /// <summary>
    /// The crowd tests pass a seed of their own; their counts and their differences hold for the
    /// draws that seed gives, so another seed may need other ranges.
    /// </summary>
    static World Start(int seed = 1) => World.Start(new WorldOptions { Seed = seed, Assets = PeopleAssets.Register(new AssetCatalog()) });

    /// <summary>
    /// The skin is read after the step and taken to be there by then; adding the person alone is
    /// not relied on.
    /// </summary>
    static (Node Person, Random_Human Looks, SkinnedMeshRenderer Skin) Person(World world, bool male, Random_Human.Human_type type = Random_Human.Human_type.pedestrian)
    {
        var person = world.Add(Townsfolk.Make("Someone", male, type));
        world.Step();
        var looks = person.Get<Random_Human>()!;
        return (person, looks, looks.skin!);
    }

    /// <summary>
    /// One weight per blend shape, in index order, so two people's lists can be compared place by
    /// place.
    /// </summary>
    static float[] Weights(SkinnedMeshRenderer skin) => [.. Enumerable.Range(0, skin.BlendShapeCount).Select(skin.GetBlendShapeWeight)];

    /// <summary>
    /// A null hat means the role goes bareheaded, and temp_hat must then be null.
    /// </summary>
    [Theory]
    [InlineData(Random_Human.Human_type.friend, "Materials/male_4", null)]
    [InlineData(Random_Human.Human_type.pizzeria, "Materials/male_8", null)]
    [InlineData(Random_Human.Human_type.builder, "Materials/male_6", "Hat_3")]
    [InlineData(Random_Human.Human_type.police, "Materials/male_7", "Hat_4")]
    public void A_role_wears_its_own_outfit_and_hat(Random_Human.Human_type type, string outfit, string? hat)
    {
        using var _ = new WorldEnd(Start());
        // Eight of each role are made, so that an outfit or hat which is right only by a lucky
        // draw would be found out.
        for (int i = 0; i < 8; i++)
        {
            var (_, looks, skin) = Person(World.Current, male: true, type);
            // Compares the material objects themselves, in all slots of the skin, so loading the
            // same path twice has to give the same object.
            Assert.All(skin.Materials, m => Assert.Same(Assets.Load<Material>(outfit), m));
            Assert.Equal(hat, looks.temp_hat?.Name);
            // The friend and the cook keep the model's own face and build; the others are drawn.
            if (type is Random_Human.Human_type.friend or Random_Human.Human_type.pizzeria)
                Assert.All(Weights(skin), w => Assert.Equal(0, w));
        }
        World.Current.AssertNoFaults();
    }

    [Fact]
    public void Headdress_hair_outfit_and_hand_go_together_as_drawn()
    {
        using var _ = new WorldEnd(Start(3));
        int hats = 0, bags = 0, sunglasses = 0;
        for (int i = 0; i < 60; i++)
        {
            var (man, looks, skin) = Person(World.Current, male: true);
            if (looks.temp_hat != null)
            {
                hats++;
                // A man under a cap or hat grows no hair.
                Assert.All(BodyShapes.Hair, h => Assert.Equal(0, skin.GetBlendShapeWeight(h)));
            }
            if (man.FindDeep("Sunglasses") != null)
                sunglasses++;

            var (_, her, body) = Person(World.Current, male: false);
            // Unlike a man, a woman with something on her head keeps hair, and it is the style at
            // index 1.
            if (her.temp_hat != null)
                Assert.Equal(100, body.GetBlendShapeWeight(BodyShapes.Hair[1]));
            // Finds her outfit's number by its material; Single fails the test if none of the
            // female outfits matches, or more than one. Outfits from 2 upward come with the bag.
            int outfit = Enumerable.Range(0, Outfits.FemaleCount).Single(n => body.Materials[0] == Assets.Load<Material>("Materials/female_" + n));
            bool bag = body.GetBlendShapeWeight(BodyShapes.Bag) == 100;
            Assert.Equal(outfit >= 2, bag);
            bags += bag ? 1 : 0;
        }
        // Out of 60 men and 60 women. The ranges are wide because the looks are drawn: 10 to 35
        // hats is about 17 to 58 in a hundred.
        Assert.InRange(hats, 10, 35);
        Assert.InRange(bags, 15, 45);
        Assert.InRange(sunglasses, 5, 30);
        World.Current.AssertNoFaults();
    }

    [Fact]
    public void Twelve_people_all_look_different()
    {
        using var _ = new WorldEnd(Start(5));
        var seen = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            var (person, looks, skin) = Person(World.Current, male: i % 2 == 0);
            // Joins the weights, the outfit and the hat into one text; a missing hat adds nothing.
            // Two people count as alike only when all of it matches.
            seen.Add(string.Join(",", Weights(skin)) + skin.Materials[0]!.Name + looks.temp_hat?.Name);
        }
        Assert.Equal(12, seen.Distinct().Count());
    }

    [Fact]
    public void A_new_hat_replaces_the_old_over_short_hair()
    {
        using var _ = new WorldEnd(Start());
        var (person, looks, skin) = Person(World.Current, male: true, Random_Human.Human_type.builder);
        // Kept from before the change, since temp_hat will point to the new hat. The old one is
        // checked after a step, so it need not vanish within the call.
        var old = looks.temp_hat;
        looks.Change_hat(5);
        World.Current.Step();
        Assert.False(old.Alive());
        Assert.Equal("Hat_5", looks.temp_hat!.Name);
        Assert.Same(looks.pos_Head, looks.temp_hat.Parent);
        Assert.Equal(100, skin.GetBlendShapeWeight(BodyShapes.Hair[2]));
    }
}

/// <summary>Ends the world when the test is done.</summary>
sealed class WorldEnd(World world) : IDisposable
{
    /// <summary>
    /// Runs on a failed assertion too, so the world is not left behind for the next test.
    /// </summary>
    public void Dispose() => world.End();
}
