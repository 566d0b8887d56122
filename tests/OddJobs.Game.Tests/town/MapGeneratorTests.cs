/*
 * Checks how map_generator bakes hand-placed blocks into a table of grid cells and then streams
 * pooled copies in and out round a target. Each test builds a Town, which bakes the blocks and
 * adds the streamer to a fresh world, then moves the target and lets time pass with Seconds.
 * Results are read through Record and Placed, or straight from the streamer's queues and pool.
 * Cells are numbered row by row along z, so a block at (25, 0, 35) lies in cell 3 * 4 + 2 = 14.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.town;

public class MapGeneratorTests
{
    /// <summary>
    /// Far below the grid and the height band, so a parked copy cannot be mistaken for a placed
    /// one.
    /// </summary>
    static readonly Vector3 Parking = new(0, -1000, 0);

    /// <summary>A 4 x 4 grid of 10 m cells with one block baked in each of the cells given; the target stands at a point.</summary>
    sealed class Town
    {
        public readonly World World;
        public readonly map_generator Streamer;
        public readonly Node Target;

        /// <summary>
        /// The order matters: templates are registered before the world starts, blocks are baked
        /// after the cell settings are in, and the streamer joins the world last.
        /// </summary>
        public Town(Vector3 targetAt, bool forward = false, int count = 1, params (string Kind, Vector3 At)[] blocks)
        {
            var assets = new AssetCatalog();
            // Blocks may share a kind, and each kind needs just one template and, further down,
            // one father node.
            foreach (var kind in blocks.Select(b => b.Kind).Distinct())
                assets.AddTemplate(map_generator.TemplateFolder + kind, () => new Node(kind));
            World = World.Start(new WorldOptions { Assets = assets, Faults = new FaultLog(null) });
            Target = World.Add(new Node("Player Start") { LocalPosition = targetAt });
            var node = new Node("map_generator");
            Streamer = node.Add(new map_generator
            {
                cell_count = new(4, 4),
                cell_size = new(10, 10),
                min_gen_heigh = -50,
                max_gen_heigh = 500,
                unused_position = Parking,
                target = Target,
                isGenerate_in_forward_cells = forward,
            });
            Streamer.Recreate_source();
            foreach (var kind in blocks.Select(b => b.Kind).Distinct())
            {
                var father = node.Add(new Node("Father_" + kind));
                foreach (var b in blocks.Where(b => b.Kind == kind))
                    father.Add(new Node(kind) { LocalPosition = b.At });
                // Ties a kind to the father whose children the bake reads, so the children must be
                // in place before Generate_sources.
                Streamer.map_cell_obj.Add(new() { target_name = kind, father_target_objects = father });
            }
            Streamer.Generate_sources();
            // The bake makes the pool entries, so their count can only be set after it.
            foreach (var entry in Streamer.pool)
                entry.count_in_pool = count;
            // Added last, so that the streamer's first tick already finds the table baked and the
            // pool set up.
            World.Add(node);
        }

        public void Seconds(float s)
        {
            // Sixty steps make a second, so 0.95 s is 57 steps. Rounding keeps a product just
            // under a whole number from losing a step.
            for (int i = 0; i < (int)MathF.Round(s * 60); i++)
                World.Step();
        }

        /// <summary>
        /// The first record of the first kind in the cell. It throws for a cell with no block, so
        /// ask only for cells that were given one.
        /// </summary>
        public Temp_Transform Record(int cell) => Streamer.map_source[cell].source[0].target_transform[0];

        /// <summary>
        /// The flag alone is not enough: the copy must exist and stand exactly at the baked
        /// position, which a parked copy does not.
        /// </summary>
        public bool Placed(int cell) => Record(cell) is { isLoaded: true, go: { } go } && go.Position == Record(cell).position;
    }

    [Fact]
    public void Baking_files_children_by_cell_and_kind_and_makes_one_pool_entry_per_kind()
    {
        var town = new Town(new(5, 0, 5), blocks: [("Block_a", new(5, 0, 5)), ("Block_a", new(6, 0, 4)), ("Block_b", new(25, 0, 35))]);
        var s = town.Streamer;
        Assert.Equal(16, s.map_source.Count);
        // The two Block_a children share one source in cell 0, with a record for each.
        Assert.Single(s.map_source[0].source);
        Assert.Equal(2, s.map_source[0].source[0].target_transform.Count);
        Assert.Equal("Block_b", s.map_source[3 * 4 + 2].source[0].target_name);
        Assert.Equal(["Block_a", "Block_b"], s.pool.Select(p => p.inspector_name));
        town.World.Step();
        Assert.Null(s.Node.Find("Father_Block_a"));
    }

    [Fact]
    public void Nothing_is_placed_before_one_second_then_one_block_per_tick()
    {
        // The target is in column 1, row 1, so columns and rows 0 to 2 are in reach. The last
        // block, in cell 15, is not.
        var town = new Town(new(15, 0, 15), blocks: [("A", new(5, 0, 5)), ("A", new(15, 0, 5)), ("A", new(25, 0, 25)), ("A", new(35, 0, 35))]);
        town.Seconds(0.95f);
        // After 57 steps the three blocks in reach are queued but still waiting for the first
        // second to pass.
        Assert.Equal(3, town.Streamer.load_go.Count);
        Assert.False(town.Placed(0));
        // This makes 69 steps in all, enough to pass the second and place three blocks at one a
        // tick.
        town.Seconds(0.2f);
        Assert.Empty(town.Streamer.load_go);
        Assert.True(town.Placed(0) && town.Placed(1) && town.Placed(2 * 4 + 2));
        Assert.False(town.Record(15).isLoaded);
        // The entry's count was 1, yet three blocks needed a copy at the same time, so the pool
        // grew to three.
        Assert.Equal(3, town.Streamer.pool[0].objects.Count);
        town.World.AssertNoFaults();
    }

    [Fact]
    public void Leaving_parks_the_copies_and_coming_back_reuses_them()
    {
        var town = new Town(new(5, 0, 5), blocks: [("A", new(5, 0, 5)), ("A", new(35, 0, 35))]);
        town.Seconds(1.2f);
        var copy = town.Record(0).go!;
        town.Target.Position = new(35, 0, 35);
        town.Seconds(0.2f);
        Assert.Equal(Parking, copy.Position);
        Assert.False(town.Record(0).isLoaded);
        Assert.True(town.Placed(15));
        // The new cell is placed in the same tick, before the old one is parked, so the pool has grown by one.
        Assert.Equal(2, town.Streamer.pool[0].objects.Count);
        town.Target.Position = new(5, 0, 5);
        town.Seconds(0.2f);
        Assert.Same(copy, town.Record(0).go);
        Assert.Equal(2, town.Streamer.pool[0].objects.Count);
    }

    [Fact]
    public void Coming_back_before_the_parking_keeps_the_block_in_place()
    {
        var town = new Town(new(5, 0, 5), blocks: [("A", new(5, 0, 5))]);
        town.Seconds(1.2f);
        var copy = town.Record(0).go!;
        town.Target.Position = new(35, 0, 35);
        // A single step is enough to notice that the cell was left, but too short for its block to
        // be parked.
        town.World.Step();
        town.Target.Position = new(5, 0, 5);
        town.Seconds(0.5f);
        Assert.Empty(town.Streamer.unload_go);
        Assert.True(town.Placed(0));
        Assert.Same(copy, town.Record(0).go);
    }

    [Fact]
    public void Leaving_before_a_block_was_placed_drops_its_placing()
    {
        var town = new Town(new(5, 0, 5), blocks: [("A", new(5, 0, 5)), ("B", new(15, 0, 5))]);
        // Half a second is inside the opening wait, so both blocks are still queued when the
        // target leaves.
        town.Seconds(0.5f);
        town.Target.Position = new(35, 0, 35);
        town.Seconds(1);
        Assert.Empty(town.Streamer.load_go);
        Assert.False(town.Record(0).isLoaded);
        Assert.False(town.Record(1).isDelete);
        // The pools are still empty although their count is 1: a copy is made when a block is
        // placed, not ahead of time.
        Assert.All(town.Streamer.pool, p => Assert.Empty(p.objects));
    }

    [Fact]
    public void Above_the_height_band_streaming_freezes_and_resumes_on_return()
    {
        // A height of 1000 is above max_gen_heigh, which is 500 here.
        var town = new Town(new(5, 1000, 5), blocks: [("A", new(5, 0, 5))]);
        town.Seconds(2);
        Assert.Empty(town.Streamer.load_go);
        Assert.False(town.Record(0).isLoaded);
        town.Target.Position = new(5, 0, 5);
        // Six steps suffice, because the opening second ran out while the target was too high.
        town.Seconds(0.1f);
        Assert.True(town.Placed(0));
        // Into an interior: the cells stay as they were.
        town.Target.Position = new(35, 1000, 35);
        town.Seconds(1);
        Assert.True(town.Placed(0));
        Assert.Empty(town.Streamer.unload_go);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 30)]
    public void At_the_grids_corners_cells_outside_the_table_are_skipped(float x, float z)
    {
        var town = new Town(new(x + 5, 0, z + 5), blocks: [("A", new(5, 0, 5)), ("A", new(35, 0, 35))]);
        town.Seconds(1.2f);
        // Mirrors the target to the opposite corner: from (5, 5) to (35, 35), or the other way
        // round. Both corners have neighbours at index -1 or 4, beyond the table.
        town.Target.Position = new(40 - x - 5, 0, 40 - z - 5);
        town.Seconds(1.2f);
        town.World.AssertNoFaults();
        Assert.True(town.Placed(x == 0 ? 15 : 0));
    }

    [Fact]
    public void A_shared_kind_is_moved_from_record_to_record()
    {
        // With a count of 0 the node added by hand serves both records, where a count of 1 would
        // let the pool grow.
        var town = new Town(new(15, 0, 15), count: 0, blocks: [("A", new(5, 0, 5)), ("A", new(15, 0, 5))]);
        var shared = new Node("shared") { LocalPosition = Parking };
        town.World.Add(shared);
        town.Streamer.pool[0].objects.Add(shared);
        town.Seconds(1.2f);
        Assert.Same(shared, town.Record(0).go);
        Assert.Same(shared, town.Record(1).go);
        // Both records hold the same node, and it stands where the later placing, that of cell 1,
        // left it.
        Assert.Equal(new Vector3(15, 0, 5), shared.Position);
    }

    [Fact]
    public void In_forward_mode_turning_on_the_spot_streams_the_cells_ahead()
    {
        // Both blocks are next to the target's cell, one on each side along z, so only the facing
        // decides which is placed.
        var town = new Town(new(15, 0, 15), forward: true, blocks: [("A", new(15, 0, 25)), ("A", new(15, 0, 5))]);
        town.Seconds(1.2f);
        Assert.True(town.Placed(2 * 4 + 1));
        Assert.False(town.Record(1).isLoaded);
        town.Target.Rotation = Angles.Yaw(180);
        town.Seconds(0.2f);
        Assert.True(town.Placed(1));
        Assert.False(town.Record(2 * 4 + 1).isLoaded);
        Assert.Equal(4, town.Streamer.temp_id_rotation);
    }

    [Fact]
    public void A_missing_target_is_replaced_by_the_fallback_at_the_next_tick_time()
    {
        var town = new Town(new(5, 0, 5), blocks: [("A", new(5, 0, 5))]);
        var fallback = town.World.Add(new Node("fallback") { LocalPosition = new(5, 0, 5) });
        town.Streamer.pre_target = fallback;
        town.Target.Destroy();
        // 30 steps fall short of the one-second tick time and the 36 that follow pass it, so the
        // fallback is taken up in between.
        town.Seconds(0.5f);
        Assert.Null(town.Streamer.target);
        town.Seconds(0.6f);
        Assert.Same(fallback, town.Streamer.target);
    }

    [Fact]
    public void Unbaking_lays_the_records_out_again_and_the_grid_tool_marks_every_line()
    {
        var town = new Town(new(5, 0, 5), blocks: [("A", new(5, 0, 5)), ("A", new(25, 0, 15))]);
        var s = town.Streamer;
        // The baked father is gone after a step, so the one found below is the one
        // ReGenerate_sources made.
        town.World.Step();
        s.ReGenerate_sources();
        var father = s.Node.Find("Father_A")!;
        Assert.Equal([new Vector3(5, 0, 5), new Vector3(25, 0, 15)], father.Children.Select(c => c.Position));
        Assert.All(s.map_source, c => Assert.Empty(c.source));

        s.Generate_grid();
        Assert.Equal(8, s.Node.Find("cell_parent/cell_parent_x")!.Children.Count);
        // The marker with index 3 lies at z = 3 * 10 = 30, on the grid's far side at x = 4 * 10 =
        // 40.
        Assert.Equal(new Vector3(40, 0, 30), s.Node.Find("cell_parent/cell_parent_y/3_z")!.Position);
    }
}
