using OddJobs.Content.hud;
using OddJobs.Content.kit;
using OddJobs.Content.vehicles;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;
using SkiaSharp;
using static OddJobs.Content.jobs.GarbageMissionPlaces;

namespace OddJobs.Content.jobs;

/// <summary>
/// The garbage run as it is laid out in the works: the depot's gate where it starts, ten street containers each with
/// the truck's bay beside it, the dump's bay, the truck's waiting place, the run's panels and its lines.
/// </summary>
public static class GarbageMission
{
    public const string Name = "Garbage_mission", Path = Load_Garbage_mission.MissionFolder + Name;

    /// <summary>The depot's point on the map, which the gate's ring belongs to.</summary>
    const string DepotPoint = "Point 9";

    /// <summary>The ground under the streets and yards, which the loading spot is laid on.</summary>
    const uint Ground = 1u << 0;

    /// <summary>The trigger across a bay's mouth that tells the run which container the truck has come for.</summary>
    static readonly Vector3 PointerSize = new(3.6f, 3, 11);

    public static AssetCatalog Register(AssetCatalog assets) => assets.AddTemplate(Path, Build).AddTemplate(GarbageTruck.Path, GarbageTruck.Build);

    public static Node Build()
    {
        var root = new Node(Name);
        var run = root.Add<Garbage_car>();
        var points = root.Add(new Node("Points"));
        for (int i = 0; i < Points.Length; i++)
            WorkPoint(points, root, i, Points[i]);
        run.garbage_work_points_take = points;
        run.Take_resources();

        var dump = BayMark(root, "Dump", Dump);
        run.dump_parking_place = dump;
        run.radar_target_parking = Target(dump, GarbageMissionPictures.DumpBadge);
        run.car_finish_point = Place(root, "Truck Start", TruckStart.Centre, TruckStart.Heading);
        run.player_finish_point = Place(root, "Player Return", PlayerReturn, TruckStart.Heading);
        run.layer_mask = Ground;
        run.parking.layerMask = 1u << Parking.PlaceLayer;
        run.sprite_loading = GarbageMissionPictures.Loading;
        run.message_manager = Lines(GarbageMissionTexts.Steps, GarbageMissionPictures.Foreman);
        GarbageMissionHud.Build(root, run);
        return root;
    }

    /// <summary>The depot's gate starts the run: its ring on the pavement already marks the place.</summary>
    public static void OpenDepot(Node town)
    {
        if (town.FindDeep(DepotPoint) is not { } gate)
            return;
        var loader = gate.Add<Load_Garbage_mission>();
        loader.name_mission_prefab = Name;
        loader.message_manager = Lines([GarbageMissionTexts.Refusal]);
        GarbageMissionPictures.DumpSign(town, DumpBlock);
    }

    static void WorkPoint(Node points, Node root, int i, Bay bay)
    {
        var point = points.Add(new Node("point_" + i));
        var container = GarbageContainer.Build();
        container.LocalPosition = bay.Container;
        container.LocalRotation = Angles.Yaw(bay.Heading + 90);
        point.Add(container);
        Target(container, GarbageMissionPictures.BinBadge);
        var parking = BayMark(point, "Parking", bay);
        var pointer = parking.Add(new Node("pointer"));
        var volume = pointer.Add<BoxCollider>();
        volume.Center = new(0, PointerSize.Y / 2, 0);
        volume.Size = PointerSize;
        volume.IsTrigger = true;
        var bridge = pointer.Add<Pointer>();
        bridge.reaction_tags = [VehicleRig.Tag];
        bridge.object_taker = root;
        // It names the visitor, then the point, and stays armed: traffic may pass through it before the truck does.
        bridge.name_taker = nameof(Garbage_car.Take_Visitor);
        bridge.mode = types_message.m_object;
        bridge.name_additional_taker = nameof(Garbage_car.Take_Message);
        bridge.int_additional_message = i;
        bridge.isDontDeactive = true;
    }

    /// <summary>A painted bay on the parking layer that the check's rays see; hidden until the run shows it.</summary>
    static Node BayMark(Node parent, string name, Bay bay)
    {
        var node = parent.Add(new Node(name) { LocalPosition = bay.Centre, LocalRotation = Angles.Yaw(bay.Heading), Layer = Parking.PlaceLayer });
        var mark = node.Add<MeshRenderer>();
        mark.Mesh = GarbageMissionPictures.BayMark(BaySize);
        mark.CastShadows = false;
        var floor = node.Add<BoxCollider>();
        floor.Center = new(0, 0.05f, 0);
        floor.Size = new(BaySize.X, 0.1f, BaySize.Y);
        floor.IsTrigger = true;
        node.SetActive(false);
        return node;
    }

    static Radar_target Target(Node node, Texture badge)
    {
        var target = node.Add<Radar_target>();
        target.map_status = 1;
        target.radar_source.sprite = MapSprites.Icon(badge);
        target.radar_source.sprite_faded = MapSprites.Icon(badge, Radar_target.FadedAlpha);
        return target;
    }

    static Node Place(Node root, string name, Vector3 at, float heading) =>
        root.Add(new Node(name) { LocalPosition = at, LocalRotation = Angles.Yaw(heading) });

    /// <summary>A run's lines by text key; the first is spoken by the foreman when he has a portrait.</summary>
    static Mission_Message Lines(string[] keys, Texture? speaker = null) => new()
    {
        key_localize_message_text = keys,
        message_sources = [.. keys.Select((k, i) => new Mission_Message.Message_source { sprite_talker = i == 0 ? speaker : null })],
    };
}
