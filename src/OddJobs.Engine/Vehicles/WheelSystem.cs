using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Vehicles;

/// <summary>A vehicle that turns its driver's pedals into wheel torques once per physics step.</summary>
internal interface IWheelDriver
{
    void Drive(float dt);
}

/// <summary>
/// Runs every live vehicle and then every live wheel once per physics step, after the drivers have set their pedals
/// and before the bodies move, so what a car writes to its wheels is what that step uses.
/// </summary>
internal static class WheelSystem
{
    static readonly List<IWheelDriver> drivers = [];
    static readonly List<WheelCollider> wheels = [];

    static WheelSystem() => World.OnNewWorld(() =>
    {
        drivers.Clear();
        wheels.Clear();
    });

    public static void Join(WheelCollider wheel)
    {
        PhysicsWorld.BeforeForces ??= Step;
        wheels.Add(wheel);
    }

    public static void Leave(WheelCollider wheel) => wheels.Remove(wheel);

    public static void Join(IWheelDriver driver)
    {
        PhysicsWorld.BeforeForces ??= Step;
        drivers.Add(driver);
    }

    public static void Leave(IWheelDriver driver) => drivers.Remove(driver);

    static void Step(float dt)
    {
        for (int i = 0; i < drivers.Count; i++)
            drivers[i].Drive(dt);
        // A wheel pushes its body but moves no node, so the casts of all of them can share one filing of the bodies.
        using var hold = PhysicsWorld.HoldStill();
        for (int i = 0; i < wheels.Count; i++)
            wheels[i].Simulate(dt);
    }
}
