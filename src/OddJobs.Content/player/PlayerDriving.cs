using OddJobs.Content.vehicles;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.player;

/// <summary>The player's part in getting in and out of vehicles: his own parts a seat takes over, the door sounds, the marker he walks to.</summary>
public static class PlayerDriving
{
    /// <summary>The marker is about a stride across, so he stops close to each point of the walk.</summary>
    static readonly Vector3 MarkerSize = new(0.5f, 2, 0.5f);

    public static DriveVehicle Give(Node player)
    {
        var entry = player.Add<DriveVehicle>();
        var c = entry.characterComponents;
        c.myRigidbody = player.Get<Rigidbody>();
        c.myCollider = player.Get<CapsuleCollider>();
        c.myThirdPersonCharacter = player.Get<ThirdPersonCharacter>();
        c.myThirdPersonUserControl = player.Get<ThirdPersonUserControl>();
        c.scr_IK_Manager = player.Get<IK_Manager>() ?? player.Add<IK_Manager>();
        entry.aClips_car = [VehicleSounds.DoorOpen, VehicleSounds.DoorShut];

        var marker = player.Add(new Node("Way To The Door") { Tag = DriveVehicle.PathTag });
        var body = marker.Add<Rigidbody>();
        body.IsKinematic = true;
        var box = marker.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = MarkerSize;
        box.Center = new Vector3(0, MarkerSize.Y / 2, 0);
        entry.way_trigger = box;
        return entry;
    }
}
