using OddJobs.Content.hud;
using OddJobs.Content.kit;
using OddJobs.Content.town.blocks;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using SkiaSharp;

namespace OddJobs.Content.jobs;

/// <summary>
/// What the garbage run paints: the depot foreman who briefs the player, the map badges of a street container and the
/// dump, the bays the truck parks in, and the dump's name board at its gate.
/// </summary>
public static class GarbageMissionPictures
{
    static readonly Rgba Skin = Rgba.Hex("E0A77E"), Cap = Rgba.Hex("2F8A58"), Vest = Rgba.Hex("FF8A2A"), Shirt = Rgba.Hex("3E6A8A");

    /// <summary>The foreman: broad, moustached, in the depot's green cap and an orange vest, on a mint disc.</summary>
    public static Texture Foreman => Paint.Picture("jobs/garbage-foreman", 256, 256, (g, w, h) =>
    {
        float c = w / 2;
        using (var disc = Paint.Fill(HudStyle.Mint))
            g.DrawCircle(c, c, c, disc);
        g.Save();
        using (var round = new SKRoundRect(new SKRect(0, 0, w, h), c))
            g.ClipRoundRect(round, antialias: true);
        // Shoulders in a shirt, the vest over them with its reflective stripe.
        using (var shirt = Paint.Fill(Shirt))
            g.DrawRoundRect(new SKRect(38, 190, 218, 300), 60, 60, shirt);
        using (var vest = Paint.Fill(Vest))
        {
            g.DrawRoundRect(new SKRect(44, 196, 108, 300), 30, 30, vest);
            g.DrawRoundRect(new SKRect(148, 196, 212, 300), 30, 30, vest);
        }
        using (var stripe = Paint.Fill(Rgba.Hex("EDEFF2")))
            g.DrawRect(44, 232, 168, 10, stripe);
        using var skin = Paint.Fill(Skin);
        g.DrawRect(110, 160, 36, 40, skin);
        g.DrawCircle(80, 128, 14, skin);
        g.DrawCircle(176, 128, 14, skin);
        g.DrawOval(c, 124, 50, 58, skin);
        // The cap: a crown and a peak, with the depot's leaf on its front.
        using (var cap = Paint.Fill(Cap))
        {
            g.DrawRoundRect(new SKRect(76, 62, 180, 104), 40, 30, cap);
            g.DrawOval(c + 18, 102, 52, 10, cap);
        }
        using (var leaf = Paint.Fill(HudStyle.Paper))
            g.DrawOval(c, 82, 9, 6, leaf);
        using var ink = Paint.Fill(Rgba.Hex("2B2A36"));
        g.DrawCircle(c - 19, 124, 6, ink);
        g.DrawCircle(c + 19, 124, 6, ink);
        using (var brow = Paint.Stroke(Rgba.Hex("5A3A26"), 6))
        {
            g.DrawLine(c - 30, 110, c - 10, 108, brow);
            g.DrawLine(c + 10, 108, c + 30, 110, brow);
        }
        using (var moustache = Paint.Fill(Rgba.Hex("6A4630")))
        {
            g.DrawOval(c - 14, 152, 18, 8, moustache);
            g.DrawOval(c + 14, 152, 18, 8, moustache);
        }
        using (var mouth = Paint.Stroke(Rgba.Hex("9A4A3A"), 4))
            g.DrawArc(new SKRect(c - 14, 152, c + 14, 172), 20, 140, false, mouth);
        g.Restore();
    });

    /// <summary>A street container on the map: a gold badge with a wheeled bin.</summary>
    public static Texture BinBadge => MapPictures.Badge("garbage-bin", Palette.Orange, g =>
    {
        using var ink = Paint.Fill(HudStyle.Paper);
        using (var tub = MapPictures.Path((-15, -8), (15, -8), (12, 17), (-12, 17)))
            g.DrawPath(tub, ink);
        g.DrawRoundRect(new SKRect(-18, -16, 18, -10), 3, 3, ink);
        using var wheel = Paint.Fill(Palette.Orange);
        g.DrawCircle(-7, 17, 4, wheel);
        g.DrawCircle(7, 17, 4, wheel);
    });

    /// <summary>The dump on the map: a green badge with a heap and the arrow of a load going onto it.</summary>
    public static Texture DumpBadge => MapPictures.Badge("garbage-dump", Rgba.Hex("2FA877"), g =>
    {
        using var ink = Paint.Fill(HudStyle.Paper);
        using (var heap = MapPictures.Path((-22, 18), (-8, 0), (2, 6), (12, -4), (22, 18)))
            g.DrawPath(heap, ink);
        using var arrow = Paint.Stroke(HudStyle.Paper, 5);
        g.DrawLine(0, -22, 0, -8, arrow);
        using (var head = MapPictures.Path((-7, -10), (7, -10), (0, -2)))
            g.DrawPath(head, ink);
    });

    /// <summary>A bay marked in gold on the road: a faint wash, a frame and an arrow up the middle pointing the way in.</summary>
    public static Mesh BayMark(Vector2 size) => Models.Get($"jobs/garbage-bay/{size.X}x{size.Y}", b =>
    {
        using var m = b.With(Materials.Decal);
        var (hx, hz) = (size.X / 2, size.Y / 2);
        const float line = 0.16f;
        using (b.With(new Finish(Glow: 0.9f, Alpha: 0.22f)))
            b.Flat(-hx, -hz, hx, hz, 0.02f, Palette.Gold.Linear);
        using (b.With(new Finish(Glow: 1, Alpha: 0.95f)))
        {
            var paint = Palette.Gold.Linear;
            b.Flat(-hx, -hz, hx, -hz + line, 0.03f, paint);
            b.Flat(-hx, hz - line, hx, hz, 0.03f, paint);
            b.Flat(-hx, -hz, -hx + line, hz, 0.03f, paint);
            b.Flat(hx - line, -hz, hx, hz, 0.03f, paint);
            b.Polygon(Vector3.UnitY, paint, new(-0.7f, 0.03f, 1.2f), new(0.7f, 0.03f, 1.2f), new(0, 0.03f, 2.4f));
            b.Flat(-0.2f, -2.2f, 0.2f, 1.22f, 0.03f, paint);
        }
    });

    /// <summary>The dump's name on a board beside its gate, facing the street, so the place reads as the town's dump.</summary>
    public static void DumpSign(Node town, (int Column, int Row) block)
    {
        var lot = TownPlan.Town.LotAt(block.Column, block.Row);
        var sign = town.Add(new Node("Dump Sign") { LocalPosition = new Vector3(lot.Centre.X + 12, 0, lot.Centre.Y - BlockKit.Half - 0.3f), LocalRotation = Angles.Yaw(180) });
        sign.Add(new MeshRenderer
        {
            Mesh = Models.Get("jobs/dump-sign", b =>
            {
                foreach (int s in Shapes.Sides)
                    b.Block(new(s * 2.6f, 0, 0), new(0.2f, 3.6f, 0.2f), Palette.Iron.Linear);
                b.Box(new(0, 2.9f, 0), new(5.6f, 1.3f, 0.12f), Palette.Paper.Linear);
                b.Picture(Pictures.ShopSign("Town Dump", Rgba.Hex("2F8A58"), Palette.Paper, Palette.Orange), new(0, 2.9f, 0.07f), 5.4f, 1.1f, glow: 0.2f);
            }),
        });
    }

    /// <summary>The card behind the run's fades: depot green with soft rays, a big paper bin and warning stripes at the foot.</summary>
    public static Texture Loading => Paint.Picture("jobs/garbage-loading", 1280, 720, (g, w, h) =>
    {
        g.Clear(Cap.Sk());
        using (var rays = Paint.Fill(Palette.Paper, 0.07f))
            for (int i = 0; i < 12; i++)
            {
                float a0 = i * MathF.PI / 6, a1 = a0 + MathF.PI / 14;
                using var ray = MapPictures.Path((w / 2, h * 0.5f), (w / 2 + 1600 * MathF.Cos(a0), h * 0.5f + 1600 * MathF.Sin(a0)), (w / 2 + 1600 * MathF.Cos(a1), h * 0.5f + 1600 * MathF.Sin(a1)));
                g.DrawPath(ray, rays);
            }
        using var paper = Paint.Fill(Palette.Paper);
        using (var tub = MapPictures.Path((w / 2 - 120, h * 0.34f), (w / 2 + 120, h * 0.34f), (w / 2 + 96, h * 0.74f), (w / 2 - 96, h * 0.74f)))
            g.DrawPath(tub, paper);
        g.DrawRoundRect(new SKRect(w / 2 - 140, h * 0.25f, w / 2 + 140, h * 0.31f), 14, 14, paper);
        using (var wheel = Paint.Fill(Rgba.Hex("1B4F36")))
            foreach (float x in new[] { -62f, 62f })
                g.DrawCircle(w / 2 + x, h * 0.75f, 26, wheel);
        using (var rib = Paint.Fill(Cap, 0.6f))
            foreach (float x in new[] { -50f, 0f, 50f })
                g.DrawRoundRect(new SKRect(w / 2 + x - 9, h * 0.39f, w / 2 + x + 9, h * 0.68f), 9, 9, rib);
        using var stripe = Paint.Fill(Vest);
        for (float x = -40; x < w + 40; x += 80)
            g.DrawRect(x, h * 0.88f, 40, h * 0.12f, stripe);
    });
}
