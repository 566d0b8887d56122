using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;
using OddJobs.Game;

namespace OddJobs.Content.vehicles;

public static partial class VehicleRig
{
    /// <summary>A two-wheeler pulls away a little softer than a car, and its balance point sits lower than its seat.</summary>
    const float BikePull = 2.8f, BikeBrakes = 0.85f, BikeBalance = 0.3f, BikeTravel = 0.14f;

    static void TwoWheeler(Node root, VehicleSpec spec, VehicleModel model, Rigidbody body)
    {
        float r = spec.WheelRadius, h = spec.Height;
        // Low enough to clear a kerb, narrow enough to lean, and as long as the tyres so a wall meets the hull first.
        float sill = r * 0.8f;
        Hull(root, "Hull", new Vector3(0, (sill + h * 0.75f) / 2, 0), new Vector3(spec.Width * 0.6f, h * 0.75f - sill, spec.Length * 0.98f));
        body.CenterOfMass = new Vector3(0, h * BikeBalance, 0);

        var holder = root.Child(WheelCollidersName);
        float z = spec.WheelBase / 2;
        var bike = root.Add<TwoWheelerPhysics>();
        bike.Body = body;
        Vector3[] hubs = [new(0, r, z), new(0, r, -z)];
        string[] names = ["Front", "Rear"];
        for (int i = 0; i < 2; i++)
        {
            var wheel = Wheel(holder, names[i], Hub(root, model, i, hubs[i]), r, BikeTravel, spec.Mass / 2);
            // The tyres push at the balance point's height: the balance, not the tyres, decides the lean.
            wheel.ForceLift = h * BikeBalance;
            wheel.Upright = true;
            bike.Wheels[i] = wheel;
            bike.WheelVisuals[i] = i < model.Wheels.Length ? model.Wheels[i] : null;
        }
        bike.Handlebar = model.Handlebar;
        bike.maxspeed = spec.TopSpeed;
        bike.engineTorque = spec.Mass * BikePull * r;
        bike.brakeTorque = spec.Mass * 9.81f * BikeBrakes * r;
        bike.steerAngle = 32;
        bike.maxLean = spec.Body == BodyStyle.Motorbike ? 38 : 30;

        var inputs = root.Add<BikeInputs>();
        inputs.bike = bike;
        inputs.headLights = model.HeadLights;
    }
}
