/*
 * Builds vehicle models from the catalogue and checks the node names, order and positions that
 * other code looks up. The wheel and light test runs once for each catalogue index, while the door
 * test loops over the four-wheelers itself. Both go through Built, which starts a world without a
 * scene before it loads and builds the template.
 */
using OddJobs.Content.vehicles;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>What the garage, the physics and the pizza job find on a vehicle's model, for all thirteen.</summary>
public class VehicleModelTests
{
    public static TheoryData<int> Indices => [.. VehicleCatalog.All.Select(s => s.Index)];

    static Node Built(VehicleSpec spec)
    {
        GameWorld.Start(scene: null);
        return Assets.Load<Template>(VehicleCatalog.Folder + spec.Name)!.Build();
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void Wheels_sit_at_their_hubs_and_lights_start_off(int index)
    {
        var spec = VehicleCatalog.Get(index);
        var root = Built(spec);
        var wheels = root.Find("Wheels")!;
        if (spec.TwoWheeler)
        {
            // The pizza job finds the box as the first child of the first child.
            Assert.Equal("Body", root.Children[0].Name);
            Assert.NotNull(root.Children[0].Children[0].Get<MeshRenderer>());
            Assert.Equal(2, wheels.Children.Count);
        }
        else
        {
            (string Name, int Side, int End)[] hubs = [("Whell_lod_FL", -1, 1), ("Whell_lod_FR", 1, 1), ("Whell_lod_BL", -1, -1), ("Whell_lod_BR", 1, -1)];
            // Side is the sign of X, with -1 on the left, and End the sign of Z, with 1 at the
            // front. A hub's height equals the wheel radius, so the tyre's lowest point is at the
            // model's zero height, and each axle lies half the wheelbase from the middle.
            foreach (var (name, side, end) in hubs)
            {
                var at = wheels.Find(name)!.LocalPosition;
                Assert.Equal((side, end), (MathF.Sign(at.X), MathF.Sign(at.Z)));
                Assert.Equal(spec.WheelRadius, at.Y, 3);
                Assert.Equal(spec.WheelBase / 2, MathF.Abs(at.Z), 3);
            }
        }
        // Picks lights by name among nodes with a mesh, so a light named otherwise goes unchecked.
        foreach (var light in root.Descendants().Where(n => n.Has<MeshRenderer>() && (n.Name.Contains("Light") || n.Name.Contains("Glow"))))
            Assert.False(light.ActiveSelf, $"{light.Name} is on before the game switches it");
    }

    [Fact]
    public void Doors_swing_out_from_the_body_the_left_by_a_positive_turn()
    {
        foreach (var spec in VehicleCatalog.All.Where(s => !s.TwoWheeler))
        {
            var root = Built(spec);
            foreach (var (name, turn) in new[] { ("Door Left", 1f), ("Door Right", -1f) })
            {
                var door = root.FindDeep(name)!;
                var bounds = door.Get<MeshRenderer>()!.Mesh!.Bounds;
                // The door's own origin is the hinge, so its lowest Z is the edge that swings.
                var rearEdge = new Vector3(0, 0, bounds.Min.Z);
                // A turn of 1.1 radians is about 63 degrees. A rear edge at Z = -1 moves to X =
                // -0.89 for the left door, and times the door's own sign of -1 that gives 0.89,
                // above the 0.5 m asked for. The wrong turn direction would give a negative
                // number.
                var open = Vector3.Transform(rearEdge, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * 1.1f));
                // Out from the body on its own side: away from the middle.
                Assert.True(MathF.Sign(door.LocalPosition.X) * open.X > 0.5f, $"{spec.Name} {name} swings to {open}");
            }
        }
    }
}
