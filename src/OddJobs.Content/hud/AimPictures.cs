/*
 * Draws small white pictures from SVG path text. A property lists its parts in painting order, F
 * for a filled shape, S for a stroked line and C for a hole, and Icon paints them in turn through
 * Paint.Picture, so later parts lie over or cut into earlier ones. Circle, Rounded and Star write
 * path text that can be joined with + to make several shapes one part. Burst paints its rays and
 * glow itself on a larger canvas. The properties keep no texture of their own: each read calls
 * Paint.Picture again with the same name.
 */
using System.Globalization;
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Content.hud;

/// <summary>
/// The HUD's pictograms for objectives, needs, dreams and rewards: white vector shapes on a 96 square, painted once
/// and tinted by the image that shows them.
/// </summary>
public static class AimPictures
{
    /// <summary>
    /// The coordinates in the paths below are pixels of this square, and Icon does not scale them.
    /// Changing the size alone would crop the shapes or leave them in a corner.
    /// </summary>
    const int Size = 96;

    // ---- the needs ----
    public static Texture Fork => Icon("fork", S("M26 12V34Q26 44 34 44Q42 44 42 34V12M34 12V30M34 44V84", 7), F("M60 12Q78 20 76 50H62Z"), S("M66 50V84", 8));
    public static Texture Bolt => Icon("bolt", F("M56 6L18 54H44L36 90L78 38H52Z"));
    /// <summary>
    /// The outline is centred on the circle's edge, so radius 34 with width 8 reaches 38 from the
    /// centre and the face spans 10 to 86.
    /// </summary>
    public static Texture Smile => Icon("smile", S(Circle(48, 48, 34), 8), S("M32 56Q48 72 64 56", 8), F(Circle(36, 40, 5) + Circle(60, 40, 5)));

    // ---- objectives: the career ----
    public static Texture NewJob => Icon("aim_new_job", F(Rounded(12, 32, 84, 80, 9)), S("M36 32V22H60V32", 7), C("M12 50H84V54H12Z"), C(Rounded(42, 46, 54, 58, 3)));
    public static Texture LevelUp => Icon("aim_level_up", F("M48 10L82 46H62V84H34V46H14Z"));
    public static Texture Sleep => Icon("aim_sleep", S("M10 36V82M10 66H86V82M86 66V54Q86 46 78 46H40V66", 8), F(Circle(25, 55, 9)), S("M54 12H70L54 30H70", 5));
    public static Texture Licence => Icon("aim_licence", S(Rounded(10, 22, 86, 76, 9), 7), F(Circle(32, 44, 9) + "M18 66Q20 54 32 54Q44 54 46 66Z"), S("M56 38H74M56 50H74M56 62H68", 6));

    // ---- objectives: the jobs ----
    public static Texture PhoneJobs => Icon("aim_phone_jobs", F(Rounded(26, 8, 70, 88, 10)), C(Rounded(32, 18, 64, 70, 3)), C(Circle(48, 79, 4)), F(Rounded(38, 30, 58, 52, 3)));
    public static Texture PizzaBox => Icon("aim_pizza_box", F(Rounded(10, 38, 86, 78, 6)), C("M10 48H86V52H10Z"), C("M36 58H60L48 72Z"), S("M34 28Q30 22 34 16M48 28Q44 22 48 16M62 28Q58 22 62 16", 5));
    public static Texture Bin => Icon("aim_bin", S("M16 24H80M40 24V16H56V24", 7), F("M22 32H74L67 86H29Z"), C("M38 42H43V76H38ZM53 42H58V76H53Z"));
    public static Texture HardHat => Icon("aim_hard_hat", F("M14 64Q14 28 48 26Q82 28 82 64Z"), S("M6 70H90", 9), C("M45 28H51V50H45Z"));
    public static Texture Mask => Icon("aim_mask", F("M6 40Q48 22 90 40Q90 64 70 64Q58 64 48 54Q38 64 26 64Q6 64 6 40Z"), C("M20 45Q30 36 40 45Q30 52 20 45ZM56 45Q66 36 76 45Q66 52 56 45Z"));

    // ---- objectives: meals ----
    public static Texture Coffee => Icon("aim_coffee", F("M16 38H66V60Q66 82 41 82Q16 82 16 60Z"), S("M66 46Q84 46 84 56Q84 66 66 66", 7), S("M32 12Q26 20 32 28M48 12Q42 20 48 28", 5));
    public static Texture Slice => Icon("aim_slice", F("M48 88L12 24Q48 6 84 24Z"), C(Circle(38, 34, 7) + Circle(60, 36, 6) + Circle(48, 56, 6)), S("M14 22Q48 4 82 22", 6));
    public static Texture HotDog => Icon("aim_hot_dog", F("M8 54Q8 38 24 38H72Q88 38 88 54Q88 70 72 70H24Q8 70 8 54Z"), C("M18 48Q33 58 48 48Q63 58 78 48L78 54Q63 64 48 54Q33 64 18 54Z"));
    public static Texture Pasta => Icon("aim_pasta", F("M8 48H88Q86 82 48 82Q10 82 8 48Z"), S("M26 44Q30 18 42 32Q50 12 60 34Q66 22 72 42", 6));
    public static Texture Burger => Icon("aim_burger", F("M12 42Q12 14 48 14Q84 14 84 42Z"), S("M12 52H84", 9), F("M14 62H82Q82 82 62 82H34Q14 82 14 62Z"));
    public static Texture Salad => Icon("aim_salad", F("M10 50H86Q84 84 48 84Q12 84 10 50Z"), F("M24 46Q22 22 44 20Q42 40 24 46ZM72 46Q74 22 52 18Q54 40 72 46ZM48 44Q38 28 48 10Q58 28 48 44Z"));
    /// <summary>
    /// The two bars cut the disc into quarters with gaps 4 wide, then the toppings are punched out,
    /// one in each quarter.
    /// </summary>
    public static Texture WholePizza => Icon("aim_whole_pizza", F(Circle(48, 48, 38)), C("M46 10H50V86H46ZM10 46H86V50H10Z"), C(Circle(32, 32, 6) + Circle(64, 30, 6) + Circle(30, 64, 6) + Circle(64, 64, 6)));

    // ---- objectives: the gym ----
    public static Texture Barbell => Icon("aim_barbell", S("M16 48H80", 6), F(Rounded(10, 28, 24, 68, 4) + Rounded(72, 28, 86, 68, 4)), F(Rounded(26, 36, 32, 60, 2) + Rounded(64, 36, 70, 60, 2)));
    public static Texture PullUp => Icon("aim_pull_up", S("M8 14H88", 7), F(Circle(48, 34, 9)), S("M26 14L36 46H60L70 14M48 46V66L38 86M48 66L58 86", 8));
    public static Texture PushUp => Icon("aim_push_up", S("M6 84H90", 5), F(Circle(80, 44, 9)), S("M16 66L70 52M62 54V82M16 66L10 82", 9));
    public static Texture Dumbbell => Icon("aim_dumbbell", S("M32 64L64 32", 8), S("M18 58L38 78M58 18L78 38", 16));

    // ---- objectives: buying ----
    public static Texture Shirt => Icon("aim_shirt", F("M32 12L8 28L18 46L28 41V86H68V41L78 46L88 28L64 12Q58 24 48 24Q38 24 32 12Z"));
    /// <summary>
    /// The wheel arches are cut with radius 12 and the wheels filled afterwards with radius 8 on
    /// the same centres, which leaves a clear ring 4 wide that parts each wheel from the body. The
    /// other cars and the van use the same order.
    /// </summary>
    public static Texture Car => Icon("aim_car", F("M8 68V52Q8 46 16 44L30 24H66L80 44Q88 46 88 52V68Z"), C(Circle(28, 68, 12) + Circle(68, 68, 12) + "M36 30H46V42H30ZM52 30H62L70 42H52Z"), F(Circle(28, 68, 8) + Circle(68, 68, 8)));
    public static Texture Scooter => Icon("aim_scooter", S(Circle(22, 70, 11) + Circle(74, 70, 11), 6), S("M22 70H52L62 42H70M62 42L74 70M64 42V26H78", 7), F(Rounded(28, 48, 52, 58, 5)));
    public static Texture Building => Icon("aim_building", F("M10 46L48 12L86 46V86H10Z"), C(Rounded(40, 58, 56, 86, 3)), C(Rounded(20, 52, 32, 64, 2) + Rounded(64, 52, 76, 64, 2)));
    public static Texture Armchair => Icon("aim_armchair", F(Rounded(20, 24, 76, 58, 10)), F(Rounded(8, 44, 24, 78, 7) + Rounded(72, 44, 88, 78, 7)), F(Rounded(22, 58, 74, 74, 4)), S("M16 78V88M80 78V88", 7));

    // ---- dreams ----
    public static Texture Phone => Icon("dream_phone", F(Rounded(28, 6, 68, 90, 10)), C(Rounded(33, 16, 63, 74, 3)), C(Circle(48, 82, 4)), F("M40 30L58 44L40 58Z"));
    /// <summary>
    /// The star is the last part and sits above the bonnet: centre 84, 16 and reach 10 put its tips
    /// at x 74 and 94, just inside the square.
    /// </summary>
    public static Texture FirstCar => Icon("dream_first_car", F("M8 70V54Q8 46 18 44L28 22Q30 18 36 18H60Q66 18 70 24L80 44Q88 46 88 54V70Z"), C(Circle(28, 70, 12) + Circle(68, 70, 12) + "M34 26H46V42H28ZM52 26H62L70 42H52Z"), F(Circle(28, 70, 8) + Circle(68, 70, 8)), F(Star(84, 16, 10)));
    public static Texture Flat => Icon("dream_flat", F(Rounded(18, 8, 78, 90, 4)), C(Rounded(26, 18, 40, 30, 2) + Rounded(56, 18, 70, 30, 2) + Rounded(26, 40, 40, 52, 2) + Rounded(56, 40, 70, 52, 2) + Rounded(40, 66, 56, 90, 2)));
    public static Texture Kiosk => Icon("dream_kiosk", F("M8 34L18 12H78L88 34Z"), C("M30 12H38L34 34H26ZM58 12H66L70 34H62Z"), F(Rounded(16, 40, 80, 88, 4)), C(Rounded(24, 48, 72, 66, 3)));
    public static Texture Van => Icon("dream_van", F("M6 70V30Q6 22 14 22H62L84 44Q90 48 90 56V70Z"), C(Circle(26, 70, 12) + Circle(70, 70, 12) + "M60 30L78 46H60Z"), F(Circle(26, 70, 8) + Circle(70, 70, 8)));
    public static Texture House => Icon("dream_house", F("M6 48L48 10L90 48H80V86H16V48Z"), F("M66 14H76V34L66 26Z"), C(Rounded(40, 58, 56, 86, 3) + Rounded(22, 54, 34, 66, 2) + Rounded(62, 54, 74, 66, 2)));
    public static Texture SportsCar => Icon("dream_sports_car", F("M4 66V56Q4 50 12 48L34 36H60L84 48Q92 50 92 58V66Z"), C(Circle(24, 66, 11) + Circle(72, 66, 11) + "M38 40H48V48H28ZM54 40H60L72 48H54Z"), F(Circle(24, 66, 7) + Circle(72, 66, 7)));

    // ---- rewards and boxes ----
    public static Texture Money => Icon("reward_money", S(Rounded(20, 40, 88, 76, 8), 6), F(Rounded(6, 22, 74, 60, 8)), C(Circle(40, 41, 13)), F(Circle(40, 41, 7)), C(Circle(16, 32, 3) + Circle(64, 50, 3)));
    /// <summary>
    /// The sign is a hole in the disc, so a tint colours the disc and whatever lies behind the
    /// image shows through the sign.
    /// </summary>
    public static Texture Plus => Icon("reward_plus", F(Circle(48, 48, 42)), C("M42 22H54V42H74V54H54V74H42V54H22V42H42Z"));
    public static Texture Arrow => Icon("reward_arrow", F(Circle(48, 48, 42)), C("M48 18L74 46H58V76H38V46H22Z"));
    /// <summary>
    /// The shaft starts at x 46, which is the ring's centre 30 plus its radius 16, so it joins the
    /// ring without crossing its hole.
    /// </summary>
    public static Texture Key => Icon("reward_key", S(Circle(30, 48, 16), 9), S("M46 48H88M76 48V64M64 48V60", 9));
    public static Texture Stars => Icon("aim_stars", F(Star(22, 24, 13) + Star(76, 20, 9) + Star(78, 74, 12) + Star(18, 74, 8)));
    /// <summary>
    /// Radius 42 plus half the line width of 6 reaches 45 from the centre, inside the 48 available.
    /// </summary>
    public static Texture Ring => Icon("aim_ring", S(Circle(48, 48, 42), 6));
    public static Texture Flag => Icon("message_flag", S("M24 86V10", 8), F("M28 12H76L64 30L76 48H28Z"));
    public static Texture Check => Icon("message_check", S("M20 50L40 70L78 28", 11));
    public static Texture Cross => Icon("message_cross", S("M24 24L72 72M72 24L24 72", 11));
    public static Texture Skip => Icon("message_skip", F("M12 16L48 48L12 80ZM48 16L84 48L48 80Z"));
    public static Texture Stopwatch => Icon("timer_stopwatch", S(Circle(48, 54, 32), 8), S("M48 54V36M40 10H56M48 10V20", 7));
    public static Texture Muscle => Icon("char_muscle", F("M14 80Q10 52 30 34L40 14H56L52 30Q70 26 80 40Q90 56 74 70Q56 84 14 80Z"));

    /// <summary>A soft sun burst behind a reward's picture.</summary>
    public static Texture Burst => Paint.Picture("reward_burst", 256, 256, (c, w, h) =>
    {
        // White at alpha 70 of 255 keeps the rays faint, so they stay weaker than the glow painted
        // over them.
        using var rays = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
        for (int i = 0; i < 12; i++)
        {
            // Rays start every 30 degrees (Tau / 12) and are 12 degrees wide (Tau / 30), leaving
            // gaps of 18 degrees.
            float a0 = i * MathF.Tau / 12, a1 = a0 + MathF.Tau / 30;
            // Each ray is a triangle from the centre to two points 128 away. Ray 0 runs from 128,
            // 128 to 256, 128 and to about 253.2, 154.6. The radius is half the picture's width,
            // so the rays touch the edges but leave the corners empty.
            using var ray = SKPath.ParseSvgPathData(string.Create(CultureInfo.InvariantCulture,
                $"M128 128L{128 + 128 * MathF.Cos(a0)} {128 + 128 * MathF.Sin(a0)}L{128 + 128 * MathF.Cos(a1)} {128 + 128 * MathF.Sin(a1)}Z"));
            c.DrawPath(ray, rays);
        }
        // The gradient fades out at radius 100, the same radius as the circle drawn with it, so
        // the glow ends without a visible rim.
        using var glow = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 100, [new SKColor(255, 255, 255, 200), SKColors.Transparent], SKShaderTileMode.Clamp) };
        c.DrawCircle(128, 128, 100, glow);
    });

    // ---- drawing ----

    readonly record struct Part(string Path, float Width, bool Clear);

    /// <summary>
    /// Width 0 is what tells Icon to fill the path instead of stroking it.
    /// </summary>
    static Part F(string path) => new(path, 0, false);

    /// <summary>
    /// The width must be above 0, or Icon fills the path. Half of it falls on each side of the
    /// line, and the round caps add the same half beyond open ends.
    /// </summary>
    static Part S(string path, float width) => new(path, width, false);

    /// <summary>Cut out of what is painted before it.</summary>
    static Part C(string path) => new(path, 0, true);

    /// <summary>
    /// Paints the parts in the order given. The order matters for C, which erases only what is
    /// already there: a hole listed first would cut nothing.
    /// </summary>
    static Texture Icon(string name, params Part[] parts) => Paint.Picture("icon_" + name, Size, Size, (c, _, _) =>
    {
        foreach (var part in parts)
        {
            // Parsing gives null for malformed path text, and DrawPath does not accept null, so a
            // typing error in a path fails here instead of drawing a partial icon.
            using var path = SKPath.ParseSvgPathData(part.Path);
            // Stroke width, cap and join have no effect on a filled part. Clear mode ignores the
            // white colour and leaves transparent pixels within the shape.
            using var paint = new SKPaint
            {
                Color = SKColors.White,
                IsAntialias = true,
                Style = part.Width > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill,
                StrokeWidth = part.Width,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
                BlendMode = part.Clear ? SKBlendMode.Clear : SKBlendMode.SrcOver,
            };
            c.DrawPath(path, paint);
        }
    });

    /// <summary>
    /// Starts at the leftmost point and draws two half circles, because an SVG arc that ends where
    /// it starts draws nothing. Circle(48, 48, 34) gives M14 48, an arc 68 to the right and one 68
    /// back. Invariant culture matters because a decimal comma, as Russian uses, would be read as a
    /// separator and split one number into two.
    /// </summary>
    static string Circle(float x, float y, float r) => string.Create(CultureInfo.InvariantCulture, $"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0Z");

    /// <summary>
    /// Takes two opposite corners, not a size, and r should be at most half the shorter side or the
    /// edges run backwards. It runs clockwise while Circle runs anticlockwise, so overlapping the
    /// two within one filled part would cancel out and leave a hole; use separate parts for that.
    /// </summary>
    static string Rounded(float x0, float y0, float x1, float y1, float r) => string.Create(CultureInfo.InvariantCulture,
        $"M{x0 + r} {y0}H{x1 - r}Q{x1} {y0} {x1} {y0 + r}V{y1 - r}Q{x1} {y1} {x1 - r} {y1}H{x0 + r}Q{x0} {y1} {x0} {y1 - r}V{y0 + r}Q{x0} {y0} {x0 + r} {y0}Z");

    /// <summary>A four-pointed sparkle.</summary>
    static string Star(float x, float y, float r) => string.Create(CultureInfo.InvariantCulture,
        $"M{x} {y - r}Q{x} {y} {x + r} {y}Q{x} {y} {x} {y + r}Q{x} {y} {x - r} {y}Q{x} {y} {x} {y - r}Z");
}
