using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>
/// A pizza shift: into the pizzeria, the order taken at the counter, the pizza dropped and picked up again, boxed on
/// the scooter, ridden to the client, taken out and handed over, paid; the next ones ridden back for until the job
/// levels up; and one last order left waiting in the pizzeria until its time runs out.
/// </summary>
public static class PizzaRoute
{
    /// <summary>Late morning, so that the deliveries are ridden by day.</summary>
    const float SavedHour = 10;

    /// <summary>A level is 45 points of pizza experience and a delivery earns 15.</summary>
    const int ToLevelUp = 3;

    /// <summary>How long the reward waits under the fade that hides the tidy-up.</summary>
    const float RewardUnderTheFade = 3;

    public static readonly Route Route = new("pizza", "the order, the pizza dropped and taken again, boxed, ridden, handed over and paid until the job levels up, then one left to time out",
        new Leg("pizza", Play, Save: () => Saves.InTown(SavedHour).Snapshot()));

    static void Play(Autoplayer p)
    {
        p.Click("Play");
        p.Until(() => p.World.SceneIndex == 1, 5, "the town to load");
        TheOpening.Watch(p);
        var hub = p.World.First<UI_element>()!;
        var scooter = hub.player_vehicles[0] ?? throw new RouteFailed("There is no scooter by the start point.");
        Vector3? street = null;
        for (int delivery = 1; delivery <= ToLevelUp; delivery++)
        {
            if (delivery > 1)
                PizzaDeliveryLeg.RideBack(p, scooter, street);
            street = Deliver(p, scooter, delivery);
        }
        p.Expect(Prefs.GetInt("Pizza_deliverylvl") == 1, $"the pizza job to reach level 1 after {ToLevelUp} deliveries");
        PizzaDeliveryLeg.RideBack(p, scooter, street);
        TimeOut(p);
    }

    /// <summary>One delivery from the pizzeria's door to the reward; says where the client's stop was, out in his street.</summary>
    static Vector3 Deliver(Autoplayer p, Node scooter, int delivery)
    {
        int money = Prefs.GetInt(UI_element.MoneyKey);
        float experience = Prefs.GetFloat("Pizza_deliveryexp");
        var job = PizzaDeliveryLeg.TakeTheOrder(p, picture: delivery == 1);
        PizzaDeliveryLeg.TakeThePizza(p, job, dropOnce: delivery == 1);
        PizzaDeliveryLeg.OutToTheScooter(p, job, scooter, pictures: delivery == 1);
        PizzaDeliveryLeg.RideToClient(p, job, scooter, pictures: delivery == 1);
        var street = job.Client.point_scooter!.Find("Stop Mark")!.Position;
        PizzaDeliveryLeg.HandOver(p, job, scooter, pictures: delivery == 1);
        float left = job.timer_manager.time_count;
        p.Until(() => !job.Node.Alive(), 4, "the job to close after the hand-over");
        p.Until(() => p.Clickable("OK") != null, 3, "the reward panel with the pay");
        // It comes up while the screen is still dark from the tidy-up.
        p.Wait(RewardUnderTheFade);
        p.Picture($"paid-{delivery}");
        p.Click("OK");
        p.Expect(Prefs.GetInt(UI_element.MoneyKey) > money, "the delivery to be paid");
        p.Expect(Prefs.GetFloat("Pizza_deliveryexp") != experience || Prefs.GetInt("Pizza_deliverylvl") > 0, "the delivery to earn pizza experience");
        p.Expect(left > 0, "the pizza to arrive in time");
        // The rewards that follow the pay: the job's new level, a finished aim.
        for (int more = 1; WaitForPanel(p); more++)
        {
            p.Picture($"paid-{delivery}-then-{more}");
            p.Click("OK");
        }
        return street;
    }

    static bool WaitForPanel(Autoplayer p)
    {
        for (int i = 0; i < 90; i++)
        {
            if (p.Clickable("OK") != null)
                return true;
            p.Step();
        }
        return false;
    }

    /// <summary>The last order is taken and then left: the pizza waits on the counter until the time runs out.</summary>
    static void TimeOut(Autoplayer p)
    {
        int money = Prefs.GetInt(UI_element.MoneyKey);
        var job = PizzaDeliveryLeg.TakeTheOrder(p, picture: false);
        p.Until(() => job.timer_manager.time_count < 3, job.timer_manager.time_count + 2, "the countdown to run low");
        p.Picture("time-running-out");
        p.Until(() => job.timer_manager.time_count <= 0, 5, "the countdown to run out");
        p.Wait(0.5f);
        p.Picture("time-out");
        p.Until(() => !job.Node.Alive(), 4, "the job to close after the time-out");
        p.Expect(Prefs.GetInt(UI_element.MoneyKey) == money, "a late delivery to pay nothing");
        p.Expect(!p.World.First<UI_element>()!.isMission, "the job to be over");
        p.Wait(2);
        p.Picture("after-the-time-out");
    }
}
