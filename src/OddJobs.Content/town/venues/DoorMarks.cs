using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.venues;

/// <summary>
/// The marked place of a door: a trigger volume on the door itself, and as its first child a glowing ring on the ground
/// named "Enter_Circle", which the door shows while it can be used.
/// </summary>
public static class DoorMarks
{
    const float Radius = 1.1f, Band = 0.34f;

    public static Mesh Ring => Models.Get("town/door-ring", b =>
    {
        using var m = b.With(Materials.Decal);
        var gold = Palette.Gold.Linear;
        using (b.With(new Finish(Glow: 1, Alpha: 0.9f)))
            b.Fan(new(0, 0.03f, 0), new(1, 0, 0), new(0, 0, 1), gold, 28, 1, new(Radius - Band, 0), new(Radius - Band * 0.5f, 1), new(Radius, 0));
        using (b.With(new Finish(Glow: 1, Alpha: 0.25f)))
            b.Fan(new(0, 0.025f, 0), new(1, 0, 0), new(0, 0, 1), gold, 28, 1, new(0, 0.18f), new(Radius - Band, 0.4f));
    });

    /// <summary>A door node at a point facing a yaw, its first child the ring, then named markers.</summary>
    public static Node Door(Node parent, string name, Vector3 at, float yaw, params string[] markers)
    {
        var door = parent.Add(new Node(name) { LocalPosition = at, LocalRotation = Angles.Yaw(yaw) });
        Circle(door);
        float x = 2;
        foreach (var m in markers)
            door.Add(new Node(m) { LocalPosition = new(x += 1.5f, 0, 1.5f) });
        return door;
    }

    public static Node Circle(Node door)
    {
        var circle = door.Add(new Node("Enter_Circle"));
        circle.SetAsFirstSibling();
        var r = circle.Add<MeshRenderer>();
        r.Mesh = Ring;
        r.CastShadows = false;
        var trigger = door.Add<BoxCollider>();
        trigger.Center = new(0, 1, 0);
        trigger.Size = new(Radius * 2, 2, Radius * 2);
        trigger.IsTrigger = true;
        return circle;
    }
}
