using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>To the player: the phone's messages app.</summary>
public sealed partial class App_SMS : Behaviour
{
}
