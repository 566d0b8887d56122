/*
 * Runs the car sequence as a state machine: once the walk has ended and gettingOnCar is set, Tick
 * calls GetinCar each frame, and playerCarStatus names the step to play. A step reads how far its
 * clip has run, moves door and body by that share, and at its end sets the next status and
 * restarts the clip time. Sit instead holds until driving is off and the car has nearly stopped.
 * StartToCar must have set the car, seat, door and camera points beforehand. StepOut puts the
 * status back to Idle, ready for the next entry.
 */
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// Getting into a car and out again, one animated step after another: open the door, climb in, pull it shut, drive;
/// then open it, climb out and push it shut. The camera stands aside to watch while the steps play.
/// </summary>
public sealed partial class DriveVehicle
{
    /// <summary>The animator's "CarStatus" for each step's clip.</summary>
    public const float CarOpening = 0, CarClimbingIn = 0.1f, CarShutting = 0.2f, CarSitting = 0.3f, CarClimbingOut = 0.4f, CarClosing = 0.5f;

    /// <summary>A car is left only once it rolls no faster than this, in m/s.</summary>
    public const float StoppedSpeed = 0.3f;

    /// <summary>
    /// CameraFollow and CameraTurn are shares of the remaining way per second; SeatTurn is in
    /// degrees per second, so a half turn takes 0.36 s.
    /// </summary>
    const float CameraFollow = 20, CameraTurn = 15, SeatTurn = 500;

    /// <summary>One frame of getting into or out of a car.</summary>
    public void GetinCar()
    {
        if (m_Animator == null || carComponents is not { } car)
            return;
        m_Animator.Speed = 1;
        // While he sits, vehicleCamera has the view; in the other steps the camera is drawn to its
        // standing place here.
        if (playerCarStatus != PlayerCarStatus.Sit)
            CameraToward(camera_get_in);
        // Runs from 0 at the clip's start to 1 at its end; each step's thresholds are shares of
        // its own clip.
        float t = m_Animator.Current().NormalizedTime;
        switch (playerCarStatus)
        {
            case PlayerCarStatus.Idle:
                if (playerCamera != null)
                    playerCamera.Enabled = false;
                // Parented to the driver's seat point even when he enters by the right-hand door,
                // so that he moves with the car; sitPoint still says where to climb in.
                Seat(car.sitPoint);
                // Collider off and body kinematic, so physics does not work against the positions
                // the steps set.
                ComponentsStatus(false);
                Settle(handleTrigger);
                m_Animator.SetFloat(CarStatus, CarOpening);
                m_Animator.SetBool(DriveCar, true);
                m_Animator.CrossFade(m_Animator.GetBool(IsRightSide) ? CarStateRight : CarState, EntryFade);
                ASource_car[0]?.Play();
                playerCarStatus = PlayerCarStatus.OpenDoor;
                break;
            case PlayerCarStatus.OpenDoor:
                SettleOn(handleTrigger);
                // The door starts to move at 22% of the clip and is fully open at 80%; at t = 0.51
                // it stands half open.
                DoorFollows(car, Ease(t, 0.22f, 0.8f));
                if (t < 1)
                    return;
                // The value picks the clip and Restart sets its time to zero; without the restart,
                // the next step would read t as already past 1 and end at once.
                m_Animator.SetFloat(CarStatus, CarClimbingIn);
                Restart(car: true);
                playerCarStatus = PlayerCarStatus.inCar;
                car.Get<Radar_target>()?.Disable_non_deactive();
                scr_DashboardInputs?.SetActivable(true);
                scr_DashboardInputs?.Set_fuel_data(car.fuel_data);
                break;
            case PlayerCarStatus.inCar:
                car.driving = false;
                // He first turns to face as the seat point does, identity being its own direction,
                // and only then moves in.
                if (t <= 0.3f)
                    Node.LocalRotation = Turn(Node.LocalRotation, Quaternion.Identity, SeatTurn * Clock.Delta);
                else
                    MoveToward(sitPoint);
                if (t < 1)
                    return;
                m_Animator.SetFloat(CarStatus, CarShutting);
                Restart(car: true);
                playerCarStatus = PlayerCarStatus.RollDoor;
                break;
            case PlayerCarStatus.RollDoor:
                DoorFollows(car, 1 - Ease(t, 0.25f, 0.7f));
                // From the passenger's door he slides across to the wheel once the door is shut.
                if (!car.isTaxi && sitPoint != car.sitPoint && t > 0.7f)
                    MoveToward(car.sitPoint, SlideSpeed);
                if (t < 1)
                    return;
                // Has to come before Restart, which reads the side flag that this call clears for
                // a driver.
                TakeTheWheel(car);
                // Stops Tick from taking get-in presses for the door he has just come through.
                is_Trigger_Stay = false;
                m_Animator.SetFloat(CarStatus, CarSitting);
                Restart(car: true);
                ASource_car[1]?.Play();
                playerCarStatus = PlayerCarStatus.Sit;
                UI_element.player_vehicles_current = car.Node;
                break;
            case PlayerCarStatus.Sit:
                if (vehicleCamera != null)
                {
                    vehicleCamera.Set_Settings(car.cameraViewSetting);
                    vehicleCamera.Set_Target(car.Node);
                    vehicleCamera.Enabled = true;
                }
                // Repeated each frame while he sits; a taxi passenger's hands stay free.
                HandsOnTheWheel(car, !car.isTaxi);
                // Three things keep him seated: a sitting clip not yet played through, driving
                // still on, or a speed above StoppedSpeed. Without a rigidbody the speed counts as
                // zero.
                if (t < 1 || VehicleInputHub.driving || (VehicleRigidbody?.Velocity.Length() ?? 0) > StoppedSpeed)
                    return;
                HandsOnTheWheel(car, false);
                Restart(car: true);
                m_Animator.SetFloat(CarStatus, CarClimbingOut);
                ASource_car[0]?.Play();
                playerCarStatus = PlayerCarStatus.OutCar;
                break;
            case PlayerCarStatus.OutCar:
                DoorFollows(car, Ease(t, 0.05f, 0.35f));
                // The door is nearly open by now, so he moves out to the door point, and
                // vehicleCamera lets go of the view that CameraToward is steering.
                if (t > 0.3f)
                {
                    MoveToward(handleTrigger);
                    if (vehicleCamera != null)
                        vehicleCamera.Enabled = false;
                }
                if (t < 1)
                    return;
                m_Animator.SetFloat(CarStatus, CarClosing);
                Restart(car: true);
                playerCarStatus = PlayerCarStatus.CloseDoor;
                car.Get<Radar_target>()?.Enable();
                scr_DashboardInputs?.Enable_Disable_fuel_attantions(false);
                break;
            case PlayerCarStatus.CloseDoor:
                DoorFollows(car, 1 - Ease(t, 0.1f, 0.55f));
                if (t > 0.2f)
                    m_Animator.SetBool(DriveCar, false);
                // The door is shut at 0.55 of the clip, so he is released at 0.7 without waiting
                // for the end.
                if (t <= 0.7f)
                    return;
                StepOut(car);
                break;
        }
    }

    /// <summary>The driver's seat is his: the controls, and the camera's place, are those of the left side.</summary>
    void TakeTheWheel(CarComponents car)
    {
        // A passenger keeps the side he came in by and gets no control of the car.
        if (car.isTaxi)
        {
            if (Hud is { } passenger)
                passenger.isDriver = false;
            return;
        }
        if (Hud is { } hud)
            hud.isDriver = true;
        // From here on the left side is in use, so the door that opens later and the place he
        // steps out to are the driver's own.
        m_Animator?.SetBool(IsRightSide, false);
        sitPoint = car.sitPoint;
        handleTrigger = car.handleTrigger;
        camera_get_in = car.camera_get_in_left;
        // Covers whatever is left of the slide across the seats if the clip ended before he
        // arrived.
        Place(sitPoint);
        if (m_CarPhysics != null)
            m_CarPhysics.canControl = true;
    }

    /// <summary>Out, the door shut behind him: on his own feet again, the car left where it stands.</summary>
    void StepOut(CarComponents car)
    {
        if (car.isTaxi)
            OnFootCamera();
        // With the status back at Idle, a flag left set would make Tick begin getting in again on
        // the next frame.
        gettingOnCar = false;
        // He leaves the car's hierarchy before his collider and physics come back on, and only
        // then is any tilt taken from the car removed.
        LeaveSeat();
        ComponentsStatus(true);
        ASource_car[1]?.Play();
        Upright();
        playerCarStatus = PlayerCarStatus.Idle;
        m_Animator?.SetBool(DriveCar, false);
        if (!car.isTaxi)
        {
            OnFootCamera();
            if (vehicleCamera != null)
                vehicleCamera.Enabled = false;
            if (m_CarPhysics != null)
                m_CarPhysics.canControl = false;
        }
        UI_element.player_vehicles_current = null;
    }

    /// <summary>The door of the side in use stands open by this share of its swing.</summary>
    void DoorFollows(CarComponents car, float open) => car.Door(handleTrigger == car.handleTrigger_right, open);

    /// <summary>
    /// Grip 0 is for the left hand and grip 1 for the right; a car with fewer grips gives null for
    /// the missing one.
    /// </summary>
    void HandsOnTheWheel(CarComponents car, bool holding)
    {
        if (characterComponents.scr_IK_Manager is not { } hands)
            return;
        hands.IK_Goal_Stealing_LH = holding ? car.wheel_grips.ElementAtOrDefault(0) : null;
        hands.IK_Goal_Stealing_RH = holding ? car.wheel_grips.ElementAtOrDefault(1) : null;
        hands.isEnable_hand = holding;
    }

    /// <summary>
    /// Covers a share of the remaining way each frame, so it slows as it nears: at 60 frames a
    /// second, a third of the distance and a quarter of the turn. The clamp keeps a long frame from
    /// overshooting.
    /// </summary>
    void CameraToward(Node? point)
    {
        if (point == null || Scene3D.Main?.Node is not { } camera)
            return;
        float dt = Clock.Delta;
        camera.Position = Vector3.Lerp(camera.Position, point.Position, Math.Clamp(CameraFollow * dt, 0, 1));
        camera.Rotation = Quaternion.Slerp(camera.Rotation, point.Rotation, Math.Clamp(CameraTurn * dt, 0, 1));
    }
}
