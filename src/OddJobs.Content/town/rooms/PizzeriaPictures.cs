/*
 * Draws the pizzeria's three pictures in code, each layered back to front, so a later shape covers
 * an earlier one. Every property hands Paint.Picture a name, a pixel size and the drawing
 * callback. PizzeriaRoom hangs the menu and poster on its walls and sets the emblem in the
 * counter's front, on panels of the same proportions as the pixel sizes here.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Content.town.rooms;

/// <summary>The pizzeria's painted pictures: the chalk menu board, a landscape poster and the counter's emblem.</summary>
public static class PizzeriaPictures
{
    public static Texture Menu => Paint.Picture("pizzeria/menu", 512, 384, (g, w, h) =>
    {
        using var frame = Paint.Fill(Rgba.Hex("5A3A26"));
        g.DrawRoundRect(0, 0, w, h, 12, 12, frame);
        using var board = Paint.Fill(Rgba.Hex("1F3A30"));
        g.DrawRect(18, 18, w - 36, h - 36, board);
        g.Text("Nonna's Pizza", w / 2, 70, 50, Palette.Gold, Paint.Face(900, italic: true), w - 80);
        (string Meal, string Price)[] lines = [("Margherita", "$8"), ("Funghi", "$9"), ("Diavola", "$11"), ("Lemonade", "$3")];
        for (int i = 0; i < lines.Length; i++)
        {
            // Rows sit 56 pixels apart: the fourth is at 308, and a fifth at 364 would push its
            // dot past the board's lower edge at 366.
            float y = 140 + i * 56;
            using var dot = Paint.Fill(Palette.Orange);
            g.DrawCircle(60, y, 9, dot);
            using var font = new SKFont(Paint.Face(700), 34);
            using var chalk = Paint.Fill(Palette.Paper);
            // Text is placed by its baseline, so the 12 pixels down centre the letters on the dot.
            g.DrawText(lines[i].Meal, 86, y + 12, SKTextAlign.Left, font, chalk);
            using var gold = Paint.Fill(Palette.Gold);
            g.DrawText(lines[i].Price, w - 60, y + 12, SKTextAlign.Right, font, gold);
        }
    });

    public static Texture Poster => Paint.Picture("pizzeria/poster", 384, 256, (g, w, h) =>
    {
        using var frame = Paint.Fill(Rgba.Hex("6A4A30"));
        g.DrawRect(0, 0, w, h, frame);
        using var sky = Paint.Fill(Rgba.Hex("F6E2B8"));
        g.DrawRect(16, 16, w - 32, h - 32, sky);
        using var sun = Paint.Fill(Rgba.Hex("F07A4A"));
        g.DrawCircle(w * 0.7f, h * 0.38f, 34, sun);
        using var hill = Paint.Fill(Rgba.Hex("7FAE5A"));
        // T mirrors Q's control point about the join, so the crest runs into a dip without a kink.
        using var path = SKPath.ParseSvgPathData($"M16 {h * 0.75f} Q{w * 0.3f} {h * 0.45f} {w * 0.55f} {h * 0.68f} T{w - 16} {h * 0.6f} L{w - 16} {h - 16} L16 {h - 16} Z");
        g.DrawPath(path, hill);
        using var house = Paint.Fill(Palette.Paper);
        g.DrawRect(w * 0.3f, h * 0.5f, 40, 30, house);
        using var roof = Paint.Fill(Palette.RoofRed);
        // The eaves overhang the 40-pixel house by 6 on each side, with the ridge over its middle.
        using var r = SKPath.ParseSvgPathData($"M{w * 0.3f - 6} {h * 0.5f} L{w * 0.3f + 20} {h * 0.42f} L{w * 0.3f + 46} {h * 0.5f} Z");
        g.DrawPath(r, roof);
    });

    /// <summary>A slice of pizza in a gold ring on green: the counter's emblem.</summary>
    public static Texture Emblem => Paint.Picture("pizzeria/emblem", 256, 256, (g, w, h) =>
    {
        float c = w / 2;
        using var disc = Paint.Fill(Palette.Green);
        g.DrawCircle(c, c, c - 4, disc);
        using var ring = Paint.Stroke(Palette.Gold, 10);
        // The stroke straddles its radius of 106, covering 101 to 111 and leaving a green rim
        // outside.
        g.DrawCircle(c, c, c - 22, ring);
        using var crust = Paint.Fill(Palette.Orange);
        // Y grows downward, so the slice's tip points down.
        using var slice = SKPath.ParseSvgPathData($"M{c - 50} {c - 40} L{c + 50} {c - 40} L{c} {c + 60} Z");
        g.DrawPath(slice, crust);
        using var pep = Paint.Fill(Palette.Red);
        g.DrawCircle(c - 12, c - 18, 9, pep);
        g.DrawCircle(c + 14, c - 8, 8, pep);
        g.DrawCircle(c, c + 18, 7, pep);
    });
}
