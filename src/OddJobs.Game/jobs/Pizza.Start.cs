using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>The job's start, its frame, and what the clients' triggers tell it.</summary>
public sealed partial class Pizza
{
    protected override void Started()
    {
        var main = Scene3D.Main?.Node;
        scr_VehicleInputHub = main?.Get<VehicleInputHub>();
        pool = main?.Get<Pool>();
        scr_UI_element = main?.Get<UI_element>();
        scr_GameUI = main?.Get<GameUI>();
        if (scr_UI_element?.temp_room?.Get<Pizzeria>() is { } pizzeria)
        {
            pizza_point = pizzeria.pizza_point;
            warp_pizzeria_out = pizzeria.pointers.Length > 2 ? pizzeria.pointers[2] : null;
        }
        var scooter = scr_UI_element?.player_vehicles.Length > 0 ? scr_UI_element.player_vehicles[0] : null;
        scooter_stock = scooter?.Children.FirstOrDefault()?.Children.FirstOrDefault()?.Get<Obj_stock>();
        rb_scooter = scooter?.Get<Rigidbody>();
        player = scr_UI_element?.player;
        scr_IK_Manager = player?.Get<IK_Manager>();

        scr_IK_Manager?.Active_Mission(true);
        if (scr_UI_element != null)
        {
            scr_UI_element.Enable_Warps(false);
            // The street door stays usable as the way back out, but not on the map.
            if (scr_UI_element.warps.FirstOrDefault() is { } door && door.Alive())
            {
                door.Node.SetActive(true);
                door.radar_source.radar_icon?.SetActive(false);
            }
        }
        BorrowPanel();
        timer_manager.Initialize(image_progres, text_time);
        Steps(Step.ChooseClient);
    }

    protected override void Tick()
    {
        RunCountdown();
        if (cur_step == Step.RideToClient && scooter_stop)
            Brake();
        if (!failing)
            Leave();
    }

    /// <summary>The clients' triggers: the scooter has reached the stop, or the player the client.</summary>
    public void Take_Messages(string temp_name)
    {
        if (temp_name == ScooterEnd && scooter_stock is { Count: > 0 } && ScooterAtTheStop)
            scooter_stop = true;
        // Once the time has run out, or the pizza is already handed over, the client takes nothing more.
        else if (temp_name == PlayerEnd && !failing && cur_step < Step.HandOver && CarriesPizza)
            Steps(Step.HandOver);
    }

    /// <summary>The countdown panel goes under the money pill, and drops in.</summary>
    void BorrowPanel()
    {
        if (TimerPanel is not { } panel || scr_UI_element?.text_player_money?.Node.Parent is not { } pill)
            return;
        panel.SetParent(pill, keepWorld: false);
        panel.LocalScale = Vector3.One;
        if (panel.Get<UiRect>() is { } rect)
            rect.AnchoredPosition = PanelAt;
        panel.SetActive(true);
        panel.Get<Engine.Animation.Animator>()?.Play(PanelEnable);
    }

    void PlayPanel(string state) => TimerPanel?.Get<Engine.Animation.Animator>()?.Play(state);
}
