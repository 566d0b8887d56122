using OddJobs.Content.hud;
using OddJobs.Content.kit;
using OddJobs.Content.player;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.town;

/// <summary>
/// What lives in the town: the player at his start point, the camera that follows him with the HUD hub and the input
/// hub on it, the clock's light, and the doors into the venues that have rooms.
/// </summary>
public static class TownLife
{
    /// <summary>The camera sits 3.6 m behind the player, looking at his shoulders.</summary>
    const float CameraDistance = 3.6f, CameraHeight = 1.55f, SwingBackAfter = 2.5f;

    /// <summary>Beside the start point: the two-wheeler a step to his right, the car at the kerb beyond it.</summary>
    static readonly Vector3 ScooterPlace = new(1.8f, 0, 0.5f), CarPlace = new(5.5f, 0, 0);

    static readonly Vector3 ReleasePlace = new(-3, 0, -5);

    /// <summary>Walls and buildings stand on the default layer; they pull the camera in.</summary>
    const uint Walls = 1u << 0;

    /// <summary>The venues whose door leads into a room that exists.</summary>
    static readonly (string Door, string Room)[] Doors = [("Door 0", "pizzeria")];

    public static Node Wire(Node town, Node camera, Node start, Light sun, map_generator streamer)
    {
        var player = PlayerTemplate.Build();
        town.Add(player);
        PlantFeet(player);
        streamer.target = player;
        streamer.pre_target = player;

        camera.Add<VehicleInputHub>();
        // Followed vehicles come with the garage and the car shop; until one is entered the chase camera rests.
        var chase = camera.Add<VehicleCamera>();
        chase.Enabled = false;
        chase.lineOfSightMask = Walls;
        var orbit = camera.Add<PlayerCamera>();
        orbit.target = player;
        orbit.cameraDistance = CameraDistance;
        orbit.targetOffset = new Vector3(0, CameraHeight, 0);
        orbit.lineOfSightMask = Walls;
        orbit.add_time_to_forvard = SwingBackAfter;

        var hub = TownHud.Build(camera);
        hub.player = player;
        hub.dir_Light = sun;
        hub.sky_day = Daylight.Noon;
        hub.sky_night = Daylight.Night;
        PlayerHud.Build(camera, player.Get<ThirdPersonUserControl>()!, Controls.TouchMode);
        camera.Get<GameUI>()!.panels.playerControl = camera.Find("Controls Canvas");
        PhoneInHand.Give(player);
        Opening(camera.Get<quarn_start>()!, start, streamer);
        LetGo(hub.panel_wasted!.Get<Wasted>()!, start);

        foreach (var (name, room) in Doors)
            if (town.FindDeep(name) is { } door)
                OpenDoor(door, room);
        MapPlaces.Mark(town, hub, camera.Get<GameUI>()!);
        venues.FuelPumps.Connect(town, camera.Get<GameUI>()!);
        jobs.GarbageMission.OpenDepot(town);
        CarShopHud.Build(camera, town);
        property.GarageHud.Build(camera.Find("HUD Canvas")!, town.FindDeep(property.GarageBuilding.Name)!.Get<garage>()!);
        return player;
    }

    /// <summary>The opening puts the player at the start with his two-wheeler and car beside it, once the blocks are in.</summary>
    static void Opening(quarn_start opening, Node start, map_generator streamer)
    {
        opening.start_points = [start];
        opening.start_points_scooter = [start.Add(new Node("Scooter Place") { LocalPosition = ScooterPlace })];
        opening.start_points_car = [start.Add(new Node("Car Place") { LocalPosition = CarPlace })];
        opening.streamer = streamer;
    }

    /// <summary>Where the police let the player go: on the square by the start, his car at the kerb.</summary>
    static void LetGo(Wasted screen, Node start)
    {
        screen.posPlayer_after_arrest = start.Add(new Node("Released Here") { LocalPosition = ReleasePlace });
        screen.posCar_arrest = start.Add(new Node("Released Car") { LocalPosition = ReleasePlace + CarPlace });
    }

    /// <summary>A street door: its ring is its first child, and its volume takes the player in.</summary>
    static void OpenDoor(Node door, string room)
    {
        var warp = door.Add<Warp_Room>();
        warp.WarpName = room;
    }

    /// <summary>The player's feet find the ground under them.</summary>
    static void PlantFeet(Node player)
    {
        if (player.Get<Engine.Animation.Animator>() is not { } animator)
            return;
        animator.GroundHeight = at => PhysicsWorld.Raycast(at + new Vector3(0, 0.6f, 0), -Vector3.UnitY, out var hit, 1.5f, Walls, TriggerHits.Ignore) ? hit.Point.Y : at.Y;
    }
}
