using OddJobs.Content.kit;
using OddJobs.Content.town.venues;
using OddJobs.Content.vehicles;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.property;

/// <summary>
/// The house's double garage: cream walls under a red gable, an up-and-over door in green that swings up into a canopy,
/// two bays inside with painted lines, a workbench and a lamp, and the golden ring on the drive where the player
/// stands to swap his vehicles. The node's origin is that ring; the door faces +z, out to the street.
/// </summary>
public static class GarageBuilding
{
    public const string Name = "Garage";

    /// <summary>The drive between the ring and the door.</summary>
    const float Apron = 2.4f;

    const float Width = GarageModel.Width, Depth = GarageModel.Depth, Eaves = GarageModel.Eaves, Wall = GarageModel.Wall,
        OpeningWidth = GarageModel.OpeningWidth, OpeningHeight = GarageModel.OpeningHeight;

    /// <summary>The door swings up this far back and comes to rest nearly level.</summary>
    const float DoorTravel = 1.3f, DoorTilt = -86, DoorSeconds = 1.6f;

    static readonly Rgba DoorPaint = Palette.Green;

    static readonly Lazy<Sound> rumble = new(() => new Sound("garage/door", GarageSounds.Door()));

    /// <summary>Where it stands in the house's side frame: beside the house, its front in line with the house's.</summary>
    static readonly Vector3 BesideTheHouse = new(8.5f, 0, Apron);

    /// <summary>Stands the garage in a block, given the frame and yaw of the side the house faces.</summary>
    public static Node Stand(Node block, Matrix4x4 sideFrame, float yaw)
    {
        var node = block.Add(Build());
        node.LocalPosition = Vector3.Transform(BesideTheHouse, sideFrame);
        node.LocalRotation = Angles.Yaw(yaw);
        return node;
    }

    public static Node Build()
    {
        var root = new Node(Name);
        var g = root.Add<garage>();
        g.Enter_Circle = Ring(root);
        Shell(root);
        g.anim_garage = Door(root);
        g.collider_stop = Barrier(root);
        g.point_spawn_cars = Bay(root, "Spot 1", x: -1.55f);
        g.point_spawn_cars2 = Bay(root, "Spot 2", x: 2.05f);
        g.name_all_cars = [.. VehicleCatalog.All.Select(v => v.Name)];
        g.name_all_bikes = [VehicleCatalog.Get(VehicleCatalog.Scooter).Name, VehicleCatalog.Get(VehicleCatalog.Motorbike).Name];
        // The drive in front of the door: walking or driving onto it opens the garage.
        var drive = root.Add<BoxCollider>();
        drive.IsTrigger = true;
        drive.Center = new(0, 1, 0.4f);
        drive.Size = new(OpeningWidth, 2, 3.2f);
        return root;
    }

    /// <summary>The ring on the drive, shown while the player is not standing on it.</summary>
    static Node Ring(Node root)
    {
        var ring = root.Child(garage.Marker);
        var r = ring.Add<MeshRenderer>();
        r.Mesh = DoorMarks.Ring;
        r.CastShadows = false;
        return ring;
    }

    /// <summary>Walls, roof and the inside, with colliders for the walls; the opening is left for the door.</summary>
    static void Shell(Node root)
    {
        var shell = root.Add(new Node("Building") { LocalPosition = new(0, 0, -Apron) });
        var r = shell.Add<MeshRenderer>();
        r.Mesh = Models.Get("property/garage", GarageModel.Shell);
        float inner = Width / 2 - Wall / 2;
        Solid(shell, new(-inner, Eaves / 2, -Depth / 2), new(Wall, Eaves, Depth));
        Solid(shell, new(inner, Eaves / 2, -Depth / 2), new(Wall, Eaves, Depth));
        Solid(shell, new(0, Eaves / 2, -Depth + Wall / 2), new(Width, Eaves, Wall));
        float pier = (Width - OpeningWidth) / 2;
        foreach (int s in Shapes.Sides)
            Solid(shell, new(s * (Width / 2 - pier / 2), Eaves / 2, -Wall / 2), new(pier, Eaves, Wall));
        Solid(shell, new(0, Eaves + 0.6f, -Depth / 2), new(Width, 1.2f, Depth));
    }

    static void Solid(Node node, Vector3 centre, Vector3 size)
    {
        var box = node.Add<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }

    /// <summary>The door hangs from its top edge; opening, the top runs back along the ceiling as the foot swings out and up.</summary>
    static Animator Door(Node root)
    {
        var hinge = root.Add(new Node("Door") { LocalPosition = new(0, OpeningHeight, -Apron) });
        var panel = hinge.Child("Panel");
        var r = panel.Add<MeshRenderer>();
        r.Mesh = Models.Get("property/garage-door", b => GarageModel.DoorPanel(b, OpeningWidth - 0.1f, OpeningHeight - 0.05f, DoorPaint));
        var sound = hinge.Add<AudioSource>();
        sound.Clip = rumble.Value;
        sound.Spatial = true;
        sound.MaxDistance = 30;
        var animator = hinge.Add<Animator>();
        float z = -Apron;
        animator.Controller = new AnimatorController()
            .State("door_shut", new Clip("door_shut", 0.1f).Curve("", "rotation.x", new Keyframe(0, 0)).Curve("", "position.z", new Keyframe(0, z)))
            .State(garage.OpenDoor, new Clip(garage.OpenDoor, DoorSeconds)
                .Curve("", "rotation.x", new(0, 0), new(0.25f, -6), new(DoorSeconds * 0.8f, DoorTilt - 2), new(DoorSeconds, DoorTilt))
                .Curve("", "position.z", new(0, z), new(0.25f, z - 0.1f), new(DoorSeconds, z - DoorTravel))
                .Event(0, nameof(AudioSource.Play)))
            .State(garage.CloseDoor, new Clip(garage.CloseDoor, DoorSeconds)
                .Curve("", "rotation.x", new(0, DoorTilt), new(DoorSeconds * 0.75f, -4), new(DoorSeconds * 0.9f, 1), new(DoorSeconds, 0))
                .Curve("", "position.z", new(0, z - DoorTravel), new(DoorSeconds * 0.8f, z - 0.05f), new(DoorSeconds, z))
                .Event(0, nameof(AudioSource.Play)))
            .Default("door_shut");
        return animator;
    }

    /// <summary>A solid bar across the opening while the door is down, so nothing rolls through it.</summary>
    static Node Barrier(Node root)
    {
        var bar = root.Child("collider_stop");
        Solid(bar, new(0, OpeningHeight / 2, -Apron - 0.1f), new(OpeningWidth, OpeningHeight, 0.3f));
        return bar;
    }

    /// <summary>A bay inside, its vehicle facing out of the door.</summary>
    static Node Bay(Node root, string name, float x) => root.Add(new Node(name) { LocalPosition = new(x, 0, -Apron - Depth / 2 - 0.1f) });
}
