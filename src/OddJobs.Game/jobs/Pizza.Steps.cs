using System.Collections;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

public sealed partial class Pizza
{
    /// <summary>Enters a step: what it says, where the arrow points, what is shown and locked.</summary>
    public void Steps(Step id_step)
    {
        var cameFrom = cur_step;
        cur_step = id_step;
        switch (id_step)
        {
            case Step.ChooseClient:
                ChooseClient();
                PizzaOnTheCounter();
                Steps(Step.TakePizza);
                break;
            case Step.TakePizza:
                Say(0);
                warp_pizzeria_out?.SetActive(false);
                if (scooter_stock is { Count: > 0 })
                {
                    HideArrow();
                    Client.point_scooter?.SetActive(true);
                    Steps(Step.GetOn);
                    break;
                }
                arrow_one ??= pool?.Instantiate_obj(ArrowEntry)?.Get<Look_at>();
                if (temp_pizza.Alive() && temp_pizza.ActiveSelf)
                {
                    // Nothing has gone wrong while the pizza still waits on the counter; dropped, it has.
                    if (cameFrom != Step.ChooseClient)
                        Warn(0);
                    ArrowOn(temp_pizza, OverPizza);
                }
                else
                {
                    temp_pizza = null;
                    HideArrow();
                }
                break;
            case Step.PutInBox:
                Say(1);
                scooter_stock?.Plant_place_active(true);
                warp_pizzeria_out?.SetActive(true);
                temp_pizza = scr_IK_Manager?.obj;
                ArrowOn(scooter_stock?.Node, OverBox);
                break;
            case Step.GetOn:
                Say(2);
                scooter_stock?.Plant_place_active(false);
                if (isSitdowned_vehicle)
                    Warn(2);
                ArrowOn(scooter_stock?.Node.Parent?.Parent, OverScooter);
                if (scooter_stock != null)
                    scooter_stock.Node.Tag = Locked;
                scr_IK_Manager?.Enable_Button(false);
                break;
            case Step.RideToClient:
                Say(3);
                HideArrow();
                isSitdowned_vehicle = true;
                break;
            case Step.TakeOut:
                Say(4);
                ArrowOn(scooter_stock?.Node, OverBox);
                if (scooter_stock != null)
                    scooter_stock.Node.Tag = Open;
                Client.point_scooter?.Get<Radar_target>()?.Add_Remove_Target(false);
                Client.point_deal?.Get<Radar_target>()?.Add_Remove_Target(true);
                break;
            case Step.BringToClient:
                Say(5);
                temp_pizza = scr_IK_Manager?.obj;
                scooter_stock?.Node.SetActive(false);
                HideArrow();
                Client.point_deal?.SetActive(true);
                break;
            case Step.PickUpAgain:
                Say(6);
                if (temp_pizza.Alive())
                {
                    Warn(6);
                    Client.point_deal?.SetActive(false);
                    ArrowOn(temp_pizza, OverPizza);
                }
                break;
            case Step.HandOver:
                HandOver();
                break;
        }
    }

    /// <summary>Each frame: whether the step is done, or undone.</summary>
    void Leave()
    {
        switch (cur_step)
        {
            case Step.TakePizza when CarriesPizza:
                Steps(Step.PutInBox);
                break;
            case Step.PutInBox when CarriesNothing:
                Steps(Step.TakePizza);
                break;
            case Step.GetOn when Seated:
                Steps(Step.RideToClient);
                break;
            case Step.RideToClient when !Seated:
                Steps(Step.GetOn);
                break;
            case Step.TakeOut when CarriesPizza:
                Steps(Step.BringToClient);
                break;
            case Step.BringToClient when CarriesNothing:
                Steps(Step.PickUpAgain);
                break;
            case Step.PickUpAgain when CarriesPizza:
                Steps(Step.BringToClient);
                break;
        }
    }

    /// <summary>A client at random, and as long to reach him as the level and the way there allow.</summary>
    void ChooseClient()
    {
        id_taker = Rng.Range(0, pizza_points.Length);
        var stop = Client.point_scooter?.Position ?? Vector3.Zero;
        var box = scooter_stock?.Node.Position ?? stop;
        timer_manager.StartTimer(true, Countdown(Level, Vector3.Distance(stop, box)));
        if (pool?.Instantiate_obj(ClientEntry) is not { } man)
            return;
        if (Client.human_pos is { } stand)
            man.SetPositionAndRotation(stand.Position, stand.Rotation);
        if (man.Get<Rigidbody>() is { } body)
            body.IsKinematic = true;
        man.SetActive(true);
        client = man.Get<Engine.Animation.Animator>();
    }

    /// <summary>The pizza waits on the counter, held still until it is picked up.</summary>
    void PizzaOnTheCounter()
    {
        temp_pizza = pool?.Instantiate_obj(nameof(Type_pick_Obj.Pizza));
        if (temp_pizza == null)
            return;
        // A copy that last rode in the box comes back out of it.
        if (temp_pizza.Parent != null)
            temp_pizza.SetParent(null);
        if (temp_pizza.Get<Rigidbody>() is { } body)
            body.IsKinematic = true;
        if (pizza_point != null)
            temp_pizza.SetPositionAndRotation(pizza_point.Position, pizza_point.Rotation);
    }

    /// <summary>The scooter is reined in; stopped, the player is got off and takes the pizza out.</summary>
    void Brake()
    {
        if (rb_scooter == null)
            return;
        rb_scooter.Velocity = Vector3.Lerp(rb_scooter.Velocity, Vector3.Zero, Math.Clamp(BrakeRate * Clock.Delta, 0, 1));
        if (rb_scooter.Velocity.Length() > Stopped)
            return;
        rb_scooter.Velocity = Vector3.Zero;
        rb_scooter.AngularVelocity = Vector3.Zero;
        if (isExit_when_stop)
            scr_VehicleInputHub?.RequestGetOut();
        scooter_stop = false;
        // Stopped by a time-out, the job is closing and asks nothing more of the player.
        if (!failing && cur_step is Step.GetOn or Step.RideToClient)
            Steps(Step.TakeOut);
    }

    void Say(int k)
    {
        message_manager.cur_id_text = k - 1;
        message_manager.SendMessage_text(false, this, 0, false);
    }

    /// <summary>The line shakes as a warning once it has come in, unless the job has moved on by then.</summary>
    void Warn(int k) => Run(WarnOnceShown(k, cur_step));

    IEnumerator WarnOnceShown(int k, Step step)
    {
        yield return Wait.RealSeconds(Mission_Message.ToNextSeconds);
        if (cur_step != step || failing)
            yield break;
        message_manager.cur_id_text = k - 1;
        message_manager.SendMessage_text_fail();
    }

    void ArrowOn(Node? target, float height)
    {
        if (arrow_one == null)
            return;
        arrow_one.Pos_target = target;
        arrow_one.Height_offset = height;
        arrow_one.Node.SetActive(true);
    }

    void HideArrow() => arrow_one?.Node.SetActive(false);
}
