/*
 * Drives the delivery as a state machine: Steps records the new step in cur_step, then sets up its
 * text, arrow, tags and visible objects. Started enters the first step; after that Leave, Brake
 * and Take_Messages call Steps when the player's or scooter's state calls for it, and Steps calls
 * itself where a step passes straight on. Steps can be entered again after a setback, so their
 * set-up has to bear repeating.
 */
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
                // The client and the pizza must exist by now: TakePizza uses both. The nested call
                // sees ChooseClient as cameFrom, which keeps the first entry free of a warning.
                Steps(Step.TakePizza);
                break;
            case Step.TakePizza:
                Say(0);
                warp_pizzeria_out?.SetActive(false);
                // Boxing the pizza also leads here: it empties the hands, so Leave goes from
                // PutInBox back to TakePizza. A count above 0 means it was boxed, not dropped, and
                // the job moves on to GetOn.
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
                // The box stays locked through RideToClient, so the pizza cannot be taken out on
                // the way; TakeOut opens it again.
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
                // Stays hidden through PickUpAgain as well, until HandOver or TimedOut shows it.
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

    void Say(int k)
    {
        message_manager.cur_id_text = k - 1;
        message_manager.SendMessage_text(false, this, 0, false);
    }

    /// <summary>The line shakes as a warning once it has come in, unless the job has moved on by then.</summary>
    void Warn(int k) => Run(WarnOnceShown(k, cur_step));

    /// <summary>
    /// The step is the one current when Warn was called; Steps sets cur_step before its switch, so
    /// that is the step being entered.
    /// </summary>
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
        // The arrow is first made in TakePizza while the box is empty; without one, the steps run
        // on with no pointer.
        if (arrow_one == null)
            return;
        arrow_one.Pos_target = target;
        arrow_one.Height_offset = height;
        arrow_one.Node.SetActive(true);
    }

    void HideArrow() => arrow_one?.Node.SetActive(false);
}
