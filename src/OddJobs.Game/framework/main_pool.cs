using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>One kind of pooled object: the names that ask for it, its template, and the copies made of it.</summary>
public sealed class main_pool
{
    /// <summary>An editing label; the town streamer uses it as the kind's name.</summary>
    public string inspector_name = "";

    /// <summary>The names that select this entry.</summary>
    public string[] names = [];

    public Template? prefab;

    /// <summary>Copies made at start; 0 means one shared object handed out unchanged.</summary>
    public int count_in_pool;

    public List<Node?> objects = [];
}
