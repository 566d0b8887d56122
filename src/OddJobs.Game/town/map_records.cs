using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>One cell of the baked town table: whether it is in the placed neighbourhood, and its objects by kind.</summary>
public sealed class Temp_map_sell_source
{
    public bool isLoad;
    public List<Temp_map_source> source = [];
}

/// <summary>The objects of one kind inside a cell.</summary>
public sealed class Temp_map_source
{
    /// <summary>The template's name, which is also its pool entry's name.</summary>
    public string target_name = "";
    public List<Temp_Transform> target_transform = [];
}

/// <summary>One baked object: where it stands, and the copy placed for it while its cell is near.</summary>
public sealed class Temp_Transform
{
    public bool isLoaded;

    /// <summary>Its cell has left the neighbourhood; a pending placement is dropped, a pending parking goes ahead.</summary>
    public bool isDelete;

    public Node? go;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;
}

/// <summary>Bake input: a parent whose children are the placed instances of one template.</summary>
public sealed class Temp_map_cell_obj
{
    public string target_name = "";
    public Node? father_target_objects;
}

/// <summary>One entry of the load or unload queue: a record by cell, kind and index.</summary>
public readonly record struct Phased_load(int id_cell, int id_source, int id_transform);

/// <summary>Authoring view of the streamer's grid lines; nothing in play.</summary>
public sealed class Gizmo_map_cells : Behaviour
{
    public Engine.Graphics.Rgba gizmo_color = new(0, 0, 1, 1);
}
