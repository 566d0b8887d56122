using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// A car's own record on its template: its doors and seats, the corners the player walks round to reach a door, the
/// camera points of getting in, its tank, and the driver who sits in it until the player takes it.
/// </summary>
public sealed partial class CarComponents : Behaviour
{
    /// <summary>A taxi is entered from the right, and the player rides in it as a passenger.</summary>
    public bool isTaxi;

    /// <summary>Door points, each carrying a trigger volume tagged "HandleTrigger" and "HandleTrigger_right".</summary>
    public Node? handleTrigger, handleTrigger_right;

    /// <summary>Jobs and missions hide it to forbid getting in.</summary>
    [Optional]
    public Node? getIn_trigger;

    public Node? sitPoint, sitPoint_right;

    /// <summary>A driver who is not the player, or none.</summary>
    [Optional]
    public Node? driver;

    public Node? camera_get_in_left, camera_get_in_right;

    public Sound[] deathSoundClips = [];

    public CameraViewSetting cameraViewSetting = new();

    /// <summary>Front-left, front-right, rear-right and rear-left corners, then the left and the right door point.</summary>
    public Node?[] path_points = new Node?[6];

    /// <summary>The paint the garage shows.</summary>
    [Optional]
    public Material? material_car;

    /// <summary>A driver who is not the player sits in it.</summary>
    public bool driving = true;

    public Fuel_data fuel_data = new();
}
