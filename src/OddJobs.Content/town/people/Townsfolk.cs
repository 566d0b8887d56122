using OddJobs.Content.player;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.town.people;

/// <summary>The townspeople: a man or a woman whose look is drawn on the first frame by role.</summary>
public static class Townsfolk
{
    /// <summary>The templates of the people who walk the pavements, as the traffic spawner chooses among them.</summary>
    public static readonly List<string> WalkerNames = [];

    /// <summary>A person of a role, looks still to be drawn; walkers, sitters and drivers are made from this.</summary>
    public static Node Make(string name, bool male, Random_Human.Human_type type = Random_Human.Human_type.pedestrian) =>
        People.Build(name, male
            ? new Look(false, "Materials/male_1", [(BodyShapes.Hair[3], 60)])
            : new Look(true, "Materials/female_0", [(BodyShapes.Hair[0], 100)]));
}
