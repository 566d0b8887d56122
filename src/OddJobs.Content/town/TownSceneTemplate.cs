using OddJobs.Content.kit;
using OddJobs.Content.town.blocks;
using OddJobs.Content.town.people;
using OddJobs.Content.town.plan;
using OddJobs.Content.town.traffic;
using OddJobs.Content.town.venues;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;
using OddJobs.Game;

namespace OddJobs.Content.town;

/// <summary>
/// The town by day: ground, streets, the edge, the square and the venues stand in the scene; the blocks come and go
/// round the player through the streamer. The camera looks over the square from head height.
/// </summary>
public static class TownSceneTemplate
{
    /// <summary>Where the player starts: on the square, south of the pizzeria, facing it.</summary>
    public static readonly Vector3 PlayerStart = new(520, 0, 650);

    const float EyeHeight = 1.75f, LookYaw = -20, LookPitch = 4, FieldOfView = 57, FarPlane = 200;

    /// <summary>The town is first lit as at noon; the clock takes the light over on its first frame.</summary>
    const float NoonHour = 12;

    public static void Build(World world)
    {
        var town = new Node("Town");
        var start = town.Add(new Node("Player Start") { LocalPosition = PlayerStart, LocalRotation = Angles.Yaw(LookYaw) });
        var camera = Camera(town);
        var sun = Daylight.MakeSun(town, NoonHour);
        TownGround.Lay(town.Add(new Node("Ground")));
        TownEdge.Lay(town);
        TownSquare.Lay(town);
        TownSquare.Pond(town);
        vehicles.RoadMarks.Lay(town);
        VenueBlocks.Lay(town.Add(new Node("Venues")));
        SoundRig.Ears(camera, ambience: Sounds.Street);
        var hub = town.Child("Traffic");
        hub.Add<TrafficSpawner>();
        hub.Add<Options_loader>();
        var streamer = TownStreamer.Make(town, start);
        var player = TownLife.Wire(town, camera, start, sun, streamer);
        TownTraffic.Lay(town, hub, player);
        Wanderers.Lay(town);
        SquareLife.Lay(town);
        world.Add(town);
    }

    static Node Camera(Node root)
    {
        var eye = root.Add(new Node("Main Camera")
        {
            Tag = "MainCamera",
            LocalPosition = PlayerStart + new Vector3(0, EyeHeight, 0),
            LocalRotation = Angles.FromEuler(LookPitch, LookYaw),
        });
        // The game's object pool lives on the main camera; its entries come with the things it hands out.
        eye.Add(new Pool { pool = [.. jobs.CarriedObjects.PoolEntries(), jobs.GuideArrow.PoolEntry(), jobs.PizzaClient.PoolEntry()] });
        var camera = eye.Add<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Far = FarPlane;
        camera.LayerCullDistances[BlockKit.FarProps] = 130;
        camera.LayerCullDistances[BlockKit.MidProps] = 80;
        camera.LayerCullDistances[BlockKit.NearProps] = 45;
        return eye;
    }

}
