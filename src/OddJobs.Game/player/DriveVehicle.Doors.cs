using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>The door triggers that offer the get-in button, and each frame's turn: the walk, the steps, a press taken.</summary>
public sealed partial class DriveVehicle
{
    /// <summary>Switched off (his hands full, say), he offers no vehicle; switched on again, the door he stands at is offered.</summary>
    protected override void Deactivated()
    {
        if (OnFoot)
            ShowButton(false);
    }

    protected override void Activated()
    {
        if (is_Trigger_Stay && isCanDrive && OnFoot && other_trigger.Alive())
            ShowButton(true);
    }

    protected override void TriggerEntered(Collider other)
    {
        if (other.Node.Tag is DoorTag or DoorTagRight)
        {
            other_trigger = other;
            is_Trigger_Stay = true;
            if (isCanDrive && OnFoot && Enabled)
                ShowButton(true);
        }
        if (isMove_path && other.Node.Tag == PathTag)
            Advance();
    }

    protected override void TriggerExited(Collider other)
    {
        if (other.Node.Tag is not (DoorTag or DoorTagRight) || other != other_trigger)
            return;
        ShowButton(false);
        other_trigger = null;
        is_Trigger_Stay = false;
    }

    protected override void Tick()
    {
        WalkPath();
        if (isReady_to_getIn)
        {
            if (gettingOnCar)
                GetinCar();
            else if (gettingOnBike)
                GetinBike();
        }
        if (!is_Trigger_Stay)
            return;
        if (!other_trigger.Alive())
        {
            is_Trigger_Stay = false;
            return;
        }
        if (!VehicleInputHub.driving)
            return;
        if (VehicleInputHub.PressButton && ButtonShown)
            StartToCar(other_trigger.Node.Parent?.Parent);
        if (VehicleInputHub.PressButton && ButtonShown)
            StartToBike(other_trigger.Node.Parent?.Parent?.Parent);
    }

    protected override void PhysicsTick()
    {
        if (!isMove_path || id_path >= path.Length || characterComponents.myThirdPersonCharacter is not { } mover)
            return;
        var to = path[id_path].Position - Node.Position;
        to.Y = 0;
        mover.Move(to.LengthSquared() > 1e-8f ? Vector3.Normalize(to) : Vector3.Zero, false, false);
    }

    /// <summary>Neither walking to a vehicle nor getting in, sitting or getting out.</summary>
    bool OnFoot => !isMove_path && !gettingOnCar && !gettingOnBike;

    static GameUI? Hud => Scene3D.Main?.Node.Get<GameUI>();

    static bool ButtonShown => VehicleInputHub.manager?.getInVehicle is { ActiveSelf: true };

    /// <summary>Shows or hides the hub's get-in button, with the face for a car or for a two-wheeler.</summary>
    void ShowButton(bool shown)
    {
        if (VehicleInputHub.manager?.getInVehicle is not { } button || !button.Alive())
            return;
        if (shown && getIn_faces.Length == 2)
        {
            bool bike = other_trigger?.Node.Parent?.Parent?.Parent?.Has<BikeComponents>() == true;
            getIn_faces[0]?.SetActive(!bike);
            getIn_faces[1]?.SetActive(bike);
        }
        button.SetActive(shown);
    }
}
