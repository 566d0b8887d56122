/*
 * Checks the parking hold by standing bare points over a trigger box on the parking layer and
 * calling the check once a frame at 60 frames a second. Bay wraps a lone Parking for the tests of
 * the bar, the hold and its restart; the last test goes through Parking_manager, which also hides
 * and shows the panel. Update returns true while parking is still going on and false once it is
 * complete, so the loops here run until false.
 */
using OddJobs.Content.hud;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>A vehicle parks when all its points stand over a bay for 3 s; the panel shows how far in it is and the hold.</summary>
public class ParkingTests
{
    /// <summary>A 2 x 4 m bay at the origin, on the parking layer, and points to stand in or out of it.</summary>
    sealed class Bay
    {
        public readonly DashboardWorld W = new(seated: false);
        public readonly Parking Check = new();
        public readonly Node[] Points;

        /// <summary>
        /// The points begin 20 m to the side, outside the bay. Panel fills the check's panel fields
        /// before Start is called, and one world step passes before the first check.
        /// </summary>
        public Bay(int points = 4)
        {
            var bay = W.World.Add(new Node("Bay") { Layer = Parking.PlaceLayer });
            var floor = bay.Add<BoxCollider>();
            floor.Center = new(0, 0.05f, 0);
            floor.Size = new(2, 0.1f, 4);
            floor.IsTrigger = true;
            Points = [.. Enumerable.Range(0, points).Select(i => W.World.Add(new Node("Point " + i) { LocalPosition = new(20, 0.3f, 0) }))];
            ParkingHud.Panel(W.Camera, Check);
            Check.Start();
            Check.GetRayPoints(Points);
            W.World.Step();
        }

        public void Inside(int count)
        {
            // Inside points form a 1 m square around the origin, well within the 2 x 4 m floor:
            // point 0 goes to (-0.5, -0.5), point 1 to (0.5, -0.5), point 2 to (-0.5, 0.5). The
            // second division is a whole-number one, which is what makes the rows.
            for (int i = 0; i < Points.Length; i++)
                Points[i].LocalPosition = i < count ? new(i % 2 - 0.5f, 0.3f, i / 2 - 0.5f) : new(20, 0.3f, 0);
        }

        /// <summary>Check steps, one a frame, as an owner runs them; the result of the last.</summary>
        public bool Steps(float seconds)
        {
            bool going = true;
            // Rounded to whole frames: 2.9 s gives 174 checks and 1/60 s gives one.
            for (int i = 0; i < (int)MathF.Round(seconds * 60); i++)
            {
                going = Check.Update();
                W.World.Step();
            }
            return going;
        }
    }

    /// <summary>
    /// Two of four points is a share of 50 % and three is 75 %, but the bar nears its share from
    /// below, so even after 20 s the label reads one less.
    /// </summary>
    [Theory]
    [InlineData(2, "49 %")]
    [InlineData(3, "74 %")]
    public void Part_of_the_vehicle_inside_eases_the_bar_toward_its_share_from_below(int inside, string label)
    {
        var bay = new Bay();
        bay.Inside(inside);
        Assert.True(bay.Steps(20));
        Assert.Equal(label, bay.Check.text_hold!.Text);
        Assert.True(bay.Check.panel_parking!.ActiveSelf);
        Assert.False(bay.Check.parking_hold!.ActiveSelf);
    }

    [Fact]
    public void A_wheel_leaving_for_a_frame_starts_the_hold_again()
    {
        var bay = new Bay();
        bay.Inside(4);
        Assert.True(bay.Steps(2.9f));
        Assert.True(bay.Check.timer > 2.8f);
        Assert.Equal(Parking.BlinkState, bay.Check.anim!.Current().Name);
        bay.Inside(3);
        bay.Steps(1 / 60f);
        Assert.Equal(0, bay.Check.timer);
        Assert.Equal(0, bay.Check.image_parking_hold!.FillAmount);
        // Another 2.9 s has to pass without completing. Had the earlier 2.9 s been kept, the hold
        // would have run out after about 0.1 s.
        bay.Inside(4);
        Assert.True(bay.Steps(2.9f));
    }

    [Fact]
    public void Three_seconds_inside_completes_after_a_step_with_the_hold_bar_full()
    {
        var bay = new Bay();
        bay.Inside(4);
        int steps = 0;
        // Update is called directly to count the frames before it first returns false: 3 s is 180
        // frames, with two to spare. The limit of 400 turns a hold that doesn't end into a failure
        // instead of a hang.
        while (bay.Check.Update())
        {
            bay.W.World.Step();
            steps++;
            Assert.True(steps < 400);
        }
        Assert.InRange(steps, 180, 182);
        Assert.True(bay.Check.image_parking_hold!.FillAmount >= 0.99f);
        Assert.Equal(Texts.Get(Parking.CompleteKey), bay.Check.text_hold!.Text);
        Assert.False(bay.Check.isWork);
        // Completion is reported again while the vehicle stays.
        Assert.False(bay.Check.Update());
    }

    [Fact]
    public void No_points_at_all_count_as_inside()
    {
        // With nothing to be outside, the hold runs as usual: still going at 2.9 s, complete by
        // 3.1 s.
        var bay = new Bay(points: 0);
        Assert.True(bay.Steps(2.9f));
        Assert.False(bay.Steps(0.2f));
    }

    [Fact]
    public void The_station_s_check_hides_its_panel_on_completion_and_shows_it_again_after_being_hidden()
    {
        var w = new DashboardWorld(seated: false);
        var node = w.World.Add(new Node("Station"));
        var manager = node.Add<Parking_manager>();
        ParkingHud.Panel(node, manager.check);
        var bay = w.World.Add(new Node("Bay") { Layer = Parking.PlaceLayer });
        var floor = bay.Add<BoxCollider>();
        floor.Size = new(2, 0.1f, 4);
        floor.IsTrigger = true;
        w.World.Step();
        // The panel hangs from the HUD canvas, not from the station's node it was made with.
        Assert.Equal("HUD Canvas", manager.check.panel_parking!.Parent!.Name);
        manager.SetRayPoints([w.World.Add(new Node("Wheel") { LocalPosition = new(0, 0.3f, 0) })]);
        // One second in, well short of the hold, so the hiding below interrupts a check that is
        // under way.
        for (int i = 0; i < 60; i++)
        {
            Assert.True(manager.Update_parking());
            w.World.Step();
        }
        manager.Hide_parking_panel();
        Assert.False(manager.check.panel_parking.ActiveSelf);
        Assert.False(manager.isWork);
        // The next update after hiding takes the check up again and brings the panel back by
        // itself.
        Assert.True(manager.Update_parking());
        Assert.True(manager.check.panel_parking.ActiveSelf);
        // Ends on completion or after 400 frames; the two assertions below tell which, since
        // isWork would still be true in a check that was under way.
        for (int i = 0; i < 400 && manager.Update_parking(); i++)
            w.World.Step();
        Assert.False(manager.isWork);
        Assert.False(manager.check.panel_parking.ActiveSelf);
    }
}
