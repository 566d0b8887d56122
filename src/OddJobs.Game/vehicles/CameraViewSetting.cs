using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>How the chase camera trails one vehicle: how far behind, how high, and how briskly it follows.</summary>
[Serializable]
public sealed class CameraViewSetting
{
    public List<Node> cameraViews = [];

    public float smooth = 0.2f;

    /// <summary>Metres behind the vehicle.</summary>
    public float distance = 5;

    /// <summary>Metres above the vehicle's origin.</summary>
    public float height = 1;

    public float Angle = 20;

    public float FOV_multipler = 1;

    public float rotationDamping = 3;

    public float heightDamping = 2;

    /// <summary>The point looked at, above the vehicle's origin.</summary>
    public float heightOffset = 0.75f;
}
