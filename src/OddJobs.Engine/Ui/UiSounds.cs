using OddJobs.Engine.Audio;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Ui;

/// <summary>Gives every click of a button its sound, through an audio source on the same node that plays while paused.</summary>
public sealed class UiSounds : Behaviour
{
    public Sound? Click;

    public float Volume = 0.8f;

    AudioSource? source;

    protected internal override void Created()
    {
        source = Node.Get<AudioSource>() ?? Node.Add<AudioSource>();
        source.IgnorePause = true;
    }

    protected internal override void Activated() => UiSystem.ButtonClicked += Play;

    protected internal override void Deactivated() => UiSystem.ButtonClicked -= Play;

    void Play(UiButton button)
    {
        if (Click != null)
            source?.PlayOneShot(Click, Volume);
    }
}
