namespace OddJobs.Content.player;

/// <summary>
/// The blend shapes of the two bodies by index, as a look-maker sets them (weights 0 to 100; face shapes of women may
/// go negative). Face shapes: 0 nose, 1 brows, 2 jaw, 3 smile, 4 ears. Hair styles grow out of the head: a man's
/// 0 quiff, 1 fringe, 2 short crop (fits under a hat), 3 long at the back, 4 curls; a woman's 0 ponytail, 1 bun
/// (fits under a hat), 2 long, 3 side fringe, 4 curls.
/// </summary>
public static class BodyShapes
{
    public static readonly int[] Face = [0, 1, 2, 3, 4];
    public static readonly int[] Hair = [5, 6, 7, 8, 9];
    public const int Fat = 10, FatUpper = 11, Thin = 12;

    /// <summary>A man's broad arms and chest, his beard, and the hood and pocket of a hoodie.</summary>
    public const int Muscles = 13, Beard = 14, Hood = 15;

    /// <summary>A woman's fuller bust, the bag she carries in her right hand, and her skirt drawn in for sitting.</summary>
    public const int Bust = 13, Bag = 14, Seated = 15;

    public const string SeatedName = "seated";

    public static readonly string[] MaleNames =
        ["nose", "brows", "jaw", "smile", "ears", "quiff", "fringe", "crop", "long", "curls", "fat", "fat_upper", "thin", "muscles", "beard", "hood"];

    public static readonly string[] FemaleNames =
        ["nose", "brows", "jaw", "smile", "ears", "ponytail", "bun", "long", "side_fringe", "curls", "fat", "fat_upper", "thin", "bust", "bag", SeatedName];
}
