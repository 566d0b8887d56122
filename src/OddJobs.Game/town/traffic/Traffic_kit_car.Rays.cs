using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

public sealed partial class Traffic_kit_car
{
    /// <summary>The tags of what the car waits for, and of water, which stops it for good.</summary>
    const string VehicleTag = "Vehicle", PlayerTag = "Player", WaterTag = "Water";

    /// <summary>Each ray's sideways lean and reach, before the ray settings scale them: three ahead, two wide, one back.</summary>
    static readonly (float Lean, float Reach)[] Rays = [(-1, 7), (0, 20), (1, 7), (-3, 6), (0, -1), (3, 6)];

    /// <summary>Straight ahead, something nearer than this blocks the car; to the sides, nearer than this.</summary>
    const float AheadBlocks = 10, SideBlocks = 0.5f;

    /// <summary>
    /// Once a frame while its own driver drives: six rays look for cars and people. One close in front stops the car
    /// with a single honk; it waits a few seconds, then creeps on once the way has been clear for a second.
    /// </summary>
    void CheckTheWay(CarPhysics car)
    {
        car.AIBrakeInput = false;
        raysHold = false;
        trafficStop = false;
        currentFwdSpeed = car.speedValue;
        raycastSteer = Lerp(raycastSteer, 0, Clock.Delta * 5);
        var from = raycastPoint ?? Node;
        bool anything = false;
        // Looking moves nothing, so the six rays share one sorting of the bodies.
        using var hold = PhysicsWorld.HoldStill();
        for (int i = 0; i < Rays.Length; i++)
        {
            var (lean, l) = Rays[i];
            float reach = i == 4 ? -rayCastBackLentgh : l * rayCastLentgh;
            // A reach below nothing finds nothing: the back ray as it stands looks nowhere.
            if (reach <= 0)
                continue;
            var origin = from.TransformPoint(new((i % 3) - 1, 0, 0));
            var direction = from.TransformDirection(new(lean * rayCastAngle, 0, reach));
            if (!PhysicsWorld.RaycastPast(body, origin, Vector3.Normalize(direction), out var hit, reach, layerMask))
                continue;
            anything = true;
            if (hit.Collider.Node.Tag is not (VehicleTag or PlayerTag) && hit.Body?.Node.Tag is not (VehicleTag or PlayerTag))
                continue;
            Blocked(car, i, hit.Distance);
        }
        car.AIBrakeInput = RearGear;
        Wait(car, anything);
        raysHold = car.AIBrakeInput;
    }

    void Blocked(CarPhysics car, int ray, float distance)
    {
        switch (ray)
        {
            case 0 or 2 or 3 or 5:
                if (car.speedValue > 10)
                    currentFwdSpeed -= 1;
                if (distance < SideBlocks)
                    Stop(ray is 0 or 3 ? Rng.Range(2f, 5f) : Rng.Range(2.5f, 5f));
                break;
            case 1:
                if (distance < AheadBlocks)
                    Stop(Rng.Range(5f, 10f));
                break;
            case 4:
                if (car.speedValue > 0)
                    car.AIBrakeInput = true;
                break;
        }
    }

    /// <summary>The first block starts the wait and the honk; a car already blocked does not honk again.</summary>
    void Stop(float wait)
    {
        if (waitingTime == 0 && !RearGear)
        {
            waitingTime = wait;
            horn?.Play();
        }
        RearGear = true;
    }

    /// <summary>
    /// The wait of a blocked car: it holds its brake while its waiting time runs down, then for up to three seconds
    /// more while something is still in its rays, and then lets its driver take it on; it is free again once its rays
    /// have been clear for a second.
    /// </summary>
    void Wait(CarPhysics car, bool anything)
    {
        if (!RearGear)
            return;
        if (waitingTime > 0)
        {
            waitingTime = MathF.Max(waitingTime - Clock.Delta, 0);
            return;
        }
        if (anything)
        {
            stopTimer = MathF.Min(stopTimer + Clock.Delta, 3);
            // Past its wait a car no longer stands for what it sees: two cars that see each other would wait for ever.
            car.AIBrakeInput = stopTimer < 3;
            hittingTimer = 0;
            return;
        }
        hittingTimer = MathF.Min(hittingTimer + Clock.Delta, 1);
        if (hittingTimer >= 1)
        {
            RearGear = false;
            stopTimer = 0;
            car.AIBrakeInput = false;
        }
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);
}
