/*
 * Names the town's paints once as Rgba values, so changing one recolours everything that reads it.
 * Code that paints textures passes the Rgba on to Paint, which turns it into Skia's byte colour,
 * while model code needs linear light and gets a Vector3 from Linear, Shade or Mix. Shade
 * multiplies without clamping, so a factor above 1 can push a bright channel past 1, whereas Mix
 * holds its t between 0 and 1. Both return three channels, so a paint's alpha doesn't reach the
 * mesh through them.
 */
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.kit;

/// <summary>The town's colours as painted: warm walls, cream trim, a few strong accents.</summary>
public static class Palette
{
    // Ground.
    public static readonly Rgba Road = Rgba.Hex("696B78");
    public static readonly Rgba RoadPaint = Rgba.Hex("F2EDE0");
    public static readonly Rgba CentreLine = Rgba.Hex("F6D880");
    public static readonly Rgba Kerb = Rgba.Hex("DAD6CE");
    public static readonly Rgba Pavement = Rgba.Hex("D6C4AC");
    public static readonly Rgba Terrace = Rgba.Hex("D09470");
    public static readonly Rgba Grass = Rgba.Hex("86B85A");

    // Walls, trim and roofs.
    public static readonly Rgba Cream = Rgba.Hex("F0DDBC");
    public static readonly Rgba SkyBlue = Rgba.Hex("8FB8D4");
    public static readonly Rgba Coral = Rgba.Hex("E88A6C");
    public static readonly Rgba Mustard = Rgba.Hex("F4CE74");
    public static readonly Rgba Sage = Rgba.Hex("9CC8AC");
    public static readonly Rgba Rose = Rgba.Hex("E8A8A4");
    /// <summary>
    /// Roofs puts this on the chimney cap of every house as well as on copings, bargeboards and
    /// dormer fronts, so a change shows across all roof kinds.
    /// </summary>
    public static readonly Rgba Trim = Rgba.Hex("FCF0DA");
    public static readonly Rgba RoofRed = Rgba.Hex("C8583C");
    public static readonly Rgba RoofTerracotta = Rgba.Hex("D4714A");
    public static readonly Rgba Slate = Rgba.Hex("5A6884");
    public static readonly Rgba Stone = Rgba.Hex("EDC9A0");

    // Accents.
    public static readonly Rgba Red = Rgba.Hex("E2432F");
    public static readonly Rgba Green = Rgba.Hex("1F6B4E");
    public static readonly Rgba Orange = Rgba.Hex("F7A82B");
    public static readonly Rgba Teal = Rgba.Hex("30B4CC");
    public static readonly Rgba Navy = Rgba.Hex("35507E");
    public static readonly Rgba Plum = Rgba.Hex("7A4A8A");
    public static readonly Rgba Iron = Rgba.Hex("2E4448");
    public static readonly Rgba Wood = Rgba.Hex("B97C48");
    public static readonly Rgba Bark = Rgba.Hex("7E5A42");
    public static readonly Rgba Terracotta = Rgba.Hex("CB6A44");
    public static readonly Rgba LitWindow = Rgba.Hex("FFCB78");
    public static readonly Rgba WindowGlass = Rgba.Hex("6FA0BA");
    public static readonly Rgba Sheen = Rgba.Hex("BFE2F4");
    /// <summary>
    /// Its largest channel is hex 60, 96 of 255, so the gable window's Shade(1.4f) still stays
    /// below 1.
    /// </summary>
    public static readonly Rgba WindowDeep = Rgba.Hex("2C4460");
    public static readonly Rgba Leaf = Rgba.Hex("3A7A48");
    public static readonly Rgba LeafLight = Rgba.Hex("9CC851");
    public static readonly Rgba Ink = Rgba.Hex("1E2438");
    public static readonly Rgba Paper = Rgba.Hex("FFF8EA");
    public static readonly Rgba Gold = Rgba.Hex("FFC93C");
    public static readonly Rgba Shadow = Rgba.Hex("1C1830");

    /// <summary>The colour in linear light, scaled: how a model asks for a darker or lighter tone of a paint.</summary>
    public static Vector3 Shade(this Rgba paint, float factor = 1) => paint.Linear * factor;

    /// <summary>A paint halfway (or any way) towards another, in linear light.</summary>
    public static Vector3 Mix(this Rgba paint, Rgba other, float t) => Vector3.Lerp(paint.Linear, other.Linear, Math.Clamp(t, 0, 1));
}
