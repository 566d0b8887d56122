using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town;

/// <summary>
/// The street corner behind the main menu, seen from the pavement in late-morning light: a bakery on the corner that
/// faces the player across its terrace, a high street of town houses running away to the clock tower, bunting overhead.
/// </summary>
public static class MenuStreetCorner
{
    /// <summary>Where the player stands and looks: at eye height on the terrace, a little to the right of the street.</summary>
    static readonly Vector3 Eye = new(6.4f, 1.75f, 0.5f);
    const float LookYaw = 15, LookPitch = 0.5f, FieldOfView = 57;

    const float NoonHour = 12;

    /// <summary>The high street's kerb lines and length; the terrace opens on the right up to the bakery.</summary>
    const float RoadLeft = -4.5f, RoadRight = 4.5f, StreetStart = -14, StreetEnd = 96, TerraceBack = 12;

    /// <summary>Houses further along the street than this are built lean.</summary>
    const float LeanFrom = 30;

    /// <summary>The tower is drawn larger than life so it still closes the street from the far end.</summary>
    const float TowerScale = 1.35f;

    static readonly Storefront Bakery = new("Marigold Bakery", Palette.Green, DisplayKind.Bakery, Stripes: Palette.Red, DoorAt: -1.2f);

    /// <summary>Builds the set, not yet in the world, and returns its root; its camera is the child "Main Camera".</summary>
    public static Node Make()
    {
        var root = new Node("Street Corner");
        Camera(root);
        Sun(root);
        Place(root, "Ground", StreetGround.Mesh(Eye, RoadLeft, RoadRight, StreetStart, StreetEnd, TerraceBack), castShadows: false);

        // The corner: the bakery faces the player, its side on the high street; a neighbour continues the terrace's back.
        House(root, "Bakery", at: new(14.3f, 0, TerraceBack), facing: Toward.Player,
            new Building(9.4f, Storeys: 1, Palette.Mustard, Shutters: Palette.Green, Roof.Pitched, Palette.RoofRed, WindowStyle.Shutters, Bakery, ShowRightSide: true, Seed: 3));
        House(root, "Terrace Neighbour", at: new(24, 0, TerraceBack + 0.4f), facing: Toward.Player,
            new Building(10, Storeys: 2, Palette.Sage, Shutters: Palette.Navy, Roof.Mansard, Palette.Slate, WindowStyle.Balconies,
                new Storefront("Page & Quill", Rgba.Hex("8A3A4A"), DisplayKind.Books, Stripes: Rgba.Hex("8A3A4A")), Seed: 4));
        House(root, "Terrace End", at: new(32.5f, 0, TerraceBack + 0.2f), facing: Toward.Player,
            new Building(7, Storeys: 2, Palette.Rose, Shutters: Palette.Navy, Roof.Gable, Palette.RoofTerracotta, Seed: 5));

        // The far side of the high street, nearest first.
        Row(root, side: Side.Left, (-16, 8, 1, Palette.Cream, Roof.Pitched, WindowStyle.Plain, null),
            (-8, 8, 2, Palette.Coral, Roof.Gable, WindowStyle.Balconies, new Storefront("Threads", Palette.Plum, DisplayKind.Clothes, Palette.Plum)),
            (0.5f, 9, 2, Palette.SkyBlue, Roof.Mansard, WindowStyle.Shutters, new Storefront("Grocer", Palette.Green, DisplayKind.Flowers, Palette.Green)),
            (9.5f, 9, 1, Palette.Mustard, Roof.Parapet, WindowStyle.Plain, new Storefront("Barber", Palette.Navy, DisplayKind.Books, Palette.Navy)),
            (18, 8, 2, Palette.Rose, Roof.Pitched, WindowStyle.Shutters, null),
            (26.5f, 9, 1, Palette.Sage, Roof.Gable, WindowStyle.Plain, new Storefront("Flowers", Palette.Red, DisplayKind.Flowers, Palette.Red)),
            (35, 8, 2, Palette.Cream, Roof.Mansard, WindowStyle.Balconies, null),
            (43.5f, 9, 1, Palette.Coral, Roof.Pitched, WindowStyle.Shutters, new Storefront("Tools", Palette.Navy, DisplayKind.Clothes, Palette.Orange)),
            (52, 8, 2, Palette.SkyBlue, Roof.Parapet, WindowStyle.Plain, null),
            (60.5f, 9, 1, Palette.Mustard, Roof.Gable, WindowStyle.Shutters, null),
            (69, 8, 2, Palette.Sage, Roof.Pitched, WindowStyle.Plain, null),
            (77.5f, 9, 1, Palette.Rose, Roof.Mansard, WindowStyle.Plain, null));
        // The bakery's side of the high street beyond it.
        Row(root, side: Side.Right, (25.6f, 8, 2, Palette.SkyBlue, Roof.Parapet, WindowStyle.Balconies, new Storefront("Cafe", Rgba.Hex("8A3A4A"), DisplayKind.Cafe, Palette.Teal)),
            (34, 8, 1, Palette.Coral, Roof.Gable, WindowStyle.Shutters, null),
            (42.5f, 9, 2, Palette.Cream, Roof.Pitched, WindowStyle.Plain, new Storefront("Sofa & Co", Palette.Plum, DisplayKind.Clothes, Palette.Gold)),
            (51, 8, 1, Palette.Sage, Roof.Mansard, WindowStyle.Shutters, null),
            (59.5f, 9, 2, Palette.Rose, Roof.Gable, WindowStyle.Plain, null),
            (68, 8, 1, Palette.Mustard, Roof.Pitched, WindowStyle.Balconies, null),
            (76.5f, 9, 2, Palette.Coral, Roof.Parapet, WindowStyle.Plain, null));
        House(root, "Square Left", at: new(-9.5f, 0, 88), facing: Toward.Player, new Building(9, Storeys: 1, Palette.Cream, Palette.Navy, Roof.Pitched, Palette.RoofRed, Seed: 40) { Lean = true });
        House(root, "Square Right", at: new(9.5f, 0, 88), facing: Toward.Player, new Building(9, Storeys: 1, Palette.Cream, Palette.Navy, Roof.Pitched, Palette.RoofRed, Seed: 41) { Lean = true });
        Place(root, "Clock Tower", ClockTower.Mesh(), at: new(0, 0, 91)).LocalScale = new(TowerScale);

        Place(root, "Terrace Dressing", TerraceDressing.Mesh(), castShadows: true);
        Place(root, "Backdrop", Backdrop.Mesh(), castShadows: false);
        return root;
    }

    enum Toward
    {
        Player,
        LeftOfStreet,
        RightOfStreet,
    }

    enum Side
    {
        Left,
        Right,
    }

    static void Camera(Node root)
    {
        var eye = root.Add(new Node("Main Camera") { Tag = "MainCamera", LocalPosition = Eye, LocalRotation = Angles.FromEuler(LookPitch, LookYaw) });
        var camera = eye.Add<Engine.Graphics.Camera>();
        camera.FieldOfView = FieldOfView;
    }

    /// <summary>Late-morning light: the look's noon, the sun 44 degrees up behind the player's right.</summary>
    static void Sun(Node root) => Daylight.MakeSun(root, NoonHour);

    /// <summary>A row of houses along one side of the high street: (front centre along the street, width, storeys, wall, roof, windows, shop).</summary>
    static void Row(Node root, Side side, params (float Along, float Width, int Storeys, Rgba Wall, Roof Roof, WindowStyle Windows, Storefront? Shop)[] houses)
    {
        Rgba[] shutters = [Palette.Green, Palette.Navy, Rgba.Hex("2A7C80"), Palette.Red];
        Rgba[] roofs = [Palette.RoofRed, Palette.RoofTerracotta, Rgba.Hex("B04C3C")];
        int i = 0;
        foreach (var h in houses)
        {
            var roofColour = h.Roof == Roof.Mansard ? Palette.Slate : roofs[i % roofs.Length];
            var house = new Building(h.Width, h.Storeys, h.Wall, shutters[i % shutters.Length], h.Roof, roofColour, h.Windows, h.Shop, Seed: 10 + i + (side == Side.Right ? 50 : 0))
            {
                Lean = h.Along > LeanFrom,
            };
            float x = side == Side.Left ? RoadLeft - 4.5f : RoadRight + 5.1f;
            House(root, $"{side} {i}", at: new(x, 0, h.Along), facing: side == Side.Left ? Toward.RightOfStreet : Toward.LeftOfStreet, house);
            i++;
        }
    }

    static void House(Node root, string name, Vector3 at, Toward facing, Building house)
    {
        float yaw = facing switch
        {
            Toward.Player => 180,
            Toward.RightOfStreet => 90,
            _ => -90,
        };
        var node = root.Add(new Node(name) { LocalPosition = at, LocalRotation = Angles.Yaw(yaw) });
        house.Show(node.Add<MeshRenderer>(), "town/menu/" + name);
    }

    static Node Place(Node root, string name, Mesh mesh, Vector3 at = default, bool castShadows = true)
    {
        var node = root.Add(new Node(name) { LocalPosition = at });
        var r = node.Add<MeshRenderer>();
        r.Mesh = mesh;
        r.CastShadows = castShadows;
        return node;
    }
}
