using OddJobs.Content.hud;
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;
using SkiaSharp;

namespace OddJobs.Content.vehicles;

/// <summary>The player's vehicles on the map: a badge with a car or a scooter on it, hidden while he rides.</summary>
public static partial class VehicleSeats
{
    static readonly Rgba BadgeColour = Rgba.Hex("30B4CC");

    static void MapIcon(Node root, VehicleSpec spec)
    {
        var badge = spec.TwoWheeler
            ? MapPictures.Badge("scooter", BadgeColour, g => Scooter(g, HudStyle.Paper, BadgeColour))
            : MapPictures.Badge("car", BadgeColour, CarShape);
        var target = root.Add<Radar_target>();
        target.isAddInStart = true;
        target.map_status = 1;
        target.radar_source.sprite = MapSprites.Icon(badge);
        target.radar_source.sprite_faded = MapSprites.Icon(badge, Radar_target.FadedAlpha);
    }

    /// <summary>A little car from the side, on the badge's centre.</summary>
    static void CarShape(SKCanvas g)
    {
        using var ink = Paint.Fill(HudStyle.Paper);
        using var body = MapPictures.Path((-24, 8), (-24, -2), (-14, -4), (-7, -14), (9, -14), (16, -4), (24, -1), (24, 8));
        g.DrawPath(body, ink);
        using var hub = Paint.Fill(BadgeColour);
        foreach (float x in new[] { -13f, 13f })
        {
            g.DrawCircle(x, 9, 7, ink);
            g.DrawCircle(x, 9, 3, hub);
        }
    }

    /// <summary>
    /// A scooter from the side: the board, the front column and bars, the seat, two small wheels whose hubs take the
    /// badge's colour, or are cut out when there is none.
    /// </summary>
    public static void Scooter(SKCanvas g, Rgba colour, Rgba? hubs)
    {
        using var ink = Paint.Fill(colour);
        using var line = Paint.Stroke(colour, 5);
        line.StrokeCap = SKStrokeCap.Round;
        using var body = MapPictures.Path((-22, 6), (-20, -4), (-6, -4), (-2, 2), (12, 2), (14, 6));
        g.DrawPath(body, ink);
        g.DrawLine(14, 4, 9, -17, line);
        g.DrawLine(4, -17, 13, -17, line);
        g.DrawRoundRect(new SKRect(-20, -10, -4, -4), 3, 3, ink);
        using var hub = Paint.Fill(hubs ?? Rgba.White);
        if (hubs == null)
            hub.BlendMode = SKBlendMode.Clear;
        foreach (float x in new[] { -14f, 15f })
        {
            g.DrawCircle(x, 10, 6.5f, ink);
            g.DrawCircle(x, 10, 2.5f, hub);
        }
    }
}
