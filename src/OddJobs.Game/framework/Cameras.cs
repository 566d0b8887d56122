using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// One authored cut-scene rail: the points the camera glides through, what it looks at on the way, the fades and
/// lines around it, and where the player stands before and after.
/// </summary>
[Serializable]
public sealed class Cameras
{
    /// <summary>A label for the one who lays the rail out.</summary>
    public string Name = "";

    /// <summary>The points, visited in order; each gives a position and a rotation.</summary>
    public Node[] transforms = [];

    /// <summary>What the camera looks at while it moves; without one it turns to each point's rotation.</summary>
    [Optional]
    public Node? target;

    /// <summary>The rail is running; set it to start the rail.</summary>
    public bool isCanLerp;

    /// <summary>The point the camera is moving to.</summary>
    public int cur_camera;

    /// <summary>How fast the camera closes on the point, per second.</summary>
    public float speed_camera = 1;

    /// <summary>Metres from a point at which it counts as reached.</summary>
    public float close_dist = 0.1f;

    public bool isBlack_in_Start, isBlack_in_Finish;

    public bool isMessage_Before, isMessage_After, isMessage_Talk;

    [Optional]
    public Node? player_pos_before, player_pos_after;

    /// <summary>The start of this run has been done.</summary>
    public bool is_rec_cam_pos;

    /// <summary>The camera is gliding back to where it was before the rail.</summary>
    public bool is_Come_Back;

    /// <summary>When this rail ends, the next one starts.</summary>
    public bool isNext_camera;
}
