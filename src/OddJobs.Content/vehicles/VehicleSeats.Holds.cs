using OddJobs.Engine.Scenes;

namespace OddJobs.Content.vehicles;

/// <summary>Where hands and feet go: a car's steering wheel, a two-wheeler's grips and foot rests; and where the camera watches from.</summary>
public static partial class VehicleSeats
{
    /// <summary>A steering wheel's centre lies this far ahead of and above the driver's hip point, and its grips this far apart.</summary>
    static readonly Vector3 WheelFromHip = new(0, 0.3f, 0.46f);

    const float GripHalfSpan = 0.17f;

    /// <summary>
    /// Grips on the rim at a quarter to three, riding with the steering wheel when the model has one. A hand's goal
    /// points its fingers forward along the arm and turns its palm onto the rim.
    /// </summary>
    static Node?[] WheelGrips(Node root, VehicleModel model, Vector3 hip)
    {
        var centre = hip + WheelFromHip;
        var holder = model.SteeringWheel ?? root.Add(new Node("Steering Grips") { LocalPosition = centre, LocalRotation = Angles.FromEuler(-22, 0) });
        Node Grip(string name, float side, float palm)
        {
            var world = root.TransformPoint(centre + new Vector3(side * GripHalfSpan, 0, 0));
            var grip = holder.Add(new Node(name));
            grip.Position = world;
            grip.Rotation = root.Rotation * Angles.FromEuler(-70, 0, palm);
            return grip;
        }
        return [Grip("Grip Left", -1, -60), Grip("Grip Right", 1, 60)];
    }

    /// <summary>
    /// A rider's holds: the grips ride on the bars as they steer, the feet rest on the board. A guess from the
    /// vehicle's size stands in for each hold the model does not give.
    /// </summary>
    static Node?[] Holds(Node rider, VehicleModel model, VehicleSpec spec, Vector3 seat)
    {
        var grip = new Vector3(0.28f, seat.Y + 0.22f, seat.Z + spec.WheelBase * 0.42f);
        var foot = new Vector3(0.17f, 0.22f, seat.Z + 0.32f);
        Vector3 Hold(int i, Vector3 guess) => model.Holds.Length > i ? model.Holds[i] : guess;
        var places = new[]
        {
            Hold(0, grip with { X = -grip.X }), Hold(1, grip), Hold(2, foot with { X = -foot.X }), Hold(3, foot),
        };
        var turns = new[] { Angles.FromEuler(-75, 0, -75), Angles.FromEuler(-75, 0, 75), Angles.FromEuler(0, -6, 0), Angles.FromEuler(0, 6, 0) };
        string[] names = ["Grip Left", "Grip Right", "Rest Left", "Rest Right"];
        var holds = new Node?[4];
        for (int i = 0; i < 4; i++)
        {
            var parent = i < 2 && model.Handlebar != null ? model.Handlebar : rider;
            var node = parent.Add(new Node(names[i]));
            node.Position = rider.TransformPoint(places[i]);
            node.Rotation = rider.Rotation * turns[i];
            holds[i] = node;
        }
        return holds;
    }

    /// <summary>Where the camera stands while he climbs in: out beside the door and behind it, looking at the seat.</summary>
    static Node Watch(Node root, string name, VehicleSpec spec, Vector3 hip, int side)
    {
        var at = new Vector3(side * (spec.Width / 2 + 2.4f), spec.Height + 0.45f, hip.Z - 2.6f);
        var node = root.Add(new Node(name) { LocalPosition = at });
        var look = hip + new Vector3(side * 0.35f, 0.25f, 0.3f) - at;
        node.LocalRotation = Angles.LookRotation(look, Vector3.UnitY);
        return node;
    }
}
