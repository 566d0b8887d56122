using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// The floating guide arrow over the place or thing the player must go to: it hovers over its target and turns to
/// face the camera, and only while a camera can see it.
/// </summary>
public sealed class Look_at : Behaviour
{
    [Optional]
    public Node? Look_Target;

    /// <summary>What the arrow floats over; none leaves it where it was put.</summary>
    [Optional]
    public Node? Pos_target;

    public float Height_offset = 2;

    /// <summary>Face away from the camera instead.</summary>
    public bool isMirror;

    protected override void Started() => Look_Target = Scene3D.Main?.Node;

    protected override void BecameVisible() => Enabled = true;

    protected override void BecameInvisible() => Enabled = false;

    protected override void Tick()
    {
        if (Pos_target != null)
            Node.Position = Pos_target.Position + new Vector3(0, Height_offset, 0);
        if (Look_Target == null)
            return;
        var direction = isMirror ? Node.Position - Look_Target.Position : Look_Target.Position - Node.Position;
        if (direction.X == 0 && direction.Z == 0)
            return;
        Node.Rotation = Angles.Yaw(MathF.Atan2(direction.X, direction.Z) * Angles.ToDegrees);
    }
}
