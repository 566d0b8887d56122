using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.rooms;

/// <summary>The pizzeria's dining room.</summary>
public static class PizzeriaRoom
{
    public static Node Make()
    {
        var room = new Node("pizzeria");
        var warp = room.Add(new Node("WarpPoint"));
        venues.DoorMarks.Circle(warp);
        return room;
    }
}
