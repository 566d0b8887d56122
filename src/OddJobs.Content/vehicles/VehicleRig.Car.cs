using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;
using OddJobs.Game;

namespace OddJobs.Content.vehicles;

public static partial class VehicleRig
{
    /// <summary>What a car pulls away with in first gear and brakes with, in m/s² (a little under the tyres' grip).</summary>
    const float CarPull = 3.6f, CarBrakes = 0.9f;

    /// <summary>The balance point sits this share of the height above the ground: low, so a full-lock turn never rolls it.</summary>
    const float CarBalance = 0.22f;

    /// <summary>Ground clearance as a share of the wheel's radius; the sill clears a kerb.</summary>
    const float Clearance = 0.9f, CarTravel = 0.22f;

    static void Car(Node root, VehicleSpec spec, VehicleModel model, Rigidbody body)
    {
        float r = spec.WheelRadius, h = spec.Height;
        float sill = r * Clearance;
        float waist = sill + (h - sill) * 0.45f;
        Hull(root, "Hull", new Vector3(0, (sill + waist) / 2, 0), new Vector3(spec.Width, waist - sill, spec.Length));
        Hull(root, "Cabin", new Vector3(0, (waist + h) / 2, -spec.Length * 0.04f), new Vector3(spec.Width * 0.86f, h - waist, spec.Length * 0.55f));
        body.CenterOfMass = new Vector3(0, h * CarBalance, 0);

        var holder = root.Child(WheelCollidersName);
        float x = spec.Track / 2, z = spec.WheelBase / 2;
        Vector3[] hubs = [new(-x, r, z), new(x, r, z), new(-x, r, -z), new(x, r, -z)];
        string[] names = ["FL", "FR", "RL", "RR"];
        var car = root.Add<CarPhysics>();
        car.Body = body;
        for (int i = 0; i < 4; i++)
        {
            var wheel = Wheel(holder, names[i], Hub(root, model, i, hubs[i]), r, CarTravel, spec.Mass / 4);
            wheel.ForceLift = h * CarBalance * 0.6f;
            car.Wheels[i] = wheel;
            car.WheelVisuals[i] = i < model.Wheels.Length ? model.Wheels[i] : null;
        }
        car.SteeringWheel = model.SteeringWheel;
        car.maxspeed = spec.TopSpeed;
        car.engineTorque = spec.Mass * CarPull * r;
        car.brakeTorque = spec.Mass * 9.81f * CarBrakes * r;
        car.steerAngle = 34;
        car.highspeedsteerAngle = 9;
        car.totalGears = spec.TopSpeed > 130 ? 6 : 5;

        var inputs = root.Add<CarInputs>();
        inputs.car = car;
        inputs.headLights = model.HeadLights;
        inputs.brakeLights = model.BrakeLights;
        inputs.sideLights = model.SideLights;
        inputs.reverseLights = model.ReverseLights;
        inputs.stopGlow = model.StopGlow;
        inputs.reverseGlow = model.ReverseGlow;
    }
}
