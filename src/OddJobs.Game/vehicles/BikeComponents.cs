using OddJobs.Engine.Audio;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>A two-wheeler's own record on its template: where the rider gets on, sits, holds and rests his feet.</summary>
public sealed partial class BikeComponents : Behaviour
{
    public Node? handleTrigger, handleTriggerRight;

    public Node? sitPoint;

    /// <summary>Jobs and missions hide it to forbid getting on.</summary>
    [Optional]
    public Node? get_in_trigger;

    [Optional]
    public Node? driver;

    public Sound[] deathSoundClips = [];

    public bool driving = true;

    public CameraViewSetting cameraViewSetting = new();

    /// <summary>Left hand, right hand, left foot, right foot.</summary>
    public Node?[] IK_points = new Node?[4];

    /// <summary>As a car's: four corners, then the left and the right side.</summary>
    public Node?[] path_points = new Node?[6];
}
