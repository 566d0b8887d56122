using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>
/// A glowing ghost of a thing on the spot where the player is to set it: a gold ring on the ground and a clear
/// mint block the size of the thing, breathing in and out, that the pick-up cast finds on its layer.
/// </summary>
public static class PlantPlaces
{
    /// <summary>How much the glow changes a frame: a breath of about a second and a half.</summary>
    const float Breath = 0.006f;

    const float RingWidth = 0.06f, RingLift = 0.01f;

    static readonly Rgba RingColour = Palette.Gold, GhostColour = HudStyle.Mint;

    /// <summary>A place for a kind, standing on the ground under its origin; size is the thing's box.</summary>
    public static Node Ghost(Type_pick_Obj kind, Vector3 size)
    {
        var node = new Node("Plant place " + kind) { Tag = IK_Manager.PlantTag, Layer = IK_Manager.PickUpLayer };
        var mesh = Models.Get($"jobs/plant-place-{size.X:0.00}x{size.Y:0.00}x{size.Z:0.00}", b => Draw(b, size));
        var look = node.Add(new MeshRenderer { Mesh = mesh, CastShadows = false });
        var volume = node.Add<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = size;
        volume.Center = new Vector3(0, size.Y / 2, 0);
        node.Add(new Plant_place { type = kind, mat = look, isOpacity = true, speed = Breath });
        return node;
    }

    static void Draw(MeshBuilder b, Vector3 size)
    {
        using var clear = b.With(Materials.Glass);
        using (b.With(new Finish(Glow: 1, Alpha: 0.5f)))
            b.Box(new Vector3(0, size.Y / 2, 0), size, GhostColour.Linear, bevel: 0.02f, footShade: 1);
        using (b.With(new Finish(Glow: 1, Alpha: 0.9f)))
        {
            float r = MathF.Max(size.X, size.Z) * 0.75f;
            b.Lathe(new Vector3(0, RingLift, 0), 24, RingColour.Linear, new(r, 0), new(r + RingWidth, 0));
        }
    }
}
