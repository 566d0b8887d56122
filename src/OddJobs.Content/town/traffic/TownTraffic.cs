using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.traffic;

/// <summary>The town's traffic: the lanes from the street plan and the spawner that fills them round the player.</summary>
public static class TownTraffic
{
    public static void Lay(Node town, Node traffic, Node player)
    {
    }
}
