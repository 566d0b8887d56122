using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// Keeps only the town blocks round the player standing in the world: as the player crosses into a new cell, the
/// blocks of the cells ahead are placed and those left behind are parked far away, one of each every 0.03 s.
/// </summary>
public sealed partial class map_generator : Behaviour
{
    /// <summary>The asset folder that baked kinds are made from.</summary>
    public const string TemplateFolder = "Prefabs/Map_generator/";

    /// <summary>Cells along x (x) and along z (y).</summary>
    public Vector2 cell_count;
    public Vector2 cell_size;

    /// <summary>The target's height band, inclusive, in which streaming runs (interiors stand above it).</summary>
    public float min_gen_heigh, max_gen_heigh;

    public Vector2 cell_size_decimal;
    public Rgba gizmo_color = new(0, 0, 1, 1);

    /// <summary>Where copies not in use are parked.</summary>
    public Vector3 unused_position;

    public Node? pre_target;
    public Node? target;

    public int id_cell, id_cell_old;
    public int[] new_id_cells = new int[9], old_id_cells = new int[9];
    public int[] temp_id_cells = new int[9];
    public int temp_id_rotation;
    public float temp_rotation;

    public List<Temp_map_cell_obj> map_cell_obj = [];
    public List<Temp_map_sell_source> map_source = [];
    public List<Phased_load> load_go = [], unload_go = [];

    public float t_time = 1;
    public float intermediate_time = 0.03f;

    /// <summary>Stream the five cells ahead and beside the heading, and the centre, instead of the 3x3 block.</summary>
    public bool isGenerate_in_forward_cells;
    public bool isDebug_mod;

    /// <summary>Made by the grid tool, for the authoring view only.</summary>
    [Optional]
    public Node? cell_parent, cell_parent_x, cell_parent_y;
    public Node[] points_x = [], points_x2 = [], points_y = [], points_y2 = [];

    public List<main_pool> pool = [];

    /// <summary>No neighbourhood has been applied yet: a target that starts in cell 0 must still get its cells.</summary>
    bool unapplied = true;

    int Columns => (int)cell_count.X;

    int CellTotal => (int)(cell_count.X * cell_count.Y);

    protected override void Created()
    {
        cell_size_decimal = new(1 / cell_size.X, 1 / cell_size.Y);
        if (isGenerate_in_forward_cells)
        {
            new_id_cells = new int[6];
            old_id_cells = new int[6];
            temp_id_cells = new int[9];
        }
    }

    protected override void Tick()
    {
        float now = (float)Clock.Time;
        if (!target.Alive())
        {
            target = null;
            if (now > t_time)
            {
                target = pre_target;
                t_time = now + intermediate_time;
            }
            return;
        }
        var at = target.Position;
        if (at.Y < min_gen_heigh || at.Y > max_gen_heigh)
            return;
        id_cell = (int)(at.Z * cell_size_decimal.Y) * Columns + (int)(at.X * cell_size_decimal.X);
        if (isGenerate_in_forward_cells)
            ForwardNeighbourhood();
        else if (id_cell != id_cell_old || unapplied)
            SquareNeighbourhood();
        id_cell_old = id_cell;
        if (now > t_time)
        {
            LoadStep();
            UnloadStep();
            t_time = now + intermediate_time;
        }
    }

    void SquareNeighbourhood()
    {
        int id = id_cell, cx = Columns;
        new_id_cells = [id + cx - 1, id + cx, id + cx + 1, id - 1, id, id + 1, id - cx - 1, id - cx, id - cx + 1];
        Generate_map_sources();
        old_id_cells = (int[])new_id_cells.Clone();
    }

    void ForwardNeighbourhood()
    {
        float h = target!.Euler.Y / 360;
        temp_rotation = (h - MathF.Floor(h)) * 360;
        int d = (int)((temp_rotation + 22.5f) / 45);
        if (d == 8)
            d = 0;
        temp_id_rotation = d;
        int id = id_cell, cx = Columns;
        if (id_cell != id_cell_old || unapplied)
            temp_id_cells = [id + cx, id + cx + 1, id + 1, id - cx + 1, id - cx, id - cx - 1, id - 1, id + cx - 1, id];
        new_id_cells[1] = temp_id_cells[d];
        if (new_id_cells[1] == old_id_cells[1] && !unapplied)
            return;
        int Sector(int s) => temp_id_cells[((s % 8) + 8) % 8];
        new_id_cells[0] = Sector(d - 1);
        new_id_cells[2] = Sector(d + 1);
        new_id_cells[3] = Sector(d - 2);
        new_id_cells[4] = temp_id_cells[8];
        new_id_cells[5] = Sector(d + 2);
        if (isDebug_mod)
            foreach (int s in new[] { d - 2, d - 1, d, d + 1, d + 2 })
                Log.Line((((s % 8) + 8) % 8).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Generate_map_sources();
        old_id_cells = (int[])new_id_cells.Clone();
    }

    /// <summary>Queues the parking of cells that left the neighbourhood and the placing of cells that joined it.</summary>
    void Generate_map_sources()
    {
        // Before the first application the old neighbourhood is only the arrays' zeros, which name no placed cell.
        int[] leaving = unapplied ? [] : old_id_cells;
        unapplied = false;
        foreach (int id in leaving)
        {
            if (!InTable(id) || Array.IndexOf(new_id_cells, id) >= 0)
                continue;
            var cell = map_source[id];
            for (int s = 0; s < cell.source.Count; s++)
                for (int t = 0; t < cell.source[s].target_transform.Count; t++)
                {
                    var record = cell.source[s].target_transform[t];
                    if (record.isLoaded)
                        unload_go.Add(new(id, s, t));
                    record.isDelete = true;
                }
            cell.isLoad = false;
        }
        foreach (int id in new_id_cells)
        {
            if (!InTable(id) || map_source[id].isLoad)
                continue;
            var cell = map_source[id];
            for (int s = 0; s < cell.source.Count; s++)
                for (int t = 0; t < cell.source[s].target_transform.Count; t++)
                {
                    var record = cell.source[s].target_transform[t];
                    if (record.isLoaded)
                        record.isDelete = false;
                    else
                        load_go.Add(new(id, s, t));
                }
            cell.isLoad = true;
        }
    }

    bool InTable(int id) => id >= 0 && id < CellTotal && id < map_source.Count;

    void LoadStep()
    {
        if (load_go.Count == 0)
            return;
        var entry = load_go[0];
        load_go.RemoveAt(0);
        var source = map_source[entry.id_cell].source[entry.id_source];
        var record = source.target_transform[entry.id_transform];
        if (record.isDelete)
        {
            record.isDelete = false;
            return;
        }
        var copy = Instantiate_obj(source.target_name);
        if (copy == null)
            return;
        copy.Position = record.position;
        copy.Rotation = record.rotation;
        copy.LocalScale = record.localScale;
        record.go = copy;
        record.isLoaded = true;
    }

    void UnloadStep()
    {
        if (unload_go.Count == 0)
            return;
        var entry = unload_go[0];
        unload_go.RemoveAt(0);
        var record = map_source[entry.id_cell].source[entry.id_source].target_transform[entry.id_transform];
        if (!record.isDelete)
            return;
        if (record.go.Alive())
            record.go.Position = unused_position;
        record.isDelete = false;
        record.isLoaded = false;
    }

    /// <summary>A copy of a baked kind taken from the parking place and moved to the origin, or null for an unknown kind.</summary>
    public Node? Instantiate_obj(string name)
    {
        var entry = pool.Find(p => p.inspector_name == name);
        if (entry == null)
        {
            Log.Line($"Please enter pool for this object '{name}' in {Node.Name}/Pool scr/pool");
            return null;
        }
        if (entry.count_in_pool == 0)
            return entry.objects.Count > 0 ? entry.objects[0] : null;
        for (int i = 0; i < entry.objects.Count; i++)
        {
            var copy = entry.objects[i];
            if (!copy.Alive())
            {
                copy = Make(name);
                if (copy == null)
                    return null;
                entry.objects[i] = copy;
            }
            if (copy.Position == unused_position)
            {
                copy.Position = Vector3.Zero;
                return copy;
            }
        }
        var made = Make(name);
        if (made != null)
            entry.objects.Add(made);
        return made;
    }

    Node? Make(string name) =>
        Assets.Load<Template>(TemplateFolder + name)?.Spawn(null, unused_position, Quaternion.Identity);
}
