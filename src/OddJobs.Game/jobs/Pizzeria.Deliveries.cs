using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

public sealed partial class Pizzeria
{
    const string JobFade = "Locate_Disable";

    /// <summary>The delivery job begins: the two-wheeler waits by the street door, and the room's own way out closes, since the job takes the player out.</summary>
    void StartDeliveries()
    {
        if (scr_UI_element is not { } hub)
            return;
        hub.anim_image_warp?.Play(JobFade);
        var street = pointers[2]?.Get<Warp_Room>()?.Point2;
        if (hub.player_vehicles.ElementAtOrDefault(0) is { } bike && street != null && street.Children.Count > 1)
        {
            bike.SetActive(true);
            bike.Position = street.Children[1].Position;
            bike.Rotation = street.Children[1].Rotation;
        }
        pointers[2]?.SetActive(false);
        hub.isMission = true;
        Assets.Load<Template>(Pizza.MissionPath)?.Spawn(position: Vector3.Zero, rotation: Quaternion.Identity);
        pointers[3]?.SetActive(false);
    }
}
