using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// The parking check as a behaviour of its own, for the fuel station's pumps: the same check, which also shows and
/// hides its whole panel as the vehicle holds and completes.
/// </summary>
public sealed class Parking_manager : Behaviour
{
    public Parking check = new();

    public bool isWork => check.isWork;

    public float timer => check.timer;

    protected override void Created() => check.panelFollows = true;

    protected override void Started() => check.Start();

    public void SetRayPoints(Node?[] points) => check.GetRayPoints(points);

    /// <summary>One check step: true while not parked, false once the vehicle has held its place for 3 s.</summary>
    public bool Update_parking() => check.Update();

    public void Hide_parking_panel() => check.HidePanel();
}
