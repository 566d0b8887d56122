/*
 * Steps a rider through mounting, riding and dismounting as a state machine held in
 * playerBikeStatus: Idle, GettingOn, Sit, GettingOff and back to Idle. GetinBike has to be called
 * frame after frame, and apart from Idle, which passes on at once, each step waits on the
 * normalised time of the current animation. Riding also lasts until VehicleInputHub.driving goes
 * false. HoldOn ties the rider's hands and feet to the bike while he sits and frees them as he
 * gets off.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

/// <summary>Getting onto a two-wheeler and off again: a leg swung over the seat, hands to the grips and feet to the rests.</summary>
public sealed partial class DriveVehicle
{
    /// <summary>The animator's "BikeStatus" for each step's clip.</summary>
    public const float BikeMounting = 0, BikeRiding = 0.25f, BikeDismounting = 0.5f;

    /// <summary>One frame of getting onto or off a two-wheeler.</summary>
    public void GetinBike()
    {
        if (m_Animator == null || bikeComponents is not { } bike)
            return;
        // The steps below wait for the clip's time to advance, so a speed left at 0 would hold the
        // rider in one step for good.
        m_Animator.Speed = 1;
        // Read once before the switch, so a clip started by one case is first measured on the next
        // call.
        float t = m_Animator.Current().NormalizedTime;
        switch (playerBikeStatus)
        {
            case PlayerBikeStatus.Idle:
                Seat(bike.sitPoint);
                ComponentsStatus(false);
                Settle(handleTrigger);
                m_Animator.SetFloat(BikeStatus, BikeMounting);
                m_Animator.SetBool(DriveBike, true);
                m_Animator.CrossFade(m_Animator.GetBool(IsRightSide) ? BikeStateRight : BikeState, EntryFade);
                scr_DashboardInputs?.SetActivable(false);
                playerBikeStatus = PlayerBikeStatus.GettingOn;
                break;
            case PlayerBikeStatus.GettingOn:
                bike.driving = false;
                // For the first 0.4 of the clip he is kept at the handle trigger, and only then
                // drawn to the seat; in a two-second clip the shift begins after 0.8 seconds.
                if (t > 0.4f)
                    MoveToward(sitPoint);
                else
                    SettleOn(handleTrigger);
                if (t < 1)
                    return;
                m_Animator.SetFloat(BikeStatus, BikeRiding);
                Restart(car: false);
                playerBikeStatus = PlayerBikeStatus.Sit;
                bike.Get<Radar_target>()?.Disable_non_deactive();
                break;
            // Runs on every call while he rides, so the cameras and the rider status are set again
            // each frame.
            case PlayerBikeStatus.Sit:
                if (playerCamera != null)
                    playerCamera.Enabled = false;
                if (vehicleCamera != null)
                {
                    vehicleCamera.Set_Settings(bike.cameraViewSetting);
                    vehicleCamera.Set_Target(bike.Node);
                    vehicleCamera.Enabled = true;
                }
                if (m_TwoWheelerPhysics != null)
                    m_TwoWheelerPhysics.status = RiderStatus.Player;
                // Hands and feet go to the bike only once the clip has played through.
                if (t >= 1)
                    HoldOn(true);
                // A wish to get off during that first pass is not lost: driving is checked again
                // each frame and acted on once t reaches 1.
                if (t < 1 || VehicleInputHub.driving)
                    return;
                m_Animator.SetFloat(BikeStatus, BikeDismounting);
                Restart(car: false);
                // Has to follow the assignment of Player above, which this same frame has just
                // made; from the next frame on, Sit no longer runs to overwrite it.
                if (m_TwoWheelerPhysics != null)
                    m_TwoWheelerPhysics.status = RiderStatus.EmptyEngineOn;
                playerBikeStatus = PlayerBikeStatus.GettingOff;
                VehicleInputHub.PressButton = false;
                break;
            case PlayerBikeStatus.GettingOff:
                OnFootCamera();
                if (vehicleCamera != null)
                    vehicleCamera.Enabled = false;
                // Below 0.4 of the clip the limbs are released, from 0.4 to 0.8 he moves back to
                // the handle trigger, and past 0.8 the dismount is closed without waiting for the
                // clip's end.
                if (t < 0.4f)
                    HoldOn(false);
                else if (t <= 0.8f)
                {
                    MoveToward(handleTrigger);
                    m_Animator.SetBool(DriveBike, false);
                }
                if (t <= 0.8f)
                    return;
                bike.Get<Radar_target>()?.Enable();
                gettingOnBike = false;
                LeaveSeat();
                ComponentsStatus(true);
                Upright();
                // Any further call from here begins a new mount.
                playerBikeStatus = PlayerBikeStatus.Idle;
                break;
        }
    }

    /// <summary>Hands to the grips and feet to the rests, or off them.</summary>
    void HoldOn(bool holding)
    {
        if (characterComponents.scr_IK_Manager is not { } limbs)
            return;
        // Points 0 to 3 are passed in order, and a list shorter than four gives null for the
        // missing ones instead of throwing.
        if (holding)
            limbs.Hold(IK_points.ElementAtOrDefault(0), IK_points.ElementAtOrDefault(1), IK_points.ElementAtOrDefault(2), IK_points.ElementAtOrDefault(3));
        else
            limbs.Hold(null, null, null, null);
        limbs.isEnable_hand = limbs.isEnable_foot = holding;
    }
}
