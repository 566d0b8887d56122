using OddJobs.Engine.Graphics;

namespace OddJobs.Content.kit;

/// <summary>The shared store of finished meshes: each is built on first use and reused by name.</summary>
public static class Models
{
    static readonly Dictionary<string, Mesh> built = [];

    public static Mesh Get(string name, Action<MeshBuilder> build)
    {
        if (built.TryGetValue(name, out var mesh))
            return mesh;
        var b = new MeshBuilder();
        build(b);
        return built[name] = b.Build(name);
    }
}
