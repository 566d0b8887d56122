using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>A car's two front doors, swung open and shut on their hinges as people get in and out.</summary>
public sealed partial class CarComponents
{
    /// <summary>How far a door swings open, in degrees, and how much of that swing it covers in a second.</summary>
    public const float DoorOpenAngle = 62, DoorSwingRate = 2.4f;

    /// <summary>The doors' hinges, turned about their upright axis: the left one outward with positive yaw.</summary>
    [Optional]
    public Node? door_left, door_right;

    /// <summary>Where the driver's hands hold the steering wheel, turning with it: left, right.</summary>
    public Node?[] wheel_grips = new Node?[2];

    /// <summary>How far each door should stand open, from 0 shut to 1 wide; the hinges swing toward it.</summary>
    public float door_wanted_left, door_wanted_right;

    float doorLeft, doorRight;
    Quaternion restLeft = Quaternion.Identity, restRight = Quaternion.Identity;
    bool restTaken;

    /// <summary>Asks a door to stand open by a share of its swing.</summary>
    public void Door(bool right, float open)
    {
        if (right)
            door_wanted_right = Math.Clamp(open, 0, 1);
        else
            door_wanted_left = Math.Clamp(open, 0, 1);
    }

    /// <summary>How far a door stands open now, from 0 to 1.</summary>
    public float DoorOpen(bool right) => right ? doorRight : doorLeft;

    void TurnDoors()
    {
        if (!restTaken)
        {
            restLeft = door_left?.LocalRotation ?? Quaternion.Identity;
            restRight = door_right?.LocalRotation ?? Quaternion.Identity;
            restTaken = true;
        }
        float step = DoorSwingRate * Clock.Delta;
        Swing(door_left, restLeft, ref doorLeft, door_wanted_left, step, 1);
        Swing(door_right, restRight, ref doorRight, door_wanted_right, step, -1);
    }

    static void Swing(Node? hinge, Quaternion rest, ref float open, float wanted, float step, float outward)
    {
        if (open == wanted)
            return;
        open = Smooth.MoveTowards(open, wanted, step);
        if (hinge == null)
            return;
        // Eased at both ends, as a door is pulled and checks against its stop.
        float eased = open * open * (3 - 2 * open);
        hinge.LocalRotation = rest * Angles.Yaw(outward * DoorOpenAngle * eased);
    }
}
