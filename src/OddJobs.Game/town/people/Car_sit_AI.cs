/*
 * Steps a person through getting into and out of a car as a small state machine that Tick
 * advances, most stages timed by how far the current animator clip has played.
 * Sit_transition_right arms it at Idle, and the run goes on through inCar and RollDoor to Sit,
 * where gettingOnCar is cleared and Tick stops doing anything. Out_Transition raises that flag
 * again, so the machine resumes at Sit and runs through OutCar and CloseDoor back to Idle. It
 * needs an Animator and a car; without either, no stage advances.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// A townsperson who rides along in a car: he walks to the passenger's door, opens it, climbs in and pulls it shut,
/// sits while the car drives, and on the word climbs out again and pushes the door to.
/// </summary>
public sealed class Car_sit_AI : Behaviour
{
    /// <summary>How fast he steps between the car's points, m/s, and turns on the way, degrees a second.</summary>
    public const float StepSpeed = 3, StepTurn = 250, SeatTurn = 500;

    /// <summary>Stays on the passenger's seat; otherwise he slides over to the wheel once the door is shut.</summary>
    public bool isTaxi_passager = true;

    public PlayerCarStatus ai_status;
    /// <summary>
    /// Gates Tick: true while he is climbing in or out, false while he sits and once he is out.
    /// </summary>
    public bool gettingOnCar;

    [Optional]
    public Animator? m_Animator;

    [Optional]
    public CarComponents? carComponents;

    /// <summary>
    /// The door and seat points of the side in use; RollDoor swaps them when he takes the wheel.
    /// </summary>
    [Optional]
    public Node? handleTrigger, sitPoint;

    CapsuleCollider? capsule;

    /// <summary>Gets into a car by its right-hand door, from the start whatever he was doing.</summary>
    public void Sit_transition_right(CarComponents car)
    {
        m_Animator ??= Node.Get<Animator>();
        gettingOnCar = true;
        m_Animator?.SetBool(DriveVehicle.IsRightSide, true);
        ai_status = PlayerCarStatus.Idle;
        carComponents = car;
        sitPoint = car.sitPoint_right;
        handleTrigger = car.handleTrigger_right;
    }

    /// <summary>Lets a seated passenger climb out; one still getting in just goes on.</summary>
    public void Out_Transition() => gettingOnCar = true;

    protected override void Tick()
    {
        if (!gettingOnCar || m_Animator is not { } a || carComponents is not { } car)
            return;
        // Read once, before any stage change, so a stage started in this call is first timed on
        // the next Tick.
        float t = a.Current().NormalizedTime;
        bool right = a.GetBool(DriveVehicle.IsRightSide);
        switch (ai_status)
        {
            case PlayerCarStatus.Idle:
                Capsule(false);
                // Parented to the seat before walking, so that he moves with the car from here on.
                if (car.sitPoint != null && Node.Parent != car.sitPoint)
                    Node.SetParent(car.sitPoint);
                MoveToward(handleTrigger);
                // A missing handle point counts as reached, so the door then opens without a walk.
                if (!Reached(handleTrigger))
                    return;
                a.SetFloat(DriveVehicle.CarStatus, DriveVehicle.CarOpening);
                a.SetBool(DriveVehicle.DriveCar, true);
                a.Play(right ? DriveVehicle.CarStateRight : DriveVehicle.CarState, 0, 0);
                Sound(0);
                ai_status = PlayerCarStatus.OpenDoor;
                break;
            case PlayerCarStatus.OpenDoor:
                // The door outruns the clip: at t = 0.5 it is 0.7 open, and it is fully open from
                // about t = 0.71.
                car.Door(right, MathF.Min(1, t * 1.4f));
                if (t < 1)
                    return;
                Next(a, DriveVehicle.CarClimbingIn, PlayerCarStatus.inCar);
                break;
            case PlayerCarStatus.inCar:
                car.driving = false;
                // For the first 30% of the clip he only turns to the seat's facing; after that he
                // slides to the seat point. The stage ends on clip time alone.
                if (t <= 0.3f)
                    Node.LocalRotation = Turn(Node.LocalRotation, Quaternion.Identity, SeatTurn * Clock.Delta);
                else
                    MoveToward(sitPoint);
                if (t < 1)
                    return;
                Next(a, DriveVehicle.CarShutting, PlayerCarStatus.RollDoor);
                break;
            case PlayerCarStatus.RollDoor:
                car.Door(right, MathF.Max(0, 1 - t * 1.4f));
                if (t < 1)
                    return;
                if (!isTaxi_passager)
                {
                    // Cleared before Next, which reads it to pick the clip, and before the way
                    // out, which then uses the other door.
                    a.SetBool(DriveVehicle.IsRightSide, false);
                    sitPoint = car.sitPoint;
                    handleTrigger = car.handleTrigger;
                    if (sitPoint != null)
                    {
                        Node.Position = sitPoint.Position;
                        Node.Rotation = sitPoint.Rotation;
                    }
                }
                Next(a, DriveVehicle.CarSitting, PlayerCarStatus.Sit);
                Sound(1);
                gettingOnCar = false;
                break;
            case PlayerCarStatus.Sit:
                // Reached only after Out_Transition; the sitting clip must have played through
                // once before he climbs out.
                if (t < 1)
                    return;
                Next(a, DriveVehicle.CarClimbingOut, PlayerCarStatus.OutCar);
                Sound(0);
                break;
            case PlayerCarStatus.OutCar:
                car.Door(right, MathF.Min(1, t * 2.5f));
                if (t > 0.3f)
                    MoveToward(handleTrigger);
                if (t < 1)
                    return;
                Next(a, DriveVehicle.CarClosing, PlayerCarStatus.CloseDoor);
                break;
            case PlayerCarStatus.CloseDoor:
                // Shut from t = 0.4, ahead of the 0.5 that ends the stage.
                car.Door(right, MathF.Max(0, 1 - t * 2.5f));
                if (t > 0.2f)
                    a.SetBool(DriveVehicle.DriveCar, false);
                if (t <= 0.5f)
                    return;
                gettingOnCar = false;
                Node.SetParent(null);
                Sound(1);
                // Keeps only his heading, dropping any tilt taken over from the car.
                Node.Rotation = Angles.Yaw(Node.Euler.Y);
                ai_status = PlayerCarStatus.Idle;
                a.SetBool(DriveVehicle.DriveCar, false);
                Capsule(true);
                break;
        }
    }

    /// <summary>On to the next step, its clip from the start.</summary>
    void Next(Animator a, float carStatus, PlayerCarStatus step)
    {
        // Stages replay the same animator state with a different CarStatus, so the restart at time
        // zero matters: a leftover t of 1 would end the next stage at once.
        a.SetFloat(DriveVehicle.CarStatus, carStatus);
        a.Play(a.GetBool(DriveVehicle.IsRightSide) ? DriveVehicle.CarStateRight : DriveVehicle.CarState, 0, 0);
        ai_status = step;
    }

    void Capsule(bool on)
    {
        capsule ??= Node.Get<CapsuleCollider>();
        if (capsule != null)
            capsule.Enabled = on;
    }

    static void Sound(int i) => DriveVehicle.ASource_car[i]?.Play();

    /// <summary>
    /// MoveToward lands exactly on the point, so the tolerance can be tiny: 0.01 mm and about 0.16
    /// degrees. Abs is there because a quaternion and its negative are the same rotation.
    /// </summary>
    bool Reached(Node? point) => point == null
        || (Vector3.DistanceSquared(Node.Position, point.Position) < 1e-10f && MathF.Abs(Quaternion.Dot(Node.Rotation, point.Rotation)) > 1 - 1e-6f);

    void MoveToward(Node? point)
    {
        if (point == null)
            return;
        var to = point.Position - Node.Position;
        float step = StepSpeed * Clock.Delta;
        Node.Position = to.LengthSquared() <= step * step ? point.Position : Node.Position + Vector3.Normalize(to) * step;
        Node.Rotation = Turn(Node.Rotation, point.Rotation, StepTurn * Clock.Delta);
    }

    /// <summary>
    /// Turns by at most the given degrees: 90 apart with 5 allowed slerps by 5/90. Capping the dot
    /// at 1 keeps Acos from giving NaN, and the small-angle exit avoids dividing by zero.
    /// </summary>
    static Quaternion Turn(Quaternion from, Quaternion to, float degrees)
    {
        float dot = MathF.Min(1, MathF.Abs(Quaternion.Dot(from, to)));
        float angle = 2 * MathF.Acos(dot) * Angles.ToDegrees;
        if (angle <= degrees || angle < 1e-3f)
            return to;
        return Quaternion.Slerp(from, to, degrees / angle);
    }
}
