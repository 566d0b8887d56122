using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>To the player: where the player stands when the town opens, and the fly-in to him.</summary>
public sealed partial class quarn_start : Behaviour
{
}
