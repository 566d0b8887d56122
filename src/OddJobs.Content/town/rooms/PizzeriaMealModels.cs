/*
 * Builds the meals, the tray and the empty plate out of lathed, tubed, ball and flat shapes added
 * to the caller's MeshBuilder, in metres with y up. Makers is the way in to the meals: a meal's
 * number picks its method, and PizzeriaMealPictures runs that method to draw the menu card. Within
 * a meal the parts are stacked by fixed heights, so a change to one layer's height means moving
 * the layers above it. Scattered toppings come from a Random with a constant seed, so a meal has
 * the same shape however often it is built.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.town.rooms;

/// <summary>
/// The pizzeria's meals as they come out on the waiter's tray, each about a plate across and standing on the origin:
/// a coffee, a slice, a hot dog, a bowl of pasta, the burger, a salad and a whole pizza on its board; and the round
/// tray itself, with its two handles where the waiter's hands go.
/// </summary>
public static class PizzeriaMealModels
{
    /// <summary>The tray's radius and the height of its top, metres.</summary>
    public const float TrayRadius = 0.27f, TrayTop = 0.025f;

    /// <summary>
    /// Several colours are shared: Basil garnishes the slice, pasta, salad and whole pizza, and
    /// Sausage colours the hot dog and both pizzas' toppings, so a new value shows on all of them.
    /// </summary>
    static readonly Rgba Crust = Rgba.Hex("E8A85A"), Sauce = Rgba.Hex("D8452C"), Cheese = Rgba.Hex("F6D77A"), Basil = Rgba.Hex("4E9A3E"),
        Bun = Rgba.Hex("E09A48"), Patty = Rgba.Hex("6A3A26"), Sausage = Rgba.Hex("C0583A"), Noodle = Rgba.Hex("F2C868"),
        Coffee = Rgba.Hex("5A3220"), China = Rgba.Hex("FBF6EC"), Tomato = Rgba.Hex("E84A3A"), Lettuce = Rgba.Hex("8CC850");

    /// <summary>
    /// The position is the meal's number, from 0 for the coffee to 6 for the whole pizza.
    /// PizzeriaMealPictures.Of indexes this array directly, so reordering it changes which picture
    /// a number gets, and a number outside 0 to 6 throws.
    /// </summary>
    public static readonly Action<MeshBuilder>[] Makers = [CoffeeCup, Slice, HotDog, Pasta, Burger, Salad, WholePizza];

    public static void Tray(MeshBuilder b)
    {
        var metal = Rgba.Hex("C8CCD4").Linear;
        // The profile is pairs of radius and height, run from the foot up over the rim and in to
        // the axis. TrayTop is the rim's height; the middle lies 6 mm lower, at 0.019.
        b.Lathe(Vector3.Zero, 20, metal, new(TrayRadius - 0.02f, 0), new(TrayRadius, 0.005f), new(TrayRadius, TrayTop), new(TrayRadius - 0.012f, TrayTop), new(0, TrayTop - 0.006f));
        // One handle on each side, mirrored by the sign. The ends start 1 cm inside the rim so
        // they join the tray, and the grip stands 3 cm out, at x = ±0.30.
        foreach (int s in new[] { -1, 1 })
            b.Tube(metal * 0.9f, 0.008f, new Vector3(s * (TrayRadius - 0.01f), TrayTop, -0.05f), new Vector3(s * (TrayRadius + 0.03f), TrayTop, -0.03f), new Vector3(s * (TrayRadius + 0.03f), TrayTop, 0.03f), new Vector3(s * (TrayRadius - 0.01f), TrayTop, 0.05f));
    }

    public static void EmptyPlate(MeshBuilder b) => Plate(b, 0.11f);

    /// <summary>A white plate with a raised rim, its top at 1.5 cm.</summary>
    static void Plate(MeshBuilder b, float radius) =>
        b.Lathe(Vector3.Zero, 18, China.Linear, new(radius * 0.6f, 0), new(radius, 0.012f), new(radius * 0.96f, 0.018f), new(radius * 0.7f, 0.012f), new(0, 0.01f));

    static void CoffeeCup(MeshBuilder b)
    {
        Plate(b, 0.075f);
        b.Lathe(new(0, 0.012f, 0), 14, China.Linear, new(0.025f, 0), new(0.034f, 0.012f), new(0.042f, 0.06f), new(0.04f, 0.062f), new(0.036f, 0.058f));
        // The coffee's radius of 0.037 keeps it inside the cup's wall, which is about 0.040 at
        // this height; a wider disc would poke through the china.
        b.Lathe(new(0, 0.062f, 0), 14, Coffee.Linear, new(0.037f, 0), new(0, 0.002f));
        b.Lathe(new(0.01f, 0.0645f, 0.008f), 10, Rgba.Hex("D8A878").Linear, new(0.016f, 0), new(0, 0.001f));
        b.Tube(China.Shade(0.95f), 0.006f, new Vector3(0.04f, 0.05f, 0), new Vector3(0.058f, 0.048f, 0), new Vector3(0.06f, 0.032f, 0), new Vector3(0.04f, 0.024f, 0));
    }

    static void Slice(MeshBuilder b)
    {
        Plate(b, 0.11f);
        var tip = new Vector3(0, 0.02f, -0.08f);
        var left = new Vector3(-0.07f, 0.02f, 0.06f);
        var right = new Vector3(0.07f, 0.02f, 0.06f);
        using (b.At(new Vector3(0, 0, 0)))
        {
            // The cheese lies 12 mm above the base, at 0.032, the height from which the sausage
            // discs rise.
            b.Polygon(Vector3.UnitY, Cheese.Linear, tip + new Vector3(0, 0.012f, 0), left + new Vector3(0, 0.012f, 0), right + new Vector3(0, 0.012f, 0));
            b.Polygon(Vector3.UnitY, Crust.Shade(0.85f), tip, right, left);
        }
        b.Tube(Crust.Linear, 0.014f, 0.014f, 6, left + new Vector3(-0.004f, 0.012f, 0.006f), new Vector3(0, 0.034f, 0.072f), right + new Vector3(0.004f, 0.012f, 0.006f));
        foreach (var (x, z) in new[] { (0f, -0.02f), (-0.03f, 0.03f), (0.03f, 0.025f) })
            b.Lathe(new(x, 0.032f, z), 8, Sausage.Linear, new(0.014f, 0), new(0, 0.004f));
        b.Ball(new(0.012f, 0.034f, 0.0f), new Vector3(0.008f, 0.003f, 0.012f), Basil.Linear, 6);
    }

    static void HotDog(MeshBuilder b)
    {
        Plate(b, 0.11f);
        foreach (int s in new[] { -1, 1 })
            b.Ball(new(s * 0.018f, 0.035f, 0), new Vector3(0.022f, 0.02f, 0.085f), Bun.Linear, 10);
        b.Ball(new(0, 0.05f, 0), new Vector3(0.015f, 0.015f, 0.1f), Sausage.Linear, 10);
        var zig = new List<Vector3>();
        // Nine points, 17.5 mm apart, run from z = -0.07 to 0.07 and swing 8 mm to either side.
        for (int i = 0; i <= 8; i++)
            zig.Add(new(i % 2 == 0 ? -0.008f : 0.008f, 0.066f, -0.07f + i * 0.0175f));
        b.Tube(Rgba.Hex("F6C83A").Linear, 0.0035f, 0.0035f, 4, [.. zig]);
    }

    static void Pasta(MeshBuilder b)
    {
        b.Lathe(Vector3.Zero, 18, China.Linear, new(0.05f, 0), new(0.09f, 0.02f), new(0.115f, 0.05f), new(0.11f, 0.052f), new(0.08f, 0.03f), new(0, 0.026f));
        var rng = new Random(31);
        for (int i = 0; i < 14; i++)
        {
            // Strands centre at most 0.06 out and reach 0.03 to each side, so they stay within x =
            // ±0.09, inside the bowl's 0.11 rim. The next line heaps them: 0.069 high in the
            // middle, 0.045 at the edge.
            float a = rng.NextSingle() * MathF.Tau, r = rng.NextSingle() * 0.06f;
            var c = new Vector3(MathF.Cos(a) * r, 0.045f + (0.06f - r) * 0.4f, MathF.Sin(a) * r);
            b.Tube(Noodle.Shade(0.9f + rng.NextSingle() * 0.15f), 0.005f, 0.005f, 4, c + new Vector3(-0.03f, 0, 0), c + new Vector3(0, 0.01f, 0.02f), c + new Vector3(0.03f, 0, 0));
        }
        b.Ball(new(0, 0.075f, 0), new Vector3(0.04f, 0.012f, 0.035f), Sauce.Linear, 10);
        b.Ball(new(0.012f, 0.088f, 0.004f), new Vector3(0.012f, 0.004f, 0.018f), Basil.Linear, 6);
    }

    static void Burger(MeshBuilder b)
    {
        Plate(b, 0.11f);
        b.Lathe(new(0, 0.016f, 0), 16, Bun.Shade(0.9f), new(0.055f, 0), new(0.06f, 0.012f), new(0.058f, 0.022f), new(0, 0.024f));
        b.Lathe(new(0, 0.038f, 0), 16, Patty.Linear, new(0.062f, 0), new(0.064f, 0.01f), new(0.06f, 0.022f), new(0, 0.023f));
        // The square's half side of 0.066 is less than the lettuce's 0.068 radius, but its corners
        // reach 0.093, so just the corners stick out of the burger.
        b.Polygon(Vector3.UnitY, Cheese.Linear, new(-0.066f, 0.062f, -0.066f), new(-0.066f, 0.062f, 0.066f), new(0.066f, 0.062f, 0.066f), new(0.066f, 0.062f, -0.066f));
        b.Lathe(new(0, 0.061f, 0), 14, Lettuce.Linear, new(0.068f, 0), new(0.064f, 0.006f), new(0, 0.007f));
        b.Lathe(new(0, 0.068f, 0), 14, Tomato.Linear, new(0.052f, 0), new(0.052f, 0.008f), new(0, 0.008f));
        b.Lathe(new(0, 0.076f, 0), 16, Bun.Linear, new(0.06f, 0), new(0.062f, 0.012f), new(0.05f, 0.038f), new(0.028f, 0.05f), new(0, 0.053f));
        var rng = new Random(17);
        for (int i = 0; i < 10; i++)
        {
            float a = rng.NextSingle() * MathF.Tau, r = 0.012f + rng.NextSingle() * 0.03f;
            // Seed height follows an ellipse 0.06 in radius and 0.053 high, standing on the top
            // bun's base: r = 0.042 gives about 0.114. Max keeps the root from turning into NaN
            // should r ever be let past 0.06.
            float y = 0.076f + 0.053f * MathF.Sqrt(MathF.Max(0, 1 - r * r / (0.06f * 0.06f)));
            b.Ball(new(MathF.Cos(a) * r, y, MathF.Sin(a) * r), new Vector3(0.004f, 0.002f, 0.0025f), China.Linear, 4);
        }
    }

    static void Salad(MeshBuilder b)
    {
        b.Lathe(Vector3.Zero, 18, Rgba.Hex("F0E6D2").Linear, new(0.05f, 0), new(0.09f, 0.02f), new(0.11f, 0.055f), new(0.105f, 0.057f), new(0.08f, 0.035f), new(0, 0.03f));
        var rng = new Random(23);
        for (int i = 0; i < 12; i++)
        {
            float a = rng.NextSingle() * MathF.Tau, r = rng.NextSingle() * 0.065f;
            // Leaves 0, 3, 6 and 9 are basil, the other eight lettuce.
            var leaf = i % 3 == 0 ? Basil : Lettuce;
            b.Ball(new(MathF.Cos(a) * r, 0.06f + (0.065f - r) * 0.3f, MathF.Sin(a) * r), new Vector3(0.03f, 0.012f, 0.022f), leaf.Shade(0.85f + rng.NextSingle() * 0.25f), 6);
        }
        foreach (var (x, z) in new[] { (0.03f, 0.01f), (-0.025f, 0.03f), (-0.01f, -0.035f) })
            b.Ball(new(x, 0.08f, z), 0.013f, Tomato.Linear, 8);
        b.Ball(new(0.0f, 0.085f, 0.0f), new Vector3(0.018f, 0.006f, 0.018f), Rgba.Hex("F4EEDC").Linear, 8);
    }

    static void WholePizza(MeshBuilder b)
    {
        b.Lathe(Vector3.Zero, 20, Palette.Wood.Linear, new(0.21f, 0), new(0.21f, 0.015f), new(0, 0.015f));
        b.Box(new(0, 0.008f, -0.25f), new(0.05f, 0.014f, 0.1f), Palette.Wood.Shade(0.9f));
        b.Lathe(new(0, 0.015f, 0), 20, Crust.Linear, new(0.18f, 0), new(0.185f, 0.012f), new(0.17f, 0.022f), new(0.155f, 0.016f), new(0, 0.014f));
        // Sauce, cheese and sausage each start at the height of the middle of the layer below:
        // 0.015 + 0.014 = 0.029, then 0.031, then 0.033.
        b.Lathe(new(0, 0.029f, 0), 20, Sauce.Linear, new(0.155f, 0), new(0, 0.002f));
        b.Lathe(new(0, 0.031f, 0), 16, Cheese.Linear, new(0.14f, 0), new(0, 0.002f));
        var rng = new Random(8);
        for (int i = 0; i < 9; i++)
        {
            // Slices step 40 degrees round, plus up to 17 at random, while the radius cycles
            // through 0.05, 0.08 and 0.11. The outermost edge is 0.13, still on the 0.14 cheese.
            float a = i * MathF.Tau / 9 + rng.NextSingle() * 0.3f, r = 0.05f + (i % 3) * 0.03f;
            b.Lathe(new(MathF.Cos(a) * r, 0.033f, MathF.Sin(a) * r), 8, Sausage.Linear, new(0.02f, 0), new(0, 0.004f));
        }
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5 + 0.4f;
            b.Ball(new(MathF.Cos(a) * 0.1f, 0.036f, MathF.Sin(a) * 0.1f), new Vector3(0.012f, 0.003f, 0.018f), Basil.Linear, 6);
        }
    }
}
