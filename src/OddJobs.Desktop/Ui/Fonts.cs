using OddJobs.Engine.Ui;
using SkiaSharp;

namespace OddJobs.Desktop.Ui;

/// <summary>
/// The game's typefaces: Inter where it is installed, else the platform's UI font, and for any character they lack, a
/// font that has it. Skia's look-up by name substitutes silently, so families are matched and checked for null.
/// </summary>
sealed class Fonts : IDisposable
{
    static readonly string[] Families =
    [
        "Inter",
        "Segoe UI",
        ".AppleSystemUIFont",
        "Helvetica Neue",
        "Cantarell",
        "Noto Sans",
        "DejaVu Sans",
        "Liberation Sans",
    ];

    public static readonly Fonts Shared = new();

    readonly SKFontManager manager = SKFontManager.Default;
    readonly SKTypeface[] faces = new SKTypeface[3];
    readonly SKFont[] probes = new SKFont[3];
    readonly Dictionary<(int Codepoint, FontWeight Weight), SKTypeface?> fallbacks = [];

    Fonts()
    {
        for (int w = 0; w < faces.Length; w++)
        {
            faces[w] = Find((FontWeight)w);
            probes[w] = new SKFont(faces[w]);
        }
    }

    public SKTypeface Face(FontWeight weight) => faces[(int)weight];

    /// <summary>The typeface to draw one character with: the main one if it has it, else whatever font does.</summary>
    public SKTypeface For(int codepoint, FontWeight weight)
    {
        var face = faces[(int)weight];
        if (probes[(int)weight].GetGlyph(codepoint) != 0)
            return face;
        if (!fallbacks.TryGetValue((codepoint, weight), out var fallback))
            fallbacks[(codepoint, weight)] = fallback = manager.MatchCharacter(face.FamilyName, Style(weight), null, codepoint);
        return fallback ?? face;
    }

    SKTypeface Find(FontWeight weight)
    {
        var style = Style(weight);
        foreach (var family in Families)
            if (manager.MatchFamily(family, style) is { } face)
                return face;
        return SKTypeface.Default;
    }

    static SKFontStyle Style(FontWeight weight) => weight switch
    {
        FontWeight.Bold => new SKFontStyle(SKFontStyleWeight.Bold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright),
        FontWeight.Medium => new SKFontStyle(SKFontStyleWeight.SemiBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright),
        _ => SKFontStyle.Normal,
    };

    public void Dispose()
    {
        foreach (var p in probes)
            p.Dispose();
        foreach (var f in faces)
            f.Dispose();
    }
}
