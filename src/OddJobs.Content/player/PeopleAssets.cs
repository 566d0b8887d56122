/*
 * Fills an asset catalogue with factories for outfits, headgear, townspeople, the walking
 * controller and hand props, each under a string path. Register pairs the paths with factories,
 * and Cast supplies the name and look of each person it adds. A look refers to its outfit and
 * headgear by path, and People.Build loads those when it runs, so the strings in Cast must match
 * registered paths.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.player;

/// <summary>
/// The people's assets by path: the outfits "Materials/male_0..8" and "Materials/female_0..3", the headgear
/// "Prefabs/Custimization/Cap_0..3", "Hat_0..5", "Sunglasses" and the cook's "ChefHat", the people of the town under "Prefabs/People/", and
/// the walking controller "Animators/Walker".
/// </summary>
public static class PeopleAssets
{
    /// <summary>
    /// Ends in a slash because names are joined straight on: "Cap_" and 2 give
    /// "Prefabs/Custimization/Cap_2". Cast builds its headgear paths from it too, so both change
    /// together.
    /// </summary>
    public const string Headgear = "Prefabs/Custimization/";
    public const string PeoplePath = "Prefabs/People/";

    public static AssetCatalog Register(AssetCatalog catalog)
    {
        // The count must match the cases in Outfits.Male: 9 gives male_0 to male_8, and an index
        // of 9 would throw.
        for (int i = 0; i < Outfits.MaleCount; i++)
        {
            // A for loop has one variable for all its turns, so a factory capturing i and run
            // after the loop would ask for outfit 9. The copy keeps each factory's own index.
            int n = i;
            catalog.Add("Materials/male_" + i, () => Outfits.Male(n));
        }
        for (int i = 0; i < Outfits.FemaleCount; i++)
        {
            int n = i;
            catalog.Add("Materials/female_" + i, () => Outfits.Female(n));
        }
        // The namespace is spelled out because the Headgear constant hides the type of that name
        // here.
        for (int i = 0; i < player.Headgear.Caps; i++)
        {
            int n = i;
            catalog.AddTemplate(Headgear + "Cap_" + i, () => player.Headgear.Cap(n));
        }
        for (int i = 0; i < player.Headgear.Hats; i++)
        {
            int n = i;
            catalog.AddTemplate(Headgear + "Hat_" + i, () => player.Headgear.Hat(n));
        }
        catalog.AddTemplate(Headgear + "Sunglasses", player.Headgear.Sunglasses);
        catalog.AddTemplate(Headgear + "ChefHat", player.Headgear.ChefHat);
        foreach (var (name, look) in Cast)
            catalog.AddTemplate(PeoplePath + name, () => name == "Player" ? People.OnLayer(People.Build(name, look), People.PlayerLayer) : People.Build(name, look));
        catalog.Add("Animators/Walker", () => PeopleControllers.Walker());
        catalog.AddTemplate(Headgear + IdleProps.Phone, IdleProps.PhoneAtEar);
        catalog.AddTemplate(Headgear + IdleProps.Tablet, IdleProps.TabletInHand);
        catalog.AddTemplate(Headgear + IdleProps.Coffee, IdleProps.CoffeeCup);
        town.people.Walkers.Register(catalog);
        return catalog;
    }

    /// <summary>The people of the town as they first appear; look-makers change them from there.</summary>
    public static readonly (string Name, Look Look)[] Cast =
    [
        ("Player", new Look(false, "Materials/male_0", [(BodyShapes.Hair[0], 100), (BodyShapes.Face[3], 40), (BodyShapes.Hood, 100)], Backpack: true)),
        ("Townswoman", new Look(true, "Materials/female_0", [(BodyShapes.Hair[0], 100), (BodyShapes.Bag, 100), (BodyShapes.Face[3], 60)])),
        ("Builder", new Look(false, "Materials/male_6", [(BodyShapes.Hair[2], 100), (BodyShapes.Beard, 100), (BodyShapes.Fat, 40)], Headgear + "Hat_3")),
        ("Police", new Look(false, "Materials/male_7", [(BodyShapes.Hair[2], 100), (BodyShapes.Muscles, 60)], Headgear + "Hat_4")),
        ("PizzaCook", new Look(false, "Materials/male_8", [(BodyShapes.Hair[2], 100), (BodyShapes.Fat, 70), (BodyShapes.Face[0], 50), (BodyShapes.Face[3], 80)], Headgear + "ChefHat", Apron: true)),
        ("Townsman", new Look(false, "Materials/male_1", [(BodyShapes.Hair[3], 60)])),
    ];
}
