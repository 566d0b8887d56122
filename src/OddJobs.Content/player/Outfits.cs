using OddJobs.Engine.Graphics;

namespace OddJobs.Content.player;

/// <summary>
/// The body materials: each a whole outfit of skin, shirt, trousers, shoes, hair and the trims (the top's body, the belt,
/// the soles). Men: 0 the player's yellow hoodie and jeans, 1 to 5 townsmen (4 the friend), 6 the builder's work vest,
/// 7 the police officer, 8 the pizza cook. Women: 0 the townswoman in mint and pink, 1 to 3 others.
/// </summary>
public static class Outfits
{
    public const int MaleCount = 9, FemaleCount = 4;

    static Material Make(string name, string skin, string shirt, string trousers, string shoes, string hair, string? top = null, string belt = "3A2A26", string soles = "EDE6DA") =>
        BodyPalette.Outfit(name, Rgba.Hex(skin), Rgba.Hex(shirt), Rgba.Hex(trousers), Rgba.Hex(shoes), Rgba.Hex(hair), Rgba.Hex(top ?? shirt), Rgba.Hex(belt), Rgba.Hex(soles));

    public static Material Male(int i) => i switch
    {
        0 => Make("male_0", "F0B992", "F7A82B", "35507E", "F6F0E4", "5A3622", belt: "2A3550", soles: "E8E2D6"),
        1 => Make("male_1", "E3A57C", "E2604B", "33405E", "4A342C", "2E2226", soles: "2E2226"),
        2 => Make("male_2", "F4C6A2", "2F9C95", "C9B48E", "F6F0E4", "B4542A", belt: "6A4A30"),
        3 => Make("male_3", "B8794F", "6C7FD0", "6B5546", "4A342C", "E0B45C", soles: "2E2226"),
        4 => Make("male_4", "F0B992", "7FAE58", "4A6C94", "F6F0E4", "5A3622"),
        5 => Make("male_5", "8A5638", "F3E6CC", "33405E", "4A342C", "2E2226", soles: "2E2226"),
        6 => Make("male_6", "F0B992", "5A8CC8", "6B5040", "B97C48", "7E4A2C", top: "F7782B", belt: "3A2A26", soles: "4A3A2E"),
        7 => Make("male_7", "8A5638", "A8C8EE", "1E2A4A", "1E1E24", "2E2226", belt: "1E1E24", soles: "1E1E24"),
        8 => Make("male_8", "E3A57C", "F8F4EC", "4A4A52", "3A2A26", "2E2226", belt: "E2432F", soles: "2E2226"),
        _ => throw new ArgumentOutOfRangeException(nameof(i)),
    };

    public static Material Female(int i) => i switch
    {
        0 => Make("female_0", "F4C6A2", "5CC8B0", "EC6A84", "9A2E32", "C8502A", belt: "6A3A30", soles: "5A2226"),
        1 => Make("female_1", "B8794F", "F3E6CC", "33405E", "2E2226", "2E2226", soles: "2E2226"),
        2 => Make("female_2", "F0B992", "E58AA0", "4A6C94", "F6F0E4", "E0B45C"),
        3 => Make("female_3", "8A5638", "7FAE58", "C9B48E", "4A342C", "5A3622", soles: "2E2226"),
        _ => throw new ArgumentOutOfRangeException(nameof(i)),
    };
}
