using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.kit;

/// <summary>
/// The shared store of finished meshes: each is built on first use and reused by name within a world. They are
/// settled, so once drawn only the graphics card holds them; a new world (and so a new window) builds its own.
/// </summary>
public static class Models
{
    static readonly Dictionary<string, Mesh> built = [];

    static Models() => World.OnNewWorld(built.Clear);

    /// <summary>The mesh of that name, built the first time; one left unsettled may still be read (copied to be dented).</summary>
    public static Mesh Get(string name, Action<MeshBuilder> build, bool settled = true)
    {
        if (built.TryGetValue(name, out var mesh))
            return mesh;
        var b = new MeshBuilder();
        build(b);
        return built[name] = b.Build(name, settled);
    }
}
