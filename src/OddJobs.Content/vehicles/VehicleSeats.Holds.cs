using OddJobs.Engine.Scenes;

namespace OddJobs.Content.vehicles;

/// <summary>Where hands and feet go: a car's steering wheel, a two-wheeler's grips and foot rests; and where the camera watches from.</summary>
public static partial class VehicleSeats
{
    /// <summary>A steering wheel's centre lies this far ahead of and above the driver's hip point, and its grips this far apart.</summary>
    static readonly Vector3 WheelFromHip = new(0, 0.3f, 0.46f);

    const float GripHalfSpan = 0.19f;

    /// <summary>A goal is the wrist's place: behind the fingers closed round a grip, above the sole on a rest.</summary>
    const float WristBack = 0.07f, WristUp = 0.03f, AnkleUp = 0.08f, AnkleBack = 0.04f;

    /// <summary>
    /// Grips on the rim at a quarter to three, riding with the steering wheel. A steering wheel turns about its own z,
    /// its rim in its x-y plane; where the model has none, a guess in front of the hip stands in. A hand's goal points
    /// its fingers forward along the arm with the palm turned in onto the rim.
    /// </summary>
    static Node?[] WheelGrips(Node root, VehicleModel model, Vector3 hip)
    {
        var wheel = model.SteeringWheel ?? root.Add(new Node("Steering Grips") { LocalPosition = hip + WheelFromHip, LocalRotation = Angles.FromEuler(-25, 0) });
        Node Grip(string name, float side)
        {
            var grip = wheel.Add(new Node(name) { LocalPosition = new Vector3(side * GripHalfSpan, 0, -WristBack) });
            grip.Rotation = root.Rotation * HandForward;
            return grip;
        }
        return [Grip("Grip Left", -1), Grip("Grip Right", 1)];
    }

    /// <summary>A hand reaching forward, its fingers along the forearm, its palm facing in as it hangs.</summary>
    static readonly Quaternion HandForward = Angles.FromEuler(-80, 0, 0);

    /// <summary>
    /// A rider's holds: the grips ride on the bars as they steer, the feet rest on the board. A guess from the
    /// vehicle's size stands in for each hold the model does not give.
    /// </summary>
    static Node?[] Holds(Node rider, VehicleModel model, VehicleSpec spec, Vector3 seat)
    {
        var grip = new Vector3(0.28f, seat.Y + 0.22f, seat.Z + spec.WheelBase * 0.42f);
        var foot = new Vector3(0.17f, 0.3f, seat.Z + 0.32f);
        Vector3 Hold(int i, Vector3 guess) => model.Holds.Length > i ? model.Holds[i] : guess;
        var wrist = new Vector3(0, WristUp, -WristBack);
        var ankle = new Vector3(0, AnkleUp, -AnkleBack);
        var places = new[]
        {
            Hold(0, grip with { X = -grip.X }) + wrist, Hold(1, grip) + wrist, Hold(2, foot with { X = -foot.X }) + ankle, Hold(3, foot) + ankle,
        };
        // The palms turn down onto the bars: a quarter twist about the hand's own length before it reaches forward.
        var turns = new[] { HandForward * Angles.Yaw(90), HandForward * Angles.Yaw(-90), Angles.Yaw(-6), Angles.Yaw(6) };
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
