using OddJobs.Engine.Audio;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>The driver who sits in a car until the player takes it: held in his seat, then thrown out beside the door.</summary>
public sealed partial class CarComponents
{
    /// <summary>Seconds a thrown-out driver lies there before he is gone.</summary>
    public const float DriverGoneAfter = 10;

    protected override void Started()
    {
        // A taxi's passenger gets in on the kerb side only.
        if (isTaxi)
            handleTrigger?.SetActive(false);
    }

    protected override void Tick()
    {
        TurnDoors();
        if (!driver.Alive())
            return;
        if (driving)
        {
            if (sitPoint != null)
            {
                driver.Position = sitPoint.Position;
                driver.Rotation = sitPoint.Rotation;
            }
            return;
        }
        if (handleTrigger != null)
        {
            driver.Position = handleTrigger.Position;
            driver.Rotation = handleTrigger.Rotation;
        }
        ThrowOut(driver, deathSoundClips);
        driver = null;
    }

    /// <summary>A person let go as a ragdoll: his limbs fall, he cries out, and ten seconds later he is gone.</summary>
    internal static void ThrowOut(Node person, Sound[] cries)
    {
        foreach (var body in person.GetAllInChildren<Rigidbody>(includeInactive: true))
            body.IsKinematic = false;
        foreach (var collider in person.GetAllInChildren<Collider>(includeInactive: true))
            collider.Enabled = true;
        if (cries.Length > 0 && person.GetInChildren<AudioSource>() is { } voice)
        {
            voice.Clip = cries[Rng.Range(0, cries.Length)];
            voice.Play();
        }
        person.SetParent(null, keepWorld: true);
        World.Current.Add(person);
        person.Add<Fuse>().seconds = DriverGoneAfter;
    }
}

/// <summary>Takes away what it lies on once its seconds of game time have passed.</summary>
public sealed class Fuse : Behaviour
{
    public float seconds;

    protected override void Tick()
    {
        seconds -= Clock.Delta;
        if (seconds <= 0)
            Node.Destroy();
    }
}
