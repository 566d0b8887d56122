using OddJobs.Content.player;
using OddJobs.Content.town.traffic;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;
using OddJobs.Game;

namespace OddJobs.Content.town.people;

/// <summary>
/// The people who walk the pavements: a townsperson on his own steps along the walking lanes, with a body to bump
/// into and the motion spared while nobody sees him.
/// </summary>
public static class Walkers
{
    /// <summary>A walker's girth and weight.</summary>
    const float Radius = 0.26f, Height = 1.8f, Mass = 70;

    public static AssetCatalog Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(Townsfolk.WalkerMale, () => Walker("Walker_male", male: true));
        catalog.AddTemplate(Townsfolk.WalkerFemale, () => Walker("Walker_female", male: false));
        return catalog;
    }

    public static Node Walker(string name, bool male)
    {
        var person = Townsfolk.Make(name, male);
        // The body stands on the layer that the traffic's eyes look out for.
        person.Layer = TrafficCars.WalkerLayer;
        var animator = person.Get<Animator>()!;
        person.Add(new Rigidbody { Mass = Mass, FreezeRotation = true });
        person.Add(new CapsuleCollider { Radius = Radius, Height = Height, Center = new Vector3(0, Height / 2, 0) });
        person.Add(new LaneNavigator { Kind = LaneKind.Walk });
        person.Add(new Simple_Movement_AI { stopping_distance = 0.5f, anim = animator });
        person.Find(People.BodyNode)!.Add(new Pedestrian_loder { anim = animator });
        return person;
    }
}
