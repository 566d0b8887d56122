/*
 * Measures the time and garbage of stepping a world filled with cars, about half of them under
 * full throttle. The cars are placed in a grid, started, given time to get moving, and only then
 * are 120 steps measured, so building and start-up costs stay out of the figure. The time is
 * printed but not asserted.
 */
using System.Diagnostics;
using OddJobs.Content.vehicles;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.vehicles;

/// <summary>A street's worth of cars, driving and parked, costs the frame nothing in garbage.</summary>
public class DrivingCostTests
{
    [Fact]
    public void Forty_cars_driving_and_parked_allocate_nothing_per_frame()
    {
        var d = new DrivingWorld(5, take: false);
        var cars = new List<Engine.Vehicles.CarPhysics>();
        for (int i = 0; i < 40; i++)
        {
            // Even turns walk through the catalogue's even entries and odd ones take the saloon.
            // Entry 6 is a motorbike without CarPhysics, so turns 6, 18 and 30 add nothing.
            var car = VehicleTemplates.Build(VehicleCatalog.Get(i % 2 == 0 ? i % 12 : 5));
            if (car.Get<Engine.Vehicles.CarPhysics>() == null)
                continue;
            // Eight columns 12 m apart from x = -48, with rows 60 m apart from z = -600.
            car.LocalPosition = new Vector3(i % 8 * 12 - 48, 0, i / 8 * 60 - 600);
            d.World.Add(car);
            cars.Add(car.Get<Engine.Vehicles.CarPhysics>()!);
        }
        DashboardInputs.fuel_current = 1;
        for (int i = 0; i < cars.Count; i += 2)
        {
            // Driven by someone else: full gas and a little steering, as traffic would.
            cars[i].AIController = true;
            cars[i].StartEngine();
        }
        d.Seconds(1.5f);
        for (int i = 0; i < cars.Count; i += 2)
            (cars[i].gasInput, cars[i].steerInput, cars[i].handbrakeInput) = (1, 0.1f, 0);
        d.Seconds(2);
        // Counts this thread's allocations only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        const int frames = 120;
        for (int i = 0; i < frames; i++)
            d.World.Step();
        clock.Stop();
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Console.WriteLine($"{cars.Count} cars: {clock.Elapsed.TotalMilliseconds / frames:0.000} ms a frame, {perFrame} bytes");
        Assert.True(perFrame < 64, $"{perFrame} bytes a frame");
        Assert.True(cars[0].speed > 20);
    }
}
