using OddJobs.Content.player;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.town.people;

/// <summary>
/// Each townsperson's outfit again with the hair in other colours, so that two people in the same clothes need not
/// share a head of hair: black, dark brown, brown, auburn, fair and grey, by path "Materials/female_2_hair_3".
/// </summary>
public static class HairDyes
{
    static readonly Rgba[] Colours =
    [
        Rgba.Hex("2A1E1C"), Rgba.Hex("4E3022"), Rgba.Hex("7E4E2E"), Rgba.Hex("B0502C"), Rgba.Hex("D8B062"), Rgba.Hex("A8A29C"),
    ];

    /// <summary>The townsmen's own outfits (the roles keep theirs as they are), and every woman's.</summary>
    const int TownsmenOutfits = 6;

    public static AssetCatalog Register(AssetCatalog catalog)
    {
        if (Colours.Length != Random_Human.HairDyes)
            throw new InvalidOperationException($"The look-maker draws among {Random_Human.HairDyes} hair colours, but {Colours.Length} are made.");
        for (int i = 0; i < TownsmenOutfits; i++)
        {
            int n = i;
            Dye(catalog, Random_Human.MaleOutfit + n, () => Outfits.Male(n));
        }
        for (int i = 0; i < Outfits.FemaleCount; i++)
        {
            int n = i;
            Dye(catalog, Random_Human.FemaleOutfit + n, () => Outfits.Female(n));
        }
        return catalog;
    }

    static void Dye(AssetCatalog catalog, string outfit, Func<Material> make)
    {
        for (int h = 0; h < Colours.Length; h++)
        {
            int dye = h;
            string path = outfit + Random_Human.HairDye + h;
            catalog.Add(path, () => Dyed(make(), path[(path.LastIndexOf('/') + 1)..], Colours[dye]));
        }
    }

    /// <summary>The outfit's colours with the hair's swapped.</summary>
    static Material Dyed(Material outfit, string name, Rgba hair)
    {
        var pixels = outfit.Texture!.Pixels;
        var columns = new Rgba[BodyPalette.Columns];
        for (int c = 0; c < columns.Length; c++)
            columns[c] = new Rgba(pixels[c * 4] / 255f, pixels[c * 4 + 1] / 255f, pixels[c * 4 + 2] / 255f);
        columns[(int)Tint.Hair] = hair;
        return BodyPalette.Outfit(name, columns);
    }
}
