using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>The streamer's authoring operations: bake the laid-out town into the table, unbake it, draw the grid.</summary>
public sealed partial class map_generator
{
    /// <summary>Empties the table to one empty cell per grid cell.</summary>
    public void Recreate_source()
    {
        map_source = [];
        for (int i = 0; i < CellTotal; i++)
            map_source.Add(new());
    }

    /// <summary>Files every child of every bake parent under its cell by kind, destroys the parents, and makes one pool entry per kind.</summary>
    public void Generate_sources()
    {
        foreach (var input in map_cell_obj)
        {
            var father = input.father_target_objects;
            if (father == null)
                continue;
            foreach (var child in father.Children)
            {
                var p = child.Position;
                int id = (int)(p.Z / cell_size.Y) * Columns + (int)(p.X / cell_size.X);
                Log.Line("id_cell = " + id);
                if (id < 0 || id >= map_source.Count)
                    continue;
                var cell = map_source[id];
                var record = new Temp_Transform { position = p, rotation = child.Rotation, localScale = child.LocalScale };
                bool filed = false;
                foreach (var source in cell.source)
                    if (source.target_name == input.target_name)
                    {
                        source.target_transform.Add(record);
                        filed = true;
                    }
                if (!filed)
                    cell.source.Add(new() { target_name = input.target_name, target_transform = [record] });
            }
            father.Destroy();
        }
        pool = [.. map_cell_obj.Select(input => new main_pool { inspector_name = input.target_name, count_in_pool = 1 })];
    }

    /// <summary>Lays every baked record out again under "Father_" parents and empties the table.</summary>
    public void ReGenerate_sources()
    {
        foreach (var cell in map_source)
            foreach (var source in cell.source)
            {
                if (string.IsNullOrEmpty(source.target_name))
                    continue;
                var input = map_cell_obj.Find(m => m.target_name == source.target_name);
                if (input == null)
                    continue;
                // The bake destroyed the old parent; a destroyed node counts as none.
                if (!input.father_target_objects.Alive())
                    input.father_target_objects = Node.Add(new Node("Father_" + source.target_name));
                foreach (var record in source.target_transform)
                {
                    var copy = Instantiate_obj(source.target_name);
                    if (copy == null)
                        continue;
                    copy.SetParent(input.father_target_objects);
                    copy.Position = record.position;
                    copy.Rotation = record.rotation;
                    copy.LocalScale = record.localScale;
                    copy.Name = source.target_name;
                }
            }
        foreach (var entry in pool)
            entry.objects = [];
        Recreate_source();
    }

    /// <summary>Makes the grid's line ends under a new "cell_parent", for the authoring view.</summary>
    public void Generate_grid()
    {
        Node.Find("cell_parent")?.Destroy();
        cell_parent = Node.Add(new Node("cell_parent"));
        cell_parent.Add<Gizmo_map_cells>().gizmo_color = gizmo_color;
        cell_parent_x = cell_parent.Add(new Node("cell_parent_x"));
        cell_parent_y = cell_parent.Add(new Node("cell_parent_y"));
        int cx = Columns, cy = (int)cell_count.Y;
        var xs = new List<Node>();
        var xs2 = new List<Node>();
        for (int i = 0; i < cx; i++)
        {
            xs.Add(cell_parent_x.Add(new Node($"{i}") { LocalPosition = new(i * cell_size.X, 0, 0) }));
            xs2.Add(cell_parent_x.Add(new Node($"{i}_z") { LocalPosition = new(i * cell_size.X, 0, cell_size.Y * cell_count.Y) }));
        }
        var ys = new List<Node>();
        var ys2 = new List<Node>();
        for (int j = 0; j < cy; j++)
        {
            ys.Add(cell_parent_y.Add(new Node($"{j}") { LocalPosition = new(0, 0, j * cell_size.Y) }));
            ys2.Add(cell_parent_y.Add(new Node($"{j}_z") { LocalPosition = new(cell_size.X * cell_count.X, 0, j * cell_size.Y) }));
        }
        (points_x, points_x2, points_y, points_y2) = ([.. xs], [.. xs2], [.. ys], [.. ys2]);
    }
}
