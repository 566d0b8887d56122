using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.player;

/// <summary>
/// The small things townspeople hold in their right hand: a phone at the ear, a tablet to read, and a takeaway coffee
/// with its lid and card sleeve. Each is made round the grip of the hand (fingers down its -y, thumb along +z, palm
/// toward -x) and turned inside so that it sits there as it is held.
/// </summary>
public static class IdleProps
{
    public const string Phone = "Phone_talk", Tablet = "Phone_tab", Coffee = "Coffee";

    public static Node PhoneAtEar() => Held(Phone, new Vector3(-0.022f, -0.075f, 0.004f), Quaternion.Identity, b =>
    {
        var body = Rgba.Hex("24283A").Linear;
        using var f = b.With(new Finish(Gloss: 0.5f));
        b.Box(Vector3.Zero, new Vector3(0.011f, 0.142f, 0.07f), body, bevel: 0.005f, footShade: 1);
        // The screen faces the cheek, the back the world: a soft coloured case and the camera's dot.
        b.Box(new Vector3(-0.0058f, 0, 0), new Vector3(0.001f, 0.128f, 0.06f), Rgba.Hex("3E6A9A").Linear, footShade: 1);
        b.Box(new Vector3(0.006f, 0, 0), new Vector3(0.001f, 0.136f, 0.064f), Palette.Teal.Linear * 0.8f, bevel: 0.0004f, footShade: 1);
        b.Ball(new Vector3(0.007f, 0.05f, 0.018f), 0.005f, Rgba.Hex("101014").Linear, 6);
    });

    public static Node TabletInHand() => Held(Tablet, new Vector3(-0.13f, -0.07f, 0.02f), Angles.FromEuler(-35, 0, 0), b =>
    {
        var frame = Rgba.Hex("D8DCE4").Linear;
        using var f = b.With(new Finish(Gloss: 0.4f));
        b.Box(Vector3.Zero, new Vector3(0.25f, 0.175f, 0.009f), frame, bevel: 0.006f, footShade: 1);
        // A page of text and a picture on the screen, on the side that faces the reader.
        b.Box(new Vector3(0, 0, 0.0048f), new Vector3(0.225f, 0.155f, 0.001f), Rgba.Hex("F6F2EA").Linear, footShade: 1);
        b.Box(new Vector3(-0.05f, 0.03f, 0.0055f), new Vector3(0.1f, 0.07f, 0.001f), Palette.Teal.Linear, footShade: 1);
        for (int i = 0; i < 5; i++)
            b.Box(new Vector3(0.055f, 0.05f - i * 0.022f, 0.0055f), new Vector3(0.09f, 0.008f, 0.001f), Rgba.Hex("8A8C98").Linear, footShade: 1);
        b.Box(new Vector3(0, -0.055f, 0.0055f), new Vector3(0.2f, 0.008f, 0.001f), Rgba.Hex("8A8C98").Linear, footShade: 1);
    });

    public static Node CoffeeCup() => Held(Coffee, new Vector3(-0.05f, -0.07f, 0), Angles.FromEuler(90, 0, 0), b =>
    {
        // A size bigger than life, as hands and heads are.
        using var big = b.At(Vector3.Zero, 0, 1.3f);
        var paper = Palette.Paper.Linear;
        b.Lathe(new Vector3(0, -0.06f, 0), 12, i => paper * (0.86f + 0.03f * i), true,
            new Vector2(0, 0), new Vector2(0.029f, 0), new Vector2(0.04f, 0.115f), new Vector2(0.041f, 0.118f));
        // The card sleeve round the middle, and the lid with its sip hole.
        b.Lathe(new Vector3(0, -0.03f, 0), 12, i => Palette.Wood.Linear * (0.9f + 0.04f * i), true,
            new Vector2(0.0325f, 0), new Vector2(0.0375f, 0.05f));
        b.Lathe(new Vector3(0, 0.056f, 0), 12, i => Palette.Green.Linear * (0.85f + 0.05f * i), true,
            new Vector2(0.043f, 0), new Vector2(0.043f, 0.008f), new Vector2(0.034f, 0.018f), new Vector2(0, 0.02f));
        b.Ball(new Vector3(0, 0.075f, 0.024f), new Vector3(0.006f, 0.002f, 0.004f), Rgba.Hex("1A1A20").Linear, 6);
    });

    /// <summary>A prop's node at the grip, the model inside turned and set so that the hand holds it.</summary>
    static Node Held(string name, Vector3 at, Quaternion turn, Action<MeshBuilder> draw)
    {
        var node = new Node(name);
        var model = node.Child("Model");
        model.LocalPosition = at;
        model.LocalRotation = turn;
        model.Add(new MeshRenderer { Mesh = Models.Get("prop_" + name, draw), CastShadows = false });
        return node;
    }
}
