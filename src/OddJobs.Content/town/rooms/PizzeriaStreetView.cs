using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.rooms;

/// <summary>
/// The street outside the pizzeria as the player eats: the camera rises from across the pavement, looking back at the
/// shopfront and its sign, while the clock runs fast and the traffic and the light go by.
/// </summary>
public static class PizzeriaStreetView
{
    /// <summary>The rail's two points in the door's frame (forward is out to the street): where it starts and where it drifts to.</summary>
    static readonly (Vector3 At, float Yaw, float Pitch)[] Rail =
    [
        (new(-3.5f, 2.2f, 8.5f), 160, 4),
        (new(3.0f, 4.6f, 13.5f), 192, 12),
    ];

    /// <summary>Places the door's markers "2" and "3", which the pizzeria's eating view glides between.</summary>
    public static void Lay(Node door)
    {
        for (int i = 0; i < Rail.Length; i++)
            if (door.Find((i + 2).ToString()) is { } point)
            {
                point.LocalPosition = Rail[i].At;
                point.LocalRotation = Angles.FromEuler(Rail[i].Pitch, Rail[i].Yaw, 0);
            }
    }
}
