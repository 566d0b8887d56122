/*
 * Ends a delivery in one of two ways. Steps calls HandOver, which runs Delivered to pay the
 * player; Tick calls RunCountdown, which runs TimedOut when time is up. They exclude each other:
 * cur_step at HandOver bars the failure, and failing keeps Take_Messages from reaching HandOver.
 * Both routines tidy up after the fade and finish with PutAway, which destroys the job's node and
 * so comes last.
 */
using System.Collections;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

public sealed partial class Pizza
{
    public const string FadeState = "Location_very_long";

    /// <summary>The pizza is in the client's hands: report it, let him pay, and close the job.</summary>
    void HandOver()
    {
        message_manager.Hide_Message();
        Scene3D.Main?.Node.Send(nameof(GameUI.Take_message_phone_work), Experience);
        PlayPanel(PanelDisable);
        Client.point_deal?.Get<Radar_target>()?.Add_Remove_Target(false);
        scr_IK_Manager?.Enable_Button(false);
        if (scr_GameUI != null)
        {
            scr_GameUI.Enabled = false;
            scr_GameUI.panels.playerControl?.SetActive(false);
        }
        client?.Play(TakeMoney);
        // BringToClient hid the box, and the scooter is not destroyed with the job, so the box has
        // to be shown again.
        scooter_stock?.Node.SetActive(true);
        if (scr_UI_element != null)
            scr_UI_element.isMission = false;
        Run(Delivered());
    }

    IEnumerator Delivered()
    {
        message_manager.Hide_Message();
        PlayPanel(PanelComplete);
        yield return Wait.Seconds(ClosingHold);
        scr_UI_element?.anim_image_warp?.Play(FadeState);
        yield return Wait.Seconds(FadeHold);

        client?.Node.SetActive(false);
        if (scr_IK_Manager is { is_Pick_Up: true })
            scr_IK_Manager.Up_Down();
        scr_IK_Manager?.Enable_Button(false);
        scr_IK_Manager?.Active_Mission(false);
        if (temp_pizza.Alive())
            temp_pizza.SetActive(false);
        if (scr_GameUI != null)
            scr_GameUI.Enabled = true;
        scr_UI_element?.Enable_Warps(true);
        Prefs.SetString(Objectives_manager.MailboxKey, AimDone);
        // The time is read after both waits, not at the hand-over. With add_money 40, level 2 and
        // 31 seconds left, Pay gives 45 + 15 = 60, the odd half being cut off.
        int pay = Pay(add_money, Level, timer_manager.time_count);
        scr_UI_element?.Congratulation(3, pay, 0);
        Prefs.SetInt(UI_element.MoneyKey, Prefs.GetInt(UI_element.MoneyKey) + pay);
        PutAway();
    }

    /// <summary>The countdown runs on; reaching zero before the hand-over ends the job unpaid.</summary>
    void RunCountdown()
    {
        if (!timer_manager.isStartTimer || timer_manager.Update_timer() || failing || cur_step == Step.HandOver)
            return;
        // Set before the routine starts, so the next frame's call returns early instead of running
        // a second TimedOut; it also stops Tick from calling Leave.
        failing = true;
        Run(TimedOut());
    }

    IEnumerator TimedOut()
    {
        message_manager.Hide_Message_fail();
        PlayPanel(PanelDisable);
        Client.point_scooter?.Get<Radar_target>()?.Add_Remove_Target(false);
        Client.point_deal?.Get<Radar_target>()?.Add_Remove_Target(false);
        // A scooter still on its way is reined in, and the rider stays on it.
        scooter_stop = true;
        // Tick still runs Brake while failing, though only in RideToClient; with this false, Brake
        // leaves the getting off to the request made after the fade.
        isExit_when_stop = false;
        yield return Wait.Seconds(ClosingHold);
        scr_UI_element?.anim_image_warp?.Play(FadeState);
        yield return Wait.Seconds(FadeHold);

        warp_pizzeria_out?.SetActive(true);
        if (temp_pizza.Alive())
            temp_pizza.SetActive(false);
        if (Scene3D.Main?.Node.Get<VehicleCamera>() is { Enabled: true } && rb_scooter != null)
        {
            rb_scooter.Velocity = Vector3.Zero;
            rb_scooter.AngularVelocity = Vector3.Zero;
            if (fail_point != null)
                rb_scooter.Node.SetPositionAndRotation(fail_point.Position, fail_point.Rotation);
        }
        scr_VehicleInputHub?.RequestGetOut();
        client?.Node.SetActive(false);
        if (scr_IK_Manager is { is_Pick_Up: true, obj: { } held })
        {
            held.SetActive(false);
            scr_IK_Manager.Up_Down();
        }
        if (scr_GameUI != null)
            scr_GameUI.Enabled = true;
        HideArrow();
        if (scooter_stock != null)
        {
            // A pizza left in the box would make the next delivery's TakePizza skip straight to
            // GetOn. With a count of 0 the call changes nothing.
            scooter_stock.Remove_Obj();
            scooter_stock.Node.Tag = Open;
            scooter_stock.Node.SetActive(true);
        }
        scr_IK_Manager?.Active_Mission(false);
        scr_UI_element?.Enable_Warps(true);
        if (scr_UI_element != null)
            scr_UI_element.isMission = false;
        PutAway();
    }

    /// <summary>The borrowed panel and the pizza go back under the job, and go with it.</summary>
    void PutAway()
    {
        HideArrow();
        TimerPanel?.SetParent(Node, keepWorld: false);
        if (temp_pizza.Alive())
            temp_pizza.SetParent(Node);
        Node.Destroy();
    }
}
