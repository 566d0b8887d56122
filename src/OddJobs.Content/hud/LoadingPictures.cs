/*
 * Registers a painted card for each place in Places. Register hands the catalogue a function for
 * each asset name, and that function calls Paint with the row's two colours. Paint works from back
 * to front: background, rays, doorway, stripes.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using SkiaSharp;

namespace OddJobs.Content.hud;

/// <summary>
/// The pictures that show while the player goes through a door, one for each kind of place, under the asset names
/// the doors ask for.
/// </summary>
public static class LoadingPictures
{
    const int Width = 1280, Height = 720;

    /// <summary>
    /// The second value colours the background and the third the stripes at the foot.
    /// </summary>
    static readonly (string Asset, string Hex, string Accent)[] Places =
    [
        ("pizzeria", "1F6B4E", "E2432F"),
        ("Building_place", "F7A82B", "2E4448"),
        ("ROOM_HOME", "8FB8D4", "C8583C"),
        ("hotel_holl", "5A6884", "FFC93C"),
    ];

    public static AssetCatalog Register(AssetCatalog catalog)
    {
        // Each pass captures its own asset, hex and accent, so a function called later still
        // paints its own place.
        foreach (var (asset, hex, accent) in Places)
            catalog.Add(asset, () => Paint(asset, Rgba.Hex(hex), Rgba.Hex(accent)));
        return catalog;
    }

    /// <summary>A warm card: the place's colour with soft rays, a doorway in the middle and stripes at the foot.</summary>
    static Texture Paint(string name, Rgba colour, Rgba accent) => kit.Paint.Picture("loading_" + name, Width, Height, (c, _, _) =>
    {
        // The clear covers the whole canvas, so it must come before the other shapes.
        var base_ = ToSk(colour);
        c.Clear(base_);
        using var rays = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(18) };
        for (int i = 0; i < 12; i++)
        {
            using var ray = new SKPathBuilder();
            // A ray starts every 30 degrees and is about 13 wide, which leaves gaps of about 17.
            // Its length of 1600 pixels passes the farthest corner, about 753 from the centre.
            float a0 = i * MathF.PI / 6, a1 = a0 + MathF.PI / 14;
            ray.MoveTo(Width / 2f, Height * 0.55f);
            ray.LineTo(Width / 2f + 1600 * MathF.Cos(a0), Height * 0.55f + 1600 * MathF.Sin(a0));
            ray.LineTo(Width / 2f + 1600 * MathF.Cos(a1), Height * 0.55f + 1600 * MathF.Sin(a1));
            ray.Close();
            using var path = ray.Detach();
            c.DrawPath(path, rays);
        }
        // The door covers the point where the rays meet. Its corner radius of 110 is half its
        // width, which rounds the top into an arch.
        using var door = new SKPaint { IsAntialias = true, Color = ToSk(Rgba.Hex("FFF8EA")) };
        c.DrawRoundRect(new SKRect(Width / 2f - 110, Height * 0.22f, Width / 2f + 110, Height * 0.78f), 110, 110, door);
        using var inner = new SKPaint { IsAntialias = true, Color = ToSk(Rgba.Hex("FFCB78")) };
        c.DrawRoundRect(new SKRect(Width / 2f - 80, Height * 0.27f, Width / 2f + 80, Height * 0.78f), 80, 80, inner);
        using var stripe = new SKPaint { IsAntialias = true, Color = ToSk(accent) };
        // Stripes and gaps are 40 pixels each. The first stripe, at -40, falls just outside the
        // picture; the last runs from 1240 to the right edge at 1280.
        for (int x = -40; x < Width + 40; x += 80)
            c.DrawRect(x, Height * 0.86f, 40, Height * 0.14f, stripe);
    });

    /// <summary>
    /// Expects channels from 0 to 1. The cast drops the fraction, so 0.5 becomes 127.
    /// </summary>
    static SKColor ToSk(Rgba c) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
}
