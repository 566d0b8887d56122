using OddJobs.Engine.Graphics;

namespace OddJobs.Content.kit;

/// <summary>The four kinds of roof a town house can wear.</summary>
public enum Roof
{
    /// <summary>Tiles pitched down to front and back, with dormers.</summary>
    Pitched,

    /// <summary>A steep slate mansard with a cream kerb and dormers.</summary>
    Mansard,

    /// <summary>Flat behind a parapet with a shaped pediment over the front.</summary>
    Parapet,

    /// <summary>A gable end facing the street, with a round window in it.</summary>
    Gable,
}

/// <summary>How the upper windows are dressed.</summary>
public enum WindowStyle
{
    Plain,
    Shutters,
    Balconies,
}

/// <summary>A shop on the ground floor: its name on the fascia, its colour, what glows in its windows, its awning.</summary>
public sealed record Storefront(string Name, Rgba Colour, DisplayKind Display, Rgba Stripes, bool Awning = true, float DoorAt = 0);

/// <summary>
/// A town house described by what a passer-by sees: its width, storeys above the shop floor, wall and shutter
/// colours, windows, roof and an optional shop. Its front stands at z = 0 facing +z, its back at -Depth.
/// </summary>
public sealed record Building(
    float Width,
    int Storeys,
    Rgba Wall,
    Rgba Shutters,
    Roof Roof,
    Rgba RoofColour,
    WindowStyle Windows = WindowStyle.Plain,
    Storefront? Shop = null,
    float Depth = 9,
    bool ShowLeftSide = false,
    bool ShowRightSide = false,
    int Seed = 1)
{
    /// <summary>A lean house leaves out what only shows up close (flower boxes, louvres, brackets, weathering): for the far end of a street.</summary>
    public bool Lean { get; init; }

    /// <summary>The shop floor is 4 m high, each storey above it 2.8 m.</summary>
    public const float ShopFloor = 4, Storey = 2.8f;

    public float Height => ShopFloor + Storeys * Storey;

    /// <summary>Makes the house into a builder in its own frame.</summary>
    public void Build(MeshBuilder b)
    {
        var rng = new Random(Seed);
        var wall = Wall.Linear;
        Facades.Front(b, this, Width, rng, Shop, Windows);
        foreach (int side in new[] { -1, 1 })
            using (b.At(new Vector3(side * Width / 2, 0, -Depth / 2), yaw: side * 90))
            {
                bool show = side < 0 ? ShowLeftSide : ShowRightSide;
                if (show)
                    Facades.Front(b, this, Depth, rng, null, Windows == WindowStyle.Balconies ? WindowStyle.Plain : Windows);
                else
                    using (b.Shaded(new HeightShade(Height)))
                        b.Panel(-Depth / 2, 0, Depth / 2, Height, 0, wall * 0.8f, wall * 0.95f);
            }
        using (b.At(new Vector3(0, 0, -Depth), yaw: 180))
            b.Panel(-Width / 2, 0, Width / 2, Height, 0, wall * 0.8f);
        Roofs.Build(b, this, rng);
    }

    /// <summary>The house as a finished mesh, made once per name and shared.</summary>
    public Mesh Mesh(string name) => Models.Get(name, Build);

    /// <summary>Where a house swaps to its lean build as the camera draws away.</summary>
    public const float LeanFromDistance = 31;

    /// <summary>Shows the house on a renderer: the full build near, the lean one from <see cref="LeanFromDistance"/>.</summary>
    public void Show(MeshRenderer renderer, string name)
    {
        renderer.Mesh = Mesh(name);
        renderer.DetailSteps = Lean ? [] : [((this with { Lean = true }).Mesh(name + ":lean"), LeanFromDistance)];
    }
}
