/*
 * Takes the player from the button press to the vehicle's door. StartToCar or StartToBike stores
 * the vehicle's points and asks Path_find_at_car for a route, which comes back through Take_path.
 * From then on PhysicsTick walks him toward path[id_path], while Advance steps to the next point
 * when he touches the marker or, if distances are checked, comes near. The last point sets
 * isReady_to_getIn, which lets Tick run the getting-in steps; Cancel drops the whole attempt.
 */
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>The walk round the vehicle to its door: from marker to marker, given up as soon as the player moves himself.</summary>
public sealed partial class DriveVehicle
{
    /// <summary>Within this squared distance of a path point it counts as reached, when distances are checked.</summary>
    const float ReachedSquared = 1;

    /// <summary>Heads the player for a vehicle: the car's or the two-wheeler's door he is nearer.</summary>
    void StartToCar(Node? car)
    {
        // Returning here leaves the press untaken, so Tick can try the same door as a
        // two-wheeler's.
        if (car?.Get<CarComponents>() is not { } found)
            return;
        carComponents = found;
        way_trigger?.Node.SetActive(true);
        // A taxi has its own search, for the right-hand door.
        if (found.isTaxi)
            Path_find_at_car.GetIn_Right_door(found.path_points, car, Node, Take_path);
        else
            Path_find_at_car.GetIn(found.path_points, car, Node, Take_path);
        m_CarPhysics = car.Get<Engine.Vehicles.CarPhysics>();
        VehicleRigidbody = car.Get<Engine.Physics.Rigidbody>();
        // Read only after the path call, because Take_path, handed to it, is what sets
        // isSit_right; seat, door and camera must all match that side.
        m_Animator?.SetBool(IsRightSide, isSit_right);
        sitPoint = isSit_right ? found.sitPoint_right : found.sitPoint;
        handleTrigger = isSit_right ? found.handleTrigger_right : found.handleTrigger;
        camera_get_in = isSit_right ? found.camera_get_in_right : found.camera_get_in_left;
        gettingOnCar = true;
        gettingOnBike = false;
        ShowButton(false);
        // The press is used up, so Tick's two-wheeler check right after this does not act on it
        // too.
        VehicleInputHub.PressButton = false;
    }

    /// <summary>
    /// Works as StartToCar does, but there is one seat point for both sides, and the HUD is told he
    /// drives before he has walked there.
    /// </summary>
    void StartToBike(Node? bike)
    {
        if (bike?.Get<BikeComponents>() is not { } found)
            return;
        bikeComponents = found;
        if (Hud is { } hud)
            hud.isDriver = true;
        way_trigger?.Node.SetActive(true);
        Path_find_at_car.GetIn(found.path_points, bike, Node, Take_path);
        m_TwoWheelerPhysics = bike.Get<Engine.Vehicles.TwoWheelerPhysics>();
        m_Animator?.SetBool(IsRightSide, isSit_right);
        handleTrigger = isSit_right ? found.handleTriggerRight : found.handleTrigger;
        sitPoint = found.sitPoint;
        IK_points = found.IK_points;
        gettingOnCar = false;
        gettingOnBike = true;
        ShowButton(false);
        VehicleInputHub.PressButton = false;
    }

    /// <summary>The path's answer: the points to walk and whether they end at the right-hand door.</summary>
    public void Take_path(Node[] path, bool isSit_right)
    {
        this.path = path;
        isMove_path = true;
        id_path = 0;
        // Holds back the getting-in steps until the new path has been walked.
        isReady_to_getIn = false;
        this.isSit_right = isSit_right;
        PlaceMarker();
        // His own controls are off during the walk, so that only PhysicsTick moves him; Advance
        // and Cancel turn them on again.
        if (characterComponents.myThirdPersonUserControl is { } legs)
            legs.isCanInput = false;
    }

    /// <summary>
    /// Called at the start of each Tick. It gives up the walk when driving is forbidden or the
    /// player steers, and reads the keys or joystick directly because his normal input is off.
    /// </summary>
    void WalkPath()
    {
        if (!isMove_path)
            return;
        if (!isCanDrive)
        {
            Cancel();
            return;
        }
        if (isCheckDistance_to_path && id_path < path.Length && Vector3.DistanceSquared(Node.Position, path[id_path].Position) <= ReachedSquared)
            Advance();
        float h, v;
        switch (VehicleInputHub.manager?.controlMode)
        {
            case ControlMode.simple:
                // Opposite keys held together add up to zero and do not count as moving.
                h = Controls.Axis(Key.A, Key.D) + Controls.Axis(Key.Left, Key.Right);
                v = Controls.Axis(Key.S, Key.W) + Controls.Axis(Key.Down, Key.Up);
                break;
            case ControlMode.touch:
                h = Joystick.Get(Joystick.Horizontal);
                v = Joystick.Get(Joystick.Vertical);
                break;
            default:
                // In other modes, or without a hub manager, steering does not end the walk.
                return;
        }
        if (h != 0 || v != 0)
            Cancel();
    }

    /// <summary>
    /// With three points, the first two calls move the marker to points 1 and 2; the third brings
    /// id_path to 3, equal to the length, and ends the walk.
    /// </summary>
    void Advance()
    {
        // The marker's trigger and the distance check can both call this, so a call after the walk
        // has ended must do nothing.
        if (!isMove_path)
            return;
        id_path++;
        if (id_path < path.Length)
        {
            PlaceMarker();
            return;
        }
        isMove_path = false;
        isReady_to_getIn = true;
        if (characterComponents.myThirdPersonUserControl is { } legs)
            legs.isCanInput = true;
        way_trigger?.Node.SetActive(false);
        path = [];
    }

    /// <summary>The player moved himself: the walk is given up and the button offered again.</summary>
    void Cancel()
    {
        VehicleInputHub.PressButton = false;
        VehicleInputHub.driving = false;
        isMove_path = false;
        isReady_to_getIn = false;
        gettingOnCar = gettingOnBike = false;
        if (characterComponents.myThirdPersonUserControl is { } legs)
            legs.isCanInput = true;
        way_trigger?.Node.SetActive(false);
        // Offered only while he still stands in a door trigger.
        if (is_Trigger_Stay)
            ShowButton(true);
    }

    /// <summary>
    /// Moving the marker to the next point is what lets his touching it count as reaching that
    /// point.
    /// </summary>
    void PlaceMarker()
    {
        if (way_trigger == null || id_path >= path.Length)
            return;
        way_trigger.Node.Position = path[id_path].Position;
        way_trigger.Node.Rotation = Quaternion.Identity;
    }
}
