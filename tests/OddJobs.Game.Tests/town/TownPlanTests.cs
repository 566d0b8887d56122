/*
 * Checks the town's plan and what is built from it: lanes, lots, venue doors, the map picture and
 * the baked town scene. Most tests compare lists of the one shared TownPlan with each other, and
 * the last two start the real scene. Plan points are Vector2, whose Y is the world's Z.
 */
using OddJobs.Content;
using OddJobs.Content.town;
using OddJobs.Content.town.blocks;
using OddJobs.Content.town.plan;
using OddJobs.Content.town.venues;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.town;

public class TownPlanTests
{
    static readonly TownPlan Plan = TownPlan.Town;

    [Fact]
    public void Lanes_run_both_ways_along_every_street_and_every_junction_can_be_left_and_reached()
    {
        Assert.Equal(2 * Plan.Streets.Count, Plan.Lanes.Count);
        foreach (var lane in Plan.Lanes)
        {
            var from = Plan.Junctions[lane.FromJunction];
            // Traffic keeps right: the lane lies a quarter of the street's width to the right of its direction.
            var right = Vector3.Cross(Vector3.UnitY, lane.Direction);
            // The dot product with the right-hand direction ignores how far along the street the
            // lane begins and leaves only its sideways offset.
            Assert.Equal(TownPlan.StreetWidth / 4, Vector3.Dot(lane.From - new Vector3(from.X, 0, from.Y), right), 3);
        }
        for (int j = 0; j < Plan.Junctions.Count; j++)
        {
            // A junction without a lane out would trap a car, and one without a lane in could not
            // be reached.
            Assert.Contains(Plan.Lanes, l => l.FromJunction == j);
            Assert.Contains(Plan.Lanes, l => l.ToJunction == j);
        }
    }

    [Fact]
    public void The_square_and_the_park_swallow_their_inner_streets_and_every_street_stays_in_town()
    {
        var squareMiddle = new Vector2(570, 617.5f);
        // A street left inside the square would have its midpoint here; a metre of slack absorbs
        // rounding.
        Assert.DoesNotContain(Plan.Streets, s => Vector2.Distance((s.From + s.To) / 2, squareMiddle) < 1);
        foreach (var s in Plan.Streets)
            foreach (var p in new[] { s.From, s.To })
                Assert.True(p.X is >= 0 and <= TownPlan.Width && p.Y is >= 0 and <= TownPlan.Depth, $"{p}");
        Assert.Contains(Plan.Lots, l => l.District == District.Square);
        Assert.Equal(4, Plan.Lots.Count(l => l.District == District.Park));
    }

    [Fact]
    public void Every_lot_is_filled_by_a_registered_template_or_laid_by_hand()
    {
        var catalog = GameContent.Assets();
        foreach (var lot in Plan.Lots)
        {
            // A lot without a template must be in the square, in row 0 or on a venue's block. Any
            // other would stay empty ground.
            if (lot.Template != null)
                Assert.True(catalog.Has(BlockTemplates.Folder + lot.Template), lot.Template);
            else
                Assert.True(lot.District == District.Square || lot.Row == 0 || TownPlan.VenueBlocks.ContainsKey((lot.Column, lot.Row)), $"{lot}");
        }
        Assert.InRange(TownPlan.AllTemplates.Count(), 18, 22);
        foreach (var d in new[] { District.Centre, District.Suburb, District.Works, District.Waterfront })
            Assert.Contains(Plan.Lots, l => l.District == d && l.Template != null);
    }

    [Fact]
    public void Venue_doors_are_within_400_m_of_the_square_on_walkable_ground()
    {
        foreach (var v in Venues.All)
        {
            var door = Venues.DoorPoint(v);
            // Measured in a straight line, not along the streets.
            Assert.True(Vector3.Distance(door, TownPlan.SquareCentre) <= 400, v.Key);
            Assert.Contains(Plan.Walkable, a => door.X >= a.Min.X && door.X <= a.Max.X && door.Z >= a.Min.Y && door.Z <= a.Max.Y);
        }
    }

    [Fact]
    public void The_map_picture_is_painted_from_the_plan_with_north_up()
    {
        var map = TownMap.Picture;
        Assert.Equal((TownMap.PixelWidth, TownMap.PixelHeight), (map.Width, map.Height));
        // Pixel rows count downwards, so the plan's origin falls at the bottom left and a growing
        // z goes up the picture.
        Assert.Equal(new Vector2(0, TownMap.PixelHeight), TownMap.ToPixels(0, 0));
        // The bottom row is sea, bluer than it is red.
        int i = ((map.Height - 2) * map.Width + map.Width / 2) * 4;
        // The index points at the middle pixel of the second row from the bottom. A pixel takes
        // four bytes, with red at offset 0 and blue at offset 2.
        Assert.True(map.Pixels[i + 2] > map.Pixels[i]);
    }

    [Fact]
    public void The_town_scene_bakes_every_block_four_to_a_cell_and_streams_the_ones_round_the_start()
    {
        var world = GameWorld.Start(scene: GameContent.TownScene);
        var streamer = world.First<map_generator>()!;
        Assert.Equal(48, streamer.map_source.Count);
        Assert.All(streamer.map_source, c => Assert.InRange(c.source.Sum(s => s.target_transform.Count), 0, 4));
        // The records add up to the number of templated lots, so no block was lost or filed twice.
        Assert.Equal(Plan.Lots.Count(l => l.Template != null), streamer.map_source.Sum(c => c.source.Sum(s => s.target_transform.Count)));
        // 150 steps are 2.5 seconds, enough for the streamer's opening second and then its queue
        // at one block a tick.
        world.Steps(150);
        Assert.Empty(streamer.load_go);
        var start = world.Find("Player Start")!.Position;
        var placed = streamer.map_source.SelectMany(c => c.source).SelectMany(s => s.target_transform).Where(t => t.isLoaded).ToList();
        Assert.NotEmpty(placed);
        // The limit comes to 2 * 190 * 1.5 = 570 m from the start.
        Assert.All(placed, t => Assert.True(Vector3.Distance(t.position, start) < 2 * 190 * 1.5f));
        Assert.Null(world.Find("Town/map_generator/Father_Centre_terrace"));
        world.AssertNoFaults();
    }

    [Fact]
    public void The_pizzeria_room_has_its_way_out()
    {
        // Assets is reached statically, so a world is started first to load from.
        GameWorld.Start(scene: null);
        var room = Assets.Load<Template>(Rooms.Folder + "pizzeria")!.Build();
        Assert.NotNull(room.Find("WarpPoint/Enter_Circle"));
        var door = GameWorld.Start(scene: GameContent.TownScene).Find("Door 0")!;
        // The order of the children counts: the circle comes first, then the points named 1 to 3.
        Assert.Equal("Enter_Circle", door.Children[0].Name);
        Assert.Equal(["1", "2", "3"], door.Children.Skip(1).Select(c => c.Name));
    }
}
