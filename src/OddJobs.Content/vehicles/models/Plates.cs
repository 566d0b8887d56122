using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.vehicles.models;

/// <summary>Number plates: cream with dark lettering, "OJ" and three digits of the vehicle's own.</summary>
public static class Plates
{
    static readonly Rgba Plate = Rgba.Hex("FFF8E4"), Letters = Rgba.Hex("2B2A36");

    /// <summary>A plate's size in metres.</summary>
    public const float Width = 0.44f, Height = 0.125f, ScooterWidth = 0.2f, ScooterHeight = 0.12f;

    /// <summary>The registration a vehicle carries, the same on every copy of it.</summary>
    public static string Number(int index) => "OJ " + (204 + index * 53 % 700);

    public static Texture Picture(int index) =>
        Paint.Picture("plate:" + index, 256, 72, (g, w, h) =>
        {
            using var board = Paint.Fill(Plate);
            g.DrawRoundRect(2, 2, w - 4, h - 4, 8, 8, board);
            using var edge = Paint.Stroke(Letters, 3);
            g.DrawRoundRect(6, 6, w - 12, h - 12, 6, 6, edge);
            g.Text(Number(index), w / 2, h / 2, 46, Letters, Paint.Face(900), w - 30);
        });

    /// <summary>A plate facing +z at a point.</summary>
    public static void Put(MeshBuilder b, int index, Vector3 centre, float width = Width, float height = Height) =>
        b.Picture(Picture(index), centre, width, height);
}
