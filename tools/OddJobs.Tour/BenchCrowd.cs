using OddJobs.Content.player;
using OddJobs.Content.vehicles;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;

namespace OddJobs.Tour;

/// <summary>
/// A crowd for measuring the cost of many similar things before the town has its own: cars from the player's catalogue
/// parked along both kerbs of the ride's street, and people walking on the spot on its pavements.
/// </summary>
static class BenchCrowd
{
    const float Kerb = 3.6f, Pavement = 7.5f;

    /// <summary>Metres of the way, from its start, that the crowd is spread along: what the measured frames ride past.</summary>
    const float Spread = 90;

    /// <summary>Spreads the crowd along the first stretch of a way through the streets, either side of its line.</summary>
    public static void Place(World world, List<Vector3> way, int cars, int people)
    {
        for (int i = 0; i < cars; i++)
        {
            var spec = VehicleCatalog.All[i % VehicleCatalog.All.Length];
            var car = new Node($"crowd car {i}");
            VehicleModels.Build(car, spec);
            var (at, side) = Along(way, Spread * (i + 0.5f) / cars);
            car.LocalPosition = at + side * (i % 2 == 0 ? Kerb : -Kerb);
            car.LocalRotation = Angles.Yaw(i % 2 == 0 ? 0 : 180);
            world.Add(car);
        }
        for (int i = 0; i < people; i++)
        {
            bool female = i % 3 == 0;
            var look = new Look(female, female ? $"Materials/female_{i % 4}" : $"Materials/male_{i % 9}", []);
            var person = People.Build($"crowd person {i}", look);
            var (at, side) = Along(way, Spread * (i + 0.25f) / people);
            person.LocalPosition = at + side * (i % 2 == 0 ? Pavement : -Pavement);
            person.LocalRotation = Angles.Yaw(i * 37 % 360);
            world.Add(person);
            person.Get<Animator>()!.SetFloat("Forward", 0.5f);
        }
    }

    /// <summary>The point so many metres along the way, on the ground, and the way's right hand there.</summary>
    static (Vector3 At, Vector3 Side) Along(List<Vector3> way, float metres)
    {
        for (int i = 1; i < way.Count; i++)
        {
            var leg = way[i] - way[i - 1];
            leg.Y = 0;
            float length = leg.Length();
            if (length < 0.01f)
                continue;
            var dir = leg / length;
            if (metres <= length || i == way.Count - 1)
                return ((way[i - 1] + dir * Math.Min(metres, length)) with { Y = 0 }, new Vector3(dir.Z, 0, -dir.X));
            metres -= length;
        }
        return (way[0] with { Y = 0 }, Vector3.UnitX);
    }
}
