using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>The rider who sits on a two-wheeler until the player takes it: held on the seat, then thrown off.</summary>
public sealed partial class BikeComponents
{
    protected override void Tick()
    {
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
        // He goes down where he sat, unlike a car's driver who is pulled out of the door.
        CarComponents.ThrowOut(driver, deathSoundClips);
        driver = null;
    }
}
