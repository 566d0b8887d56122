using OddJobs.Content.kit;
using OddJobs.Content.player;
using OddJobs.Content.town.plan;
using OddJobs.Content.town.traffic;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Navigation;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.town.people;

/// <summary>The walkable ground as a navigation mesh, and the people who stroll over it to places of their own.</summary>
public static class Wanderers
{
    /// <summary>How many stroll on the square, and how many in the park.</summary>
    public const int OnSquare = 4, InPark = 2;

    /// <summary>A stroll: half the agent's speed is the mover's walk.</summary>
    const float StrollSpeed = 1, Arrive = 0.8f, Height = 1.8f, Radius = 0.3f, Mass = 70, StepVolume = 0.45f, PlayerGirth = 0.4f;

    public static void Lay(Node town)
    {
        var mesh = NavGround.Make(town);
        NavMesh.Current = mesh;
        // Strollers step round the player as round anything standing in their way.
        town.FindDeep("Player")?.Add(new NavMeshObstacle { Radius = PlayerGirth });
        var holder = town.Child("Wanderers");
        var plan = TownPlan.Town;
        var square = plan.Lots.Where(l => l.District == District.Square).ToArray();
        var park = plan.Lots.Where(l => l.District == District.Park).ToArray();
        for (int i = 0; i < OnSquare + InPark; i++)
        {
            var lots = i < OnSquare ? square : park;
            var lot = lots[i % lots.Length];
            var near = new Vector3(Rng.Range(lot.Min.X, lot.Max.X), 0, Rng.Range(lot.Min.Y, lot.Max.Y));
            if (!mesh.SamplePosition(near, out var hit, 20, 1 << NavMesh.WalkableArea))
                continue;
            var person = Make($"Wanderer {i}", male: i % 2 == 0);
            person.LocalPosition = hit.Position;
            person.LocalRotation = Angles.Yaw(Rng.Range(0f, 360f));
            holder.Add(person);
        }
        // Strollers are out by day; at night they have gone home with the square's day crowd.
        holder.Add(new Day_people { day_only = [.. holder.Children] });
    }

    /// <summary>A townsperson who strolls by the navigation mesh on the player's own stride, and falls limp if run down.</summary>
    public static Node Make(string name, bool male)
    {
        var person = Townsfolk.Make(name, male);
        // On the walkers' layer, so a car that comes upon a stroller off the square sees him.
        person.Layer = TrafficCars.WalkerLayer;
        var body = person.Add<Rigidbody>();
        body.Mass = Mass;
        body.FreezeRotation = true;
        var capsule = person.Add<CapsuleCollider>();
        capsule.Height = Height;
        capsule.Radius = Radius;
        capsule.Center = new Vector3(0, Height / 2, 0);
        capsule.Friction = 0;
        var voice = person.Add<AudioSource>();
        voice.Spatial = true;
        voice.Volume = StepVolume;
        person.Add(new ThirdPersonCharacter { m_FootstepSounds = Sounds.Steps });
        person.Add(new NavMeshAgent { Speed = StrollSpeed, StoppingDistance = Arrive, Radius = Radius });
        person.Add(new AICharacterControl { playerRoot = Ragdolls.Give(person), deathSoundClips = WanderSounds.Cries });
        person.Find(People.BodyNode)!.Add(new Pedestrian_loder { anim = person.Get<Animator>() });
        return person;
    }
}
