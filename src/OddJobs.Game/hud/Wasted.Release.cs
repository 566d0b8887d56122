using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

public sealed partial class Wasted
{
    /// <summary>The police let the player go: on his feet at the station, his car beside it, fined, at ten o'clock.</summary>
    void Release()
    {
        var main = Scene3D.Main?.Node;
        var orbit = main?.Get<PlayerCamera>();
        var player = orbit?.target ?? scr_UI_element?.player;
        if (player.Alive())
        {
            Place(player, posPlayer_after_arrest);
            StandUp(player);
        }
        if (orbit != null)
            orbit.Enabled = true;
        if (main?.Get<VehicleCamera>() is { } chase)
            chase.Enabled = false;
        if (main?.Get<GameUI>() is { } ui)
            ui.isHide_Controls = false;

        // A player who owns no car has none to bring back.
        Place(scr_UI_element?.player_vehicles.ElementAtOrDefault(1), posCar_arrest);
        if (scr_UI_element?.mission_obj is { } mission && mission.Alive())
            mission.Send("Take_arrest");

        Grey(false);
        scr_UI_element?.anim_image_warp?.Play(ReleaseFade);
        Clock.Scale = 1;
        isMissionFail = false;
        GamePlay?.SetActive(true);
        isArrest = false;

        Prefs.SetInt(UI_element.MoneyKey, Math.Max(0, Prefs.GetInt(UI_element.MoneyKey) - Fine));
        UI_element.Set_World_Time(ReleaseHour, ReleaseMinute);
        Node.SetActive(false);
    }

    /// <summary>Out of the car or off the ground, back on his feet with his own legs and body.</summary>
    static void StandUp(Node player)
    {
        if (player.Get<Animator>() is { } anim)
        {
            anim.SetBool("DriveCar", false);
            anim.SetFloat("CarStatus", 0);
            anim.SetBool("DriveBike", false);
            anim.SetFloat("BikeStatus", 0);
            anim.SetFloat("Police_anim", 0);
            anim.SetInt("Police_state", 0);
            anim.Play("Grounded");
        }
        if (player.Get<ThirdPersonUserControl>() is { } legs)
        {
            legs.Enabled = true;
            legs.isCanInput = true;
        }
        if (player.Get<ThirdPersonCharacter>() is { } mover)
        {
            mover.Enabled = true;
            mover.isApplyRootMotion = false;
        }
        if (player.Get<Rigidbody>() is { } body)
            body.IsKinematic = false;
    }

    static void Place(Node? who, Node? at)
    {
        if (who.Alive() && at.Alive())
        {
            who.Position = at.Position;
            who.Rotation = at.Rotation;
        }
    }
}
