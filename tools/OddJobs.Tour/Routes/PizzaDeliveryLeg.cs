using OddJobs.Content.jobs;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>The stretches of one delivery as a player plays them, with the keys the message box names.</summary>
static class PizzaDeliveryLeg
{
    /// <summary>How close in front of a thing the player stands to take it or put something on it.</summary>
    const float Reach = 0.75f, RunUpFrom = 1.8f;

    /// <summary>Where the ride ends before the crawl onto the client's mark, and where the scooter is left by the pizzeria: in the near lane.</summary>
    const float ShortOfTheStop = 9, OutFromTheDoor = 5;

    /// <summary>The stop runs kerb to kerb and a few metres along: stopped in it, a scooter is this near its middle.</summary>
    const float AtTheStop = 7;

    /// <summary>How often a door or a seat is tried before the route gives up.</summary>
    const int Attempts = 3;

    static IK_Manager Hands(Autoplayer p) => p.Player.Get<IK_Manager>() ?? throw new RouteFailed("The player cannot carry.");

    static DriveVehicle Legs(Autoplayer p) => p.Player.Get<DriveVehicle>()!;

    static Node Door(Autoplayer p) => p.World.Find("Door 0") ?? throw new RouteFailed("The pizzeria has no street door.");

    /// <summary>In through the street door and to the counter, where the order is given.</summary>
    public static Pizza TakeTheOrder(Autoplayer p, bool picture)
    {
        var door = Door(p);
        // Someone passing over the door's ring just before him keeps it shut a moment: then he steps off and on again.
        for (int attempt = 1; p.Player.Position.Y < 900; attempt++)
        {
            if (attempt > Attempts)
                throw new RouteFailed("The pizzeria's door did not take the player in.");
            p.RunTo(door.Position + door.Forward * 3, within: 1);
            p.RunTo(door.Position, within: 0.4f);
            for (int i = 0; i < 150 && p.Player.Position.Y < 900; i++)
                p.Step();
        }
        var room = p.World.First<Pizzeria>() ?? throw new RouteFailed("The pizzeria's room has no counter.");
        p.Wait(1);
        var order = room.pointers[3] ?? throw new RouteFailed("The pizzeria hands out no deliveries.");
        p.RunTo(order.Position, within: 0.4f);
        Pizza? job = null;
        p.Until(() => (job = p.World.First<Pizza>()) != null, 3, "the delivery to be handed out");
        p.Wait(0.8f);
        p.Expect(p.TextOf("Message") == p.Text(PizzaMissionTexts.Keys[0], Language(p)), "the boss to say where the pizza is");
        p.Expect(p.Shown("Delivery Countdown"), "the countdown to show");
        if (picture)
            p.Picture("order-taken");
        return job!;
    }

    /// <summary>Off the counter, once dropped on the floor and taken again when it is the first of the shift.</summary>
    public static void TakeThePizza(Autoplayer p, Pizza job, bool dropOnce)
    {
        var pizza = job.temp_pizza ?? throw new RouteFailed("There is no pizza on the counter.");
        Take(p, pizza);
        if (!dropOnce)
            return;
        p.Picture("pizza-in-hand");
        p.Tap(Key.E);
        p.Until(() => !Hands(p).is_Pick_Up && job.cur_step == Pizza.Step.TakePizza, 2, "the pizza to be dropped");
        p.Wait(0.6f);
        p.Expect(job.arrow_one is { Node.ActiveSelf: true } arrow && arrow.Pos_target == pizza, "the arrow to point at the dropped pizza");
        p.Picture("pizza-dropped");
        Take(p, pizza);
    }

    /// <summary>Out to the scooter at the door, the pizza into its box, and onto the seat.</summary>
    public static void OutToTheScooter(Autoplayer p, Pizza job, Node scooter, bool pictures)
    {
        var way = p.World.Find(Warp_Room.ArrivalPoint) ?? throw new RouteFailed("The pizzeria has no way out.");
        p.RunTo(way.Position, within: 0.4f);
        p.Until(() => p.Player.Position.Y < 100, 5, "the door to let the player out");
        p.Wait(1);
        var box = job.scooter_stock!;
        PutIn(p, box.Node, scooter);
        p.Until(() => box.Count == 1 && job.cur_step == Pizza.Step.GetOn, 2, "the pizza to go into the box");
        if (pictures)
            p.Picture("boxed");
        GetOn(p, scooter);
    }

    /// <summary>
    /// Along the streets to a few metres short of the client's stop, then in at a crawl: the job reins the scooter in
    /// on its mark and asks the rider off.
    /// </summary>
    public static void RideToClient(Autoplayer p, Pizza job, Node scooter, bool pictures)
    {
        var mark = job.Client.point_scooter?.Find("Stop Mark") ?? throw new RouteFailed("The client has no stop.");
        p.Expect(job.Client.point_scooter.ActiveSelf, "the client's stop to show");
        p.Wait(0.5f);
        if (pictures)
            p.Picture("on-the-way");
        p.DriveTo(mark.Position, within: ShortOfTheStop);
        if (pictures)
            p.Picture("near-the-client");
        Controls.Post(InputEvent.KeyDown(Key.W));
        p.Until(() => job.scooter_stop || job.cur_step == Pizza.Step.TakeOut, 12, "the scooter to reach the client's stop");
        Controls.Post(InputEvent.KeyUp(Key.W));
        p.Until(() => job.cur_step == Pizza.Step.TakeOut, 5, "the scooter to be reined in at the stop");
        p.Until(() => p.Driven == null && Legs(p).playerBikeStatus == PlayerBikeStatus.Idle, 8, "the rider to be got off at the client's");
        p.Expect(Vector3.Distance(scooter.Position, job.Client.point_scooter.Position) < AtTheStop, "the scooter to stop at the client's mark");
        if (pictures)
            p.Picture("at-the-client");
    }

    /// <summary>The pizza out of the box from behind the scooter, into the gold ring, and the client pays.</summary>
    public static void HandOver(Autoplayer p, Pizza job, Node scooter, bool pictures)
    {
        var ring = job.Client.point_deal!;
        var box = job.scooter_stock!.Node;
        Take(p, box, box.Position - scooter.Forward * RunUpFrom);
        p.Until(() => job.cur_step == Pizza.Step.BringToClient, 2, "the pizza to come out of the box");
        p.Expect(ring.ActiveSelf, "the hand-over ring to show");
        if (pictures)
            p.Picture("pizza-out");
        p.Face(ring.Position);
        Controls.Post(InputEvent.KeyDown(Key.W));
        p.Until(() => job.cur_step == Pizza.Step.HandOver, 12, "the client to take the pizza in the ring");
        Controls.Post(InputEvent.KeyUp(Key.W));
        p.Wait(0.6f);
        if (pictures)
            p.Picture("handed-over");
    }

    /// <summary>Back on the scooter from the client's to the pizzeria's door, and off it.</summary>
    public static void RideBack(Autoplayer p, Node scooter, Vector3? street)
    {
        // Out to the street the way he came, clear of what stands on the pavement, and round to the scooter by the road.
        if (street is { } lane)
        {
            p.RunTo(lane, within: 1);
        }
        p.RunTo(scooter.Position - scooter.Forward * RunUpFrom, within: 0.8f);
        GetOn(p, scooter);
        var door = Door(p);
        p.DriveTo(door.Position + door.Forward * OutFromTheDoor, within: 4);
        p.Tap(Key.Enter);
        p.Until(() => p.Driven == null && Legs(p).playerBikeStatus == PlayerBikeStatus.Idle, 8, "the rider to get off by the pizzeria");
    }

    /// <summary>Stands before a thing on the ground or a counter, faces it and takes it with E.</summary>
    static void Take(Autoplayer p, Node thing, Vector3? from = null)
    {
        StandBefore(p, thing.Position, from ?? p.Player.Position);
        p.Tap(Key.E);
        p.Until(() => Hands(p).is_Pick_Up, 2, $"the player to take the {thing.Name}");
    }

    static void PutIn(Autoplayer p, Node box, Node scooter)
    {
        StandBefore(p, box.Position, box.Position - scooter.Forward * 2);
        p.Tap(Key.E);
    }

    /// <summary>
    /// Walks to a couple of steps short of a point, coming from a side, then looks at it and walks up to it, so that he
    /// ends facing it within reach.
    /// </summary>
    static void StandBefore(Autoplayer p, Vector3 at, Vector3 from)
    {
        var away = from - at;
        away.Y = 0;
        away = Vector3.Normalize(away);
        p.RunTo((at + away * RunUpFrom) with { Y = p.Player.Position.Y }, within: 0.3f);
        p.Face(at);
        Controls.Post(InputEvent.KeyDown(Key.LeftShift));
        Controls.Post(InputEvent.KeyDown(Key.W));
        p.Until(() => Flat(p.Player.Position, at) <= Reach, 4, "the player to walk up to it");
        Controls.Post(InputEvent.KeyUp(Key.W));
        Controls.Post(InputEvent.KeyUp(Key.LeftShift));
        p.Until(() => p.PlayerSpeed < 0.3f, 2, "the player to stand still before it");
    }

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>Up to the scooter's side until it offers the seat, stepping back and in again as a player does when it does not.</summary>
    static void GetOn(Autoplayer p, Node scooter)
    {
        var bike = scooter.Get<BikeComponents>()!;
        for (int attempt = 1; ; attempt++)
        {
            // Either side will do; he tries the other when one does not answer.
            var side = attempt % 2 == 1 ? bike.handleTrigger! : bike.handleTriggerRight!;
            p.RunTo(scooter.Position - scooter.Forward * RunUpFrom * 1.5f, within: 0.6f);
            p.RunTo(side.Position, within: 0.4f);
            p.Wait(0.5f);
            if (p.Clickable("Get On Bike") != null)
                break;
            p.Picture("no-get-on-" + attempt);
            if (attempt == Attempts)
                throw new RouteFailed($"The scooter at ({scooter.Position.X:0}, {scooter.Position.Y:0.0}, {scooter.Position.Z:0}) offers no seat.");
        }
        p.Tap(Key.Enter);
        p.Until(() => p.Driven == scooter && Legs(p).playerBikeStatus == PlayerBikeStatus.Sit, 10, "the player to sit on the scooter");
    }

    static int Language(Autoplayer p) => Engine.Storage.Prefs.GetInt("language");
}
