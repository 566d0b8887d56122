/*
 * Pairs each town block template with a builder and a fixed seed, and puts them in the asset
 * catalog. Register walks All and adds each builder under Folder plus its name; All only wraps the
 * Make calls in delegates and builds nothing itself. SeedOf repeats the count All keeps, so both
 * must go through the centre, suburb and works variants in the same order.
 */
using OddJobs.Content.town.plan;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.blocks;

/// <summary>The town's block templates, registered under the streamer's folder by the names the street plan uses.</summary>
public static class BlockTemplates
{
    public const string Folder = "Prefabs/Map_generator/";

    /// <summary>The fixed seed of each block's variety.</summary>
    const int Seed = 20;

    /// <summary>The seed a template is built with, so that the venues' blocks can share its rows.</summary>
    public static int SeedOf(string name)
    {
        int i = 0;
        // The seed follows the position across the three lists: after six centre variants,
        // Suburb_cottages gets 20 + 6 = 26. Water and park names are not counted here, so they end
        // in the exception.
        foreach (var n in CentreBlocks.Variants.Select(v => v.Name).Concat(SuburbBlocks.Variants.Select(v => v.Name)).Concat(WorksBlocks.Variants.Select(v => v.Name)))
        {
            if (n == name)
                return Seed + i;
            i++;
        }
        throw new ArgumentException($"no block template '{name}'");
    }

    public static IEnumerable<(string Name, Func<Node> Build)> All()
    {
        int i = 0;
        foreach (var (name, style) in CentreBlocks.Variants)
        {
            // Kept in a local for each pass, because a builder that captured i would read its
            // later value when run.
            int seed = Seed + i++;
            yield return (name, () => CentreBlocks.Make(name, style, seed));
        }
        foreach (var (name, style) in SuburbBlocks.Variants)
        {
            int seed = Seed + i++;
            yield return (name, () => SuburbBlocks.Make(name, style, seed));
        }
        foreach (var (name, build) in WorksBlocks.Variants)
        {
            int seed = Seed + i++;
            yield return (name, () => WorksBlocks.Make(name, build, seed));
        }
        yield return ("Water_warehouses", () => WaterBlocks.Warehouses("Water_warehouses", Seed + 30));
        yield return ("Water_terrace", () => WaterBlocks.Terrace("Water_terrace", Seed + 31));
        yield return ("Water_boatyard", () => WaterBlocks.Boatyard("Water_boatyard", Seed + 32));
        yield return (TownPlan.ParkTemplate, () => ParkBlock.Make(TownPlan.ParkTemplate, Seed + 33));
    }

    public static AssetCatalog Register(AssetCatalog assets)
    {
        foreach (var (name, build) in All())
            assets.AddTemplate(Folder + name, build);
        return assets;
    }
}
