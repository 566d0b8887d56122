using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>What the job watches each frame, how it reins the scooter in at the client, and how it sets a delivery out.</summary>
public sealed partial class Pizza
{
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
}
