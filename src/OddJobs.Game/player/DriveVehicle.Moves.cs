using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>How the player's body is carried between a vehicle's points while the steps play.</summary>
public sealed partial class DriveVehicle
{
    /// <summary>Moving toward a point: metres and degrees a second.</summary>
    const float StepSpeed = 3, StepTurn = 250;

    /// <summary>Sliding across a car's seats from the passenger's side to the wheel, in m/s.</summary>
    const float SlideSpeed = 1.2f;

    /// <summary>Seconds over which the walk blends into the first step of getting in.</summary>
    const float EntryFade = 0.25f;

    /// <summary>Further than this from the door point when the walk ends, he is put there at once.</summary>
    const float SettleReach = 0.75f;

    /// <summary>What held the player before he sat down, where he goes back to when he gets out.</summary>
    Node? homeParent;

    /// <summary>
    /// The first step starts from wherever the walk ended and draws him onto the door point as he reaches for the door,
    /// so he does not jump there; only from further off is he put there at once.
    /// </summary>
    void Settle(Node? point)
    {
        if (point != null && Vector3.DistanceSquared(Node.Position, point.Position) > SettleReach * SettleReach)
            Place(point);
    }

    /// <summary>Draws him onto a door point while he reaches for the door.</summary>
    void SettleOn(Node? point) => MoveToward(point, StepSpeed, StepTurn * 2);

    void MoveToward(Node? point) => MoveToward(point, StepSpeed, StepTurn);

    void MoveToward(Node? point, float speed, float turn = StepTurn)
    {
        if (point == null)
            return;
        float dt = Clock.Delta;
        var to = point.Position - Node.Position;
        float step = speed * dt;
        Node.Position = to.LengthSquared() <= step * step ? point.Position : Node.Position + Vector3.Normalize(to) * step;
        Node.Rotation = Turn(Node.Rotation, point.Rotation, turn * dt);
    }

    void Place(Node? point)
    {
        if (point == null)
            return;
        Node.Position = point.Position;
        Node.Rotation = point.Rotation;
    }

    /// <summary>Turns a rotation toward another by at most some degrees.</summary>
    static Quaternion Turn(Quaternion from, Quaternion to, float degrees)
    {
        float dot = MathF.Min(1, MathF.Abs(Quaternion.Dot(from, to)));
        float angle = 2 * MathF.Acos(dot) * Angles.ToDegrees;
        if (angle <= degrees || angle < 1e-3f)
            return to;
        return Quaternion.Slerp(from, to, degrees / angle);
    }

    /// <summary>
    /// Restarts the drive state from its beginning for the next step's clip, on the side the animator's flag names now:
    /// a driver who came in by the passenger's door gets out on his own side.
    /// </summary>
    void Restart(bool car)
    {
        if (m_Animator == null)
            return;
        bool right = m_Animator.GetBool(IsRightSide);
        m_Animator.Play(car ? (right ? CarStateRight : CarState) : (right ? BikeStateRight : BikeState), 0, 0);
    }

    /// <summary>
    /// Gives the view back to the on-foot camera from where the camera stands now, so it goes on from there rather
    /// than jumping back to where it orbited before he sat down.
    /// </summary>
    void OnFootCamera()
    {
        if (playerCamera is not { } orbit || orbit.Enabled)
            return;
        var look = orbit.Node.Euler;
        orbit.x = orbit.pos_cam = look.Y;
        orbit.y = orbit.ySmooth = look.X > 180 ? look.X - 360 : look.X;
        orbit.Enabled = true;
    }

    /// <summary>Stands him up straight: only his heading is kept.</summary>
    void Upright() => Node.Rotation = Angles.Yaw(Node.Euler.Y);

    /// <summary>Back to where he belonged before he sat down.</summary>
    void LeaveSeat()
    {
        Node.SetParent(homeParent);
        if (homeParent == null)
            World.Current.Add(Node);
    }

    /// <summary>Seats him under a vehicle's point, remembering where he belonged.</summary>
    void Seat(Node? seat)
    {
        if (Node.Parent != seat)
            homeParent = Node.Parent;
        Node.SetParent(seat);
    }

    /// <summary>0 before a span of a step, 1 after it, smoothly between.</summary>
    static float Ease(float t, float from, float to)
    {
        float u = Math.Clamp((t - from) / (to - from), 0, 1);
        return u * u * (3 - 2 * u);
    }
}
