using OddJobs.Content.player;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.vehicles;

/// <summary>
/// The points a person uses on a vehicle: a trigger along each side that offers the get-in button, the door points
/// and seats, the corners of the walk round it, where the camera watches from while he climbs in, the grips and
/// rests a rider holds, the chase camera's view, the tank and the map icon.
/// </summary>
public static partial class VehicleSeats
{
    /// <summary>Where a person stands to open a door: this far out from the body's side.</summary>
    const float DoorStandOff = 0.45f;

    /// <summary>The walk's corners keep this far off the body.</summary>
    const float CornerStandOff = 0.6f;

    /// <summary>The door triggers reach this far out from the body, and this far past its nose and tail.</summary>
    const float TriggerReach = 1.3f, TriggerOverhang = 1.0f, TriggerHeight = 2.2f;

    public static void Points(Node root, VehicleSpec spec, VehicleModel model)
    {
        if (spec.TwoWheeler)
            TwoWheeler(root, spec, model);
        else
            Car(root, spec, model);
    }

    static void Car(Node root, VehicleSpec spec, VehicleModel model)
    {
        var car = root.Add<CarComponents>();
        car.isTaxi = false;
        var seatLeft = model.SeatLeft != default ? model.SeatLeft : CarSeat(spec, -1);
        var seatRight = model.SeatRight != default ? model.SeatRight : CarSeat(spec, 1);
        float side = spec.Width / 2 + DoorStandOff, doorZ = seatLeft.Z - 0.4f;

        var doors = root.Child("Doors");
        car.getIn_trigger = doors;
        car.handleTrigger = DoorPoint(doors, "Door Left", DriveVehicle.DoorTag, new(-side, 0, doorZ), yaw: 90, spec);
        car.handleTrigger_right = DoorPoint(doors, "Door Right", DriveVehicle.DoorTagRight, new(side, 0, doorZ), yaw: -90, spec);

        var seats = root.Child("Seats");
        car.sitPoint = SeatPoint(seats, "Seat Left", seatLeft, DriveClips.CarHipHeight);
        car.sitPoint_right = SeatPoint(seats, "Seat Right", seatRight, DriveClips.CarHipHeight);
        car.camera_get_in_left = Watch(root, "Watch Left", spec, seatLeft, -1);
        car.camera_get_in_right = Watch(root, "Watch Right", spec, seatRight, 1);
        car.path_points = Corners(root, spec, car.handleTrigger, car.handleTrigger_right);
        car.wheel_grips = WheelGrips(root, model, seatLeft);
        (car.door_left, car.door_right) = (model.DoorLeft, model.DoorRight);

        car.cameraViewSetting = View(distance: 4.2f + spec.Length * 0.5f, height: spec.Height + 0.6f, lookAt: spec.Height * 0.72f);
        car.fuel_data = new Fuel_data { fuel_pp_key = spec.FuelKey, fuel_consumption = spec.Consumption, fuel_max_value = spec.Tank };
        car.material_car = model.Paint;
        car.deathSoundClips = VehicleSounds.Cries;
        MapIcon(root, spec);
    }

    static void TwoWheeler(Node root, VehicleSpec spec, VehicleModel model)
    {
        var bike = root.Add<BikeComponents>();
        var seat = model.SeatLeft != default ? model.SeatLeft : new Vector3(0, spec.Height * 0.66f, -spec.WheelBase * 0.12f);
        float side = spec.Width / 2 + DoorStandOff;

        // The rider's points hang two levels under the root, its door triggers three, as the rules look for them.
        var rider = root.Child("Rider");
        var doors = rider.Child("Doors");
        bike.get_in_trigger = doors;
        bike.handleTrigger = DoorPoint(doors, "Side Left", DriveVehicle.DoorTag, new(-side, 0, seat.Z), yaw: 0, spec);
        bike.handleTriggerRight = DoorPoint(doors, "Side Right", DriveVehicle.DoorTagRight, new(side, 0, seat.Z), yaw: 0, spec);
        bike.sitPoint = SeatPoint(rider, "Seat", seat, RideClips.BikeHipHeight);
        bike.IK_points = Holds(rider, model, spec, seat);
        bike.path_points = Corners(root, spec, bike.handleTrigger, bike.handleTriggerRight);
        bike.cameraViewSetting = View(distance: 3.4f + spec.Length * 0.35f, height: 1.75f, lookAt: 1.15f);
        bike.deathSoundClips = VehicleSounds.Cries;
        MapIcon(root, spec);
    }

    /// <summary>A guess at a car's hip points where the model gives none: a little behind the middle, a quarter in from each side.</summary>
    static Vector3 CarSeat(VehicleSpec spec, int side) => new(side * spec.Width * 0.22f, 0.12f + spec.Height * 0.25f, -spec.WheelBase * 0.08f);

    /// <summary>
    /// A door point facing the vehicle (or, on a two-wheeler, along it), carrying a trigger that covers its side of
    /// the vehicle from the middle outward and from nose to tail.
    /// </summary>
    static Node DoorPoint(Node parent, string name, string tag, Vector3 at, float yaw, VehicleSpec spec)
    {
        var point = parent.Add(new Node(name) { LocalPosition = at, LocalRotation = Angles.Yaw(yaw), Tag = tag });
        float outward = MathF.Sign(at.X);
        float reach = spec.Width / 2 + TriggerReach;
        var centre = new Vector3(outward * reach / 2, TriggerHeight / 2, 0);
        var size = new Vector3(reach, TriggerHeight, spec.Length + 2 * TriggerOverhang);
        // The box is laid out in the vehicle's frame and turned into the point's.
        var back = Quaternion.Inverse(point.LocalRotation);
        var box = point.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Center = Vector3.Transform(centre - at, back);
        var turned = Vector3.Transform(size, back);
        box.Size = new(MathF.Abs(turned.X), MathF.Abs(turned.Y), MathF.Abs(turned.Z));
        return point;
    }

    /// <summary>The seat's point lies under the hip point by the sitting pose's hip height, so his hips land on the seat.</summary>
    static Node SeatPoint(Node parent, string name, Vector3 hip, float hipHeight) =>
        parent.Add(new Node(name) { LocalPosition = hip - new Vector3(0, hipHeight, 0) });

    /// <summary>Four corners a little off the body, then the two door points.</summary>
    static Node?[] Corners(Node root, VehicleSpec spec, Node? left, Node? right)
    {
        var path = root.Child("Walk Round");
        float x = spec.Width / 2 + CornerStandOff, z = spec.Length / 2 + CornerStandOff;
        Node Corner(string name, float cx, float cz) => path.Add(new Node(name) { LocalPosition = new(cx, 0, cz) });
        return [Corner("Front Left", -x, z), Corner("Front Right", x, z), Corner("Rear Right", x, -z), Corner("Rear Left", -x, -z), left, right];
    }

    static CameraViewSetting View(float distance, float height, float lookAt) => new()
    {
        distance = distance,
        height = height,
        heightOffset = lookAt,
    };
}
