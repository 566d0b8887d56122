using OddJobs.Content.kit;
using OddJobs.Content.vehicles.models;
using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Content.town.traffic;

/// <summary>
/// What the working cars wear over their paint: the taxi's lit roof sign and its band of checks along both sides, the
/// parcel firm's green panels on the van. Near, the words are painted pictures; further off, plain boards in their colours.
/// </summary>
public static class TrafficCarLivery
{
    static readonly Rgba Board = Rgba.Hex("FFF3DC"), Letters = Rgba.Hex("2B2A36"), ParcelGreen = Rgba.Hex("1F8A6E"), ParcelPaper = Rgba.Hex("FFF8EA");

    /// <summary>The roof sign's size, and the checks' size and how many run along each side.</summary>
    static readonly Vector3 SignSize = new(0.6f, 0.19f, 0.26f);

    const float Check = 0.075f;

    /// <summary>The firm's name on its panels, as it is painted.</summary>
    public const string ParcelFirm = "Hop & Drop", ParcelMotto = "parcels all over town";

    public static void Put(TrafficCarSpec spec, CarShape s, MeshBuilder b, TrafficDetail detail)
    {
        if (spec.Livery == TrafficLivery.Taxi)
            Taxi(s, b, detail);
        else if (spec.Livery == TrafficLivery.Parcels)
            Parcels(s, b, detail);
    }

    static void Taxi(CarShape s, MeshBuilder b, TrafficDetail detail)
    {
        var (_, _, roofRear, roofFront) = s.Cabin;
        var centre = new Vector3(0, s.Roof + 0.07f + SignSize.Y / 2, (roofRear + roofFront) / 2);
        using (b.With(new Finish(Glow: 0.25f, NightGlow: 1.6f)))
            b.Box(centre, SignSize, Board.Linear, detail == TrafficDetail.Far ? 0 : 0.03f);
        if (detail == TrafficDetail.Far)
            return;
        b.Box(centre - new Vector3(0, SignSize.Y / 2 + 0.03f, 0), new(SignSize.X * 0.8f, 0.06f, SignSize.Z * 0.7f), Letters.Linear);
        if (detail != TrafficDetail.Near)
            return;
        foreach (int end in Shapes.Sides)
            using (b.At(centre, yaw: end > 0 ? 0 : 180))
                b.Picture(TaxiSign, new(0, 0, SignSize.Z / 2 + 0.004f), SignSize.X * 0.9f, SignSize.Y * 0.8f, glow: 0.3f, nightGlow: 1.6f);
        // Two rows of checks along the waist, between the wheel arches.
        float from = s.RearAxle + s.ArchRadius + 0.1f, to = s.FrontAxle - s.ArchRadius - 0.1f, y = s.Belt - 0.09f;
        var ink = Letters.Linear;
        foreach (int side in Shapes.Sides)
            for (int row = 0; row < 2; row++)
                for (float z = from + row * Check; z + Check <= to; z += Check * 2)
                {
                    float x = side * (s.HalfWidthAt(z) + 0.004f), top = y - row * Check;
                    b.Polygon(new Vector3(side, 0, 0), ink, new(x, top - Check, z), new(x, top - Check, z + Check), new(x, top, z + Check), new(x, top, z));
                }
    }

    static void Parcels(CarShape s, MeshBuilder b, TrafficDetail detail)
    {
        float from = s.Rear + 0.3f, to = s.Door.Rear - 0.12f;
        float foot = s.Belt - 0.05f, top = s.Roof - 0.3f;
        var size = new Vector2(to - from, top - foot);
        foreach (int side in Shapes.Sides)
        {
            float z = (from + to) / 2, x = side * (s.HalfWidth + 0.006f);
            if (detail == TrafficDetail.Near)
                using (b.At(new Vector3(x, (foot + top) / 2, z), yaw: side * 90))
                    b.Picture(ParcelPanel, Vector3.Zero, size.X, size.Y, glow: 0.1f);
            else if (detail == TrafficDetail.Middle)
                b.Box(new(x, (foot + top) / 2, z), new(0.01f, size.Y, size.X), ParcelGreen.Linear);
        }
    }

    static Texture TaxiSign => Paint.Picture("traffic:taxi-sign", 256, 80, (g, w, h) =>
    {
        using var board = Paint.Fill(Board);
        g.DrawRoundRect(0, 0, w, h, 10, 10, board);
        g.Text("TAXI", w / 2, h / 2, 58, Letters, Paint.Face(900), w - 24);
    });

    /// <summary>The van's side panel: a rounded green board, a parcel in a white square, the firm's name and its motto.</summary>
    static Texture ParcelPanel => Paint.Picture("traffic:parcel-panel", 512, 200, (g, w, h) =>
    {
        using var board = Paint.Fill(ParcelGreen);
        g.DrawRoundRect(4, 4, w - 8, h - 8, 26, 26, board);
        using var paper = Paint.Fill(ParcelPaper);
        float box = h * 0.52f, bx = 30, by = (h - box) / 2;
        g.DrawRoundRect(bx, by, box, box, 14, 14, paper);
        using var parcel = new SKPaint { Color = ParcelGreen.Sk(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeJoin = SKStrokeJoin.Round };
        float c = bx + box / 2, m = by + box / 2, r = box * 0.3f;
        using var cube = new SKPathBuilder();
        cube.MoveTo(c, m - r);
        cube.LineTo(c + r, m - r * 0.5f);
        cube.LineTo(c + r, m + r * 0.5f);
        cube.LineTo(c, m + r);
        cube.LineTo(c - r, m + r * 0.5f);
        cube.LineTo(c - r, m - r * 0.5f);
        cube.Close();
        cube.MoveTo(c - r, m - r * 0.5f);
        cube.LineTo(c, m);
        cube.LineTo(c + r, m - r * 0.5f);
        cube.MoveTo(c, m);
        cube.LineTo(c, m + r);
        using var drawn = cube.Detach();
        g.DrawPath(drawn, parcel);
        float text = bx + box + (w - bx - box) / 2 - 6;
        g.Text(ParcelFirm, text, h * 0.42f, 66, ParcelPaper, Paint.Face(900), w - box - 70);
        g.Text(ParcelMotto, text, h * 0.72f, 30, ParcelPaper, Paint.Face(600), w - box - 70);
    });
}
