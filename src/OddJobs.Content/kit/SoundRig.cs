using OddJobs.Engine.Audio;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Content.kit;

/// <summary>The ears of a scene: the listener on its camera, the sound of the place around it, and the clicks of its buttons.</summary>
public static class SoundRig
{
    const float AmbienceVolume = 0.55f;

    public static void Ears(Node camera, Sound? ambience = null)
    {
        camera.Add<AudioListener>();
        if (ambience != null)
        {
            var air = camera.Child("Ambience").Add<AudioSource>();
            air.Clip = ambience;
            air.Loop = true;
            air.PlayOnStart = true;
            air.Volume = AmbienceVolume;
        }
        camera.Child("UI Sounds").Add<UiSounds>().Click = Sounds.Click;
    }
}
