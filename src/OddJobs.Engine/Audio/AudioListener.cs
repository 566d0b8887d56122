using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Audio;

/// <summary>The player's ears: spatial sounds are heard from this node. With no live listener the game is silent.</summary>
public sealed class AudioListener : Behaviour
{
    internal override void JoinSystems() => Mixer.Join(this);

    internal override void LeaveSystems() => Mixer.Leave(this);
}
