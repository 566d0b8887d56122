using OddJobs.Content.kit;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;
using OddJobs.Game;

namespace OddJobs.Content.town;

/// <summary>The town scene: for now the street corner, with the traffic spawner and the options it applies.</summary>
public static class TownSceneTemplate
{
    public static void Build(World world)
    {
        var set = MenuStreetCorner.Make();
        var camera = set.Find("Main Camera")!;
        SoundRig.Ears(camera, ambience: Sounds.Street);
        var traffic = set.Child("Traffic");
        traffic.Add<TrafficSpawner>();
        traffic.Add<Options_loader>();
        world.Add(set);
    }
}
