/*
 * Reads both options from the store: any sound value but 0 enables the main camera's listener, and
 * the car count goes unchanged to the spawner on this behaviour's own node.
 */
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Traffic;

namespace OddJobs.Game;

/// <summary>Applies the sound and traffic options once, as the town starts.</summary>
public sealed class Options_loader : Behaviour
{
    protected override void Started()
    {
        if (Scene3D.Main?.Node.Get<AudioListener>() is { } listener)
            listener.Enabled = Prefs.GetInt(FirstStart.SoundKey) != 0;
        if (Node.Get<TrafficSpawner>() is { } spawner)
            spawner.TargetCarCount = Prefs.GetInt(FirstStart.TrafficKey);
    }
}
