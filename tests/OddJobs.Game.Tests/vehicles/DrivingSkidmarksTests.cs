using OddJobs.Content.vehicles;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>Tyre marks: the ring of points, the quads they make, and the handbrake turn that lays them.</summary>
public class DrivingSkidmarksTests
{
    static Skidmarks Marks(World world)
    {
        var scene = new Node("Scene");
        var marks = RoadMarks.Lay(scene);
        world.Add(scene);
        world.Step();
        return marks;
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1)]
    [InlineData(0, 0)]
    public void A_point_takes_its_intensity_capped_at_full(float given, float kept)
    {
        var marks = Marks(World.Start(new WorldOptions()));
        Assert.Equal(0, marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, given, -1));
        Assert.Equal(kept, marks.skidmarks[0].intensity);
        Assert.Equal(0.02f, marks.skidmarks[0].pos.Y, 5);
        Assert.Equal(-1, marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, -0.1f, -1));
        Assert.Equal(1, marks.numMarks);
    }

    [Fact]
    public void A_chain_shows_from_its_third_point_and_its_oldest_quads_go_when_the_ring_wraps()
    {
        var world = World.Start(new WorldOptions());
        var marks = Marks(world);
        // The mesh is rebuilt only while the marks follow a vehicle.
        marks.Take_vehicle(world.Add(new Node("Car")));
        int last = -1;
        for (int i = 0; i < 3; i++)
        {
            last = marks.AddSkidMark(new Vector3(0, 0, i), Vector3.UnitY, 1, last);
            world.Step();
            Assert.Equal(i, marks.Segments);
        }
        // The second point's quad has no length: both its edges sit at the second point.
        Assert.Equal(marks.skidmarks[0].posl, marks.skidmarks[1].posl);
        // Across the mark, a quarter-metre wide, at right angles to the way it runs.
        Assert.Equal(0.275f, Vector3.Distance(marks.skidmarks[2].posl, marks.skidmarks[2].posr), 4);
        Assert.Equal(0, Vector3.Dot(marks.skidmarks[2].posl - marks.skidmarks[2].posr, Vector3.UnitZ), 4);

        for (int i = 3; i < marks.maxMarks + 10; i++)
            last = marks.AddSkidMark(new Vector3(0, 0, i * 0.1f), Vector3.UnitY, 1, last);
        world.Step();
        // Points 10 to 1033 are left; a quad is drawn only to a predecessor newer than the oldest of them.
        Assert.Equal(marks.maxMarks - 2, marks.Segments);
        Assert.Equal((marks.maxMarks - 2) * 6, marks.Node.Get<Engine.Graphics.MeshRenderer>()!.Mesh!.Parts[0].Count);
    }

    [Fact]
    public void A_handbrake_turn_slides_the_tail_and_leaves_marks_where_the_wheels_went()
    {
        var d = new DrivingWorld(5, new(0, 0, -900));
        var scene = new Node("Scene");
        var marks = RoadMarks.Lay(scene);
        d.World.Add(scene);
        marks.Take_vehicle(d.Vehicle);
        d.Press(Key.W);
        d.Until(() => d.Speed >= 60, 15);
        d.Release(Key.W);
        d.Press(Key.Space);
        d.Press(Key.A);
        float worst = 0, yawBefore = MathF.Atan2(d.Vehicle.Forward.X, d.Vehicle.Forward.Z);
        for (int i = 0; i < 90; i++)
        {
            d.World.Step();
            if (d.Car!.Wheels[2]!.GetGroundHit(out var hit))
                worst = MathF.Max(worst, MathF.Abs(hit.SidewaysSlip));
        }
        Assert.True(worst > 0.5f, $"the tail slid only {worst}");
        Assert.True(marks.Segments > 10, $"{marks.Segments} quads");
        Assert.True(d.Car!.Wheels[2]!.Rpm == 0, "the handbrake locks the rear wheels");
        float turned = Angles.Delta(yawBefore * Angles.ToDegrees, MathF.Atan2(d.Vehicle.Forward.X, d.Vehicle.Forward.Z) * Angles.ToDegrees);
        Assert.True(turned < -25, $"turned {turned}");
        Assert.True(d.Vehicle.Up.Y > 0.95f);
        // The marks lie on the road where the car has been.
        var newest = marks.skidmarks[(marks.numMarks - 1) % marks.maxMarks].pos;
        Assert.Equal(0.02f, newest.Y, 2);
        Assert.True(Vector2.Distance(new(newest.X, newest.Z), new(d.Vehicle.Position.X, d.Vehicle.Position.Z)) < 8);
    }
}
