using OddJobs.Engine.Graphics;

namespace OddJobs.Content.kit;

/// <summary>The few ways a model's surfaces are drawn; everything shares these so meshes merge into few parts.</summary>
public static class Materials
{
    public static readonly Material Opaque = new("opaque");

    /// <summary>Glass and other see-through surfaces, blended by vertex alpha.</summary>
    public static readonly Material Glass = new("glass", Pass.Transparent, CastShadows: false);

    /// <summary>Soft shadow blobs and painted ground marks: not lit, blended.</summary>
    public static readonly Material Decal = new("decal", Pass.Unlit, CastShadows: false);

    /// <summary>Halos round the night's lights, added on top; they are drawn only after dark.</summary>
    public static readonly Material Halo = new("halo", Pass.Additive, CastShadows: false);

    static readonly Dictionary<string, Material> pictures = [];

    /// <summary>The material that shows a painted picture; one per picture, shared.</summary>
    public static Material Picture(Texture texture)
    {
        if (!pictures.TryGetValue(texture.Name, out var m))
            pictures[texture.Name] = m = new("picture:" + texture.Name, Pass.Textured, texture, CastShadows: false);
        return m;
    }
}
