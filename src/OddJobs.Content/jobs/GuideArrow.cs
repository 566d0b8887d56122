using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>
/// The guide arrow jobs hang over what the player must go to: a fat gold arrow pointing down with a navy rim, in a
/// warm glow, turned to the camera and bobbing gently so that it catches the eye.
/// </summary>
public static class GuideArrow
{
    public const string Path = "Prefabs/Jobs/" + Pizza.ArrowEntry;

    /// <summary>Over a thing, a place and a vehicle at once, as the garbage run needs.</summary>
    const int Copies = 3;

    /// <summary>The arrow's height and width, its thickness, and how far it bobs and how fast.</summary>
    const float Height = 0.74f, Width = 0.6f, Depth = 0.14f, Rim = 0.055f, Bob = 0.14f, BobSeconds = 1.3f;

    public static Template Template => new(Path, Make);

    public static main_pool PoolEntry() => new()
    {
        inspector_name = Pizza.ArrowEntry,
        names = [Pizza.ArrowEntry],
        prefab = Template,
        count_in_pool = Copies,
    };

    public static Node Make()
    {
        var root = new Node(Pizza.ArrowEntry);
        // The glow stays with the arrow's place, which tells it when a camera sees it; the arrow bobs in front of it.
        root.Add(new MeshRenderer { Mesh = Glow, CastShadows = false });
        root.Add<Look_at>();
        var arrow = root.Child("Bob");
        arrow.Add(new MeshRenderer { Mesh = Arrow, CastShadows = false });
        var motion = root.Add<Animator>();
        motion.Controller = new AnimatorController()
            .State("Bobbing", new Clip("Bobbing", BobSeconds) { Loop = true }
                .Curve("Bob", "position.y", new(0, 0), new(BobSeconds / 2, Bob), new(BobSeconds, 0))
                .Curve("Bob", "scale", new(0, 1), new(BobSeconds / 4, 1.06f), new(BobSeconds / 2, 1), new(BobSeconds, 1)))
            .Default("Bobbing");
        return root;
    }

    /// <summary>A broad head with its tip at the bottom, under a stout shaft; grown a little all round for the rim.</summary>
    static void Shape(MeshBuilder b, float grow, float z0, float z1, Vector3 colour)
    {
        float w = Width / 2 + grow, neck = Height * 0.5f, shaft = Width * 0.44f + 2 * grow;
        b.ExtrudeZ(z0, z1, colour, new(0, -grow * 1.6f), new(w, neck), new(-w, neck));
        b.Box(new(0, (neck + Height) / 2 + grow / 2 - 0.01f, (z0 + z1) / 2), new(shaft, Height - neck + grow + 0.02f, z1 - z0), colour, 0.02f);
    }

    static Mesh Arrow => Models.Get("jobs/guide-arrow", b =>
    {
        using (b.With(new Finish(Gloss: 0.3f)))
            Shape(b, Rim, -Depth / 2 - 0.02f, Depth / 2 - 0.01f, HudStyle.NavySolid.Linear);
        using (b.With(new Finish(Glow: 0.55f, Gloss: 0.6f)))
            Shape(b, 0, -Depth / 2, Depth / 2, HudStyle.Gold.Linear);
    });

    /// <summary>A soft warm disc behind the arrow, brightest at its middle.</summary>
    static Mesh Glow => Models.Get("jobs/guide-arrow-glow", b =>
    {
        using var unlit = b.With(Materials.Decal);
        using (b.With(new Finish(Glow: 1, Alpha: 0.35f)))
            b.Fan(new(0, Height * 0.45f, -Depth), Vector3.UnitX, Vector3.UnitY, HudStyle.Gold.Linear, 24, 1.5f, new(0, 1), new(Width * 0.95f, 0));
    });
}
