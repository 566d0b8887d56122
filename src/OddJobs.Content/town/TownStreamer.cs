using OddJobs.Content.town.blocks;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.town;

/// <summary>
/// The town's streamer as the scene sets it: 6 x 8 cells of 190 m, streaming while the target is between -50 and
/// 500 m up, copies parked far below the town; every block of the plan laid under a parent per template and baked in.
/// </summary>
public static class TownStreamer
{
    static readonly Vector2 CellCount = new(6, 8), CellSize = new(190, 190);
    const float MinHeight = -50, MaxHeight = 500;
    static readonly Vector3 Parking = new(570, -2000, 690);

    public static map_generator Make(Node parent, Node target)
    {
        var node = new Node("map_generator");
        var streamer = node.Add(new map_generator
        {
            cell_count = CellCount,
            cell_size = CellSize,
            min_gen_heigh = MinHeight,
            max_gen_heigh = MaxHeight,
            unused_position = Parking,
            target = target,
            pre_target = target,
        });
        var rng = new Random(TownPlan.Seed);
        foreach (var name in TownPlan.AllTemplates)
        {
            var father = node.Add(new Node("Father_" + name));
            foreach (var lot in TownPlan.Town.Lots.Where(l => l.Template == name))
            {
                // Blocks stand square on their lots, each turned a quarter at random for variety; the park stays as drawn.
                float yaw = name == TownPlan.ParkTemplate ? 0 : rng.Next(4) * 90;
                father.Add(new Node(name) { LocalPosition = new(lot.Centre.X, 0, lot.Centre.Y), LocalRotation = Angles.Yaw(yaw) });
            }
            streamer.map_cell_obj.Add(new() { target_name = name, father_target_objects = father });
        }
        streamer.Recreate_source();
        streamer.Generate_sources();
        parent.Add(node);
        return streamer;
    }
}
