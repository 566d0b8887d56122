/*
 * Fixed colours and sizes for drawing the HUD, with no logic or state that changes. The colours
 * are readonly fields set when the type initialises, while the measures are constants, which the
 * compiler copies into the code that uses them, so other assemblies need a rebuild after a change.
 */
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.kit;

/// <summary>The HUD's colours and measures, at the 1280x720 reference size.</summary>
public static class HudStyle
{
    /// <summary>
    /// Shares its hex with NavySolid and differs only in the 0.92 argument, so change both
    /// together.
    /// </summary>
    public static readonly Rgba Navy = Rgba.Hex("1E2438", 0.92f);
    public static readonly Rgba NavySolid = Rgba.Hex("1E2438");
    public static readonly Rgba NavyRaised = Rgba.Hex("2C3452");
    public static readonly Rgba Paper = Rgba.Hex("FFF8EA");
    public static readonly Rgba Gold = Rgba.Hex("FFC93C");
    public static readonly Rgba Red = Rgba.Hex("F0563F");
    public static readonly Rgba Mint = Rgba.Hex("4FD6A0");
    public static readonly Rgba Muted = Rgba.Hex("A9B0C8");
    public static readonly Rgba BarHunger = Rgba.Hex("FF9446");
    public static readonly Rgba BarEnergy = Rgba.Hex("58B8F5");
    public static readonly Rgba BarMood = Rgba.Hex("FF7FA6");

    public const float Margin = 24;
    public const float ShadowBlur = 10;

    public const float MoneySize = 24;
    public const float SpeechSize = 20;
    public const float ActionSize = 19;
    public const float TaskSize = 17;
    public const float KeyCapSize = 13;
}
