using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>To the player: the big map's legend: which kinds of place the map and the minimap show.</summary>
public sealed partial class Map_manager : Behaviour
{
}
