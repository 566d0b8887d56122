using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>To the player: the three objective slots on the HUD, with the needs and the money dream they run.</summary>
public sealed partial class Objectives_manager : Behaviour
{
}
