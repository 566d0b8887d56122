using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>
/// Shopping for wheels: into the car shop, along every model on the turntable and a spin of it, a car that costs too
/// much, two cars and the motorbike bought, out to where they wait, and on to the garage to swap the car there.
/// </summary>
public static class CarShopRoute
{
    const float SavedHour = 10;
    const int Money = 30000;

    /// <summary>Bought going back along the row, with a refusal between: the Comet and the Ridge, not the Swift, then the motorbike.</summary>
    const int Comet = 9, Ridge = 8, Swift = 7, Motorbike = 6, Last = 12;

    public static readonly Route Route = new("car-shop", "the car shop's models, a refusal, three purchases, and a swap in the garage",
        new Leg("car-shop", Play, Save: () =>
        {
            var store = Saves.InTown(SavedHour, Money);
            store.SetInt(garage.OwnedKey(garage.FirstBike), 1);
            return store.Snapshot();
        }));

    static int Cash => Prefs.GetInt(UI_element.MoneyKey);

    static void Play(Autoplayer p)
    {
        p.Click("Play");
        p.Until(() => p.World.SceneIndex == 1, 5, "the town to load");
        TheOpening.Watch(p);
        Dismiss(p);
        var door = p.World.Find("Point 12") ?? throw new RouteFailed("The car shop has no door.");
        // Down the middle of the street the shop faces, then across the pavement to its door.
        float streetZ = Town.NearestStreet((door.Position + door.Forward * 6).Z);
        p.RunAlong([new(p.Player.Position.X, 0, streetZ), new(door.Position.X, 0, streetZ)]);
        p.RunTo(door.Position + door.Forward * 3, within: 0.8f);
        // The door's ring takes the player in as he steps on it, and he stands there while the showroom is open.
        p.Face(door.Position);
        Controls.Post(InputEvent.KeyDown(Key.W));
        p.Until(() => Seller(p) != null, 3, "the showroom to open");
        Controls.Post(InputEvent.KeyUp(Key.W));
        p.Wait(1);
        var seller = Seller(p)!;
        p.Expect(p.TextOf("Shop Price") == Price(p, 0), $"the first model's price ({p.TextOf("Shop Price")})");
        p.Expect(p.Clickable("Shop Left") == null, "no way left of the first model");
        p.Picture("showroom");
        Spin(p);
        Browse(p, seller);
        Buy(p, seller);

        p.Tap(Key.Escape);
        p.Until(() => Seller(p) == null, 2, "the exit to close the showroom");
        p.Wait(1);
        var hub = p.World.First<UI_element>()!;
        p.Expect(hub.player_vehicles[1]?.Name == "car_" + Ridge, "the Ridge to wait outside");
        p.Expect(hub.player_vehicles[0]?.Name == "car_" + Motorbike, "the motorbike to wait outside");
        // Out from under the awning to the kerb, looking along the street at the new car.
        p.RunTo(door.Position + door.Forward * 2.2f - door.Right * 2, within: 0.6f);
        p.Face(hub.player_vehicles[1]!.Position);
        p.Picture("outside");
        Garage(p, door);
    }

    /// <summary>Savings past the money dreams, and purchases that finish an objective, bring up rewards: OK to each.</summary>
    static void Dismiss(Autoplayer p)
    {
        var hub = p.World.First<UI_element>()!;
        p.Wait(1);
        for (int i = 0; i < 12 && hub.RewardShowing; i++)
        {
            p.Click("OK");
            p.Wait(1);
        }
        p.Expect(!hub.RewardShowing, "the rewards to be put away");
    }

    static shop_car? Seller(Autoplayer p) => p.World.First<shop_car>();

    static string Price(Autoplayer p, int index) => p.Text("shop_price", Language) + " $" + Price(index);

    static int Language => Prefs.GetInt(Localization_module.LanguageKey);

    /// <summary>A drag across the turntable turns it further than it turns by itself.</summary>
    static void Spin(Autoplayer p)
    {
        var view = p.World.First<AngarCamera>()!;
        float before = view.x;
        var screen = Controls.ScreenSize;
        p.Drag(new(screen.X * 0.4f, screen.Y * 0.5f), new(screen.X * 0.7f, screen.Y * 0.55f), 0.6f);
        p.Expect(view.x - before > 20, $"the drag to spin the turntable ({view.x - before:0} degrees)");
        Controls.Post(InputEvent.Scroll(-1));
        p.Wait(0.5f);
        p.Expect(view.distance > view.distanceMin, "the wheel to draw the view back");
        p.Picture("turntable");
    }

    /// <summary>Right along the row to the end, keeping a few of the models as pictures.</summary>
    static void Browse(Autoplayer p, shop_car seller)
    {
        while (p.Clickable("Shop Right") != null)
        {
            int from = seller.id_select_car;
            p.Click("Shop Right");
            p.Wait(0.6f);
            p.Expect(seller.id_select_car == from + 1 && seller.car[from + 1].ActiveSelf, $"the next model after {from} to stand on the turntable");
            if (seller.id_select_car is 2 or 5 or 8 or 10)
                p.Picture("model-" + seller.id_select_car);
        }
        p.Expect(seller.id_select_car == Last, "the row to end at the scooter");
        p.Expect(p.TextOf("Shop Price") == p.Text("shop_owned", Language), "the scooter to be the player's already");
        p.Picture("model-" + Last);
    }

    static void Buy(Autoplayer p, shop_car seller)
    {
        GoTo(p, seller, Comet);
        Pay(p, Comet);
        GoTo(p, seller, Ridge);
        Pay(p, Ridge);
        GoTo(p, seller, Swift);
        int cash = Cash;
        p.Tap(Key.Enter);
        p.Wait(0.3f);
        p.Expect(Cash == cash && Prefs.GetInt(garage.OwnedKey(Swift)) == 0, "the Swift to be refused");
        p.Expect(p.TextOf("Amount") == p.Text("money_short", Language), "the short-money message to show");
        p.Picture("refused");
        GoTo(p, seller, Motorbike);
        Pay(p, Motorbike);
        p.Expect(Cash == Money - Price(Comet) - Price(Ridge) - Price(Motorbike), $"the money to fall by the three prices ({Cash})");
    }

    static int Price(int index) => Content.vehicles.VehicleCatalog.Get(index).Price;

    /// <summary>Back along the row with the left arrow's key.</summary>
    static void GoTo(Autoplayer p, shop_car seller, int index)
    {
        while (seller.id_select_car > index)
            p.Tap(Key.Left);
        p.Wait(0.5f);
    }

    static void Pay(Autoplayer p, int index)
    {
        int cash = Cash;
        p.Click("Shop Buy");
        p.Wait(0.5f);
        p.Expect(Cash == cash - Price(index), $"model {index} to cost {Price(index)}");
        p.Expect(Prefs.GetInt(garage.OwnedKey(index)) == 1 && p.TextOf("Shop Price") == p.Text("shop_owned", Language), $"model {index} to be owned");
        p.Picture("bought-" + index);
        Dismiss(p);
    }

    /// <summary>Along the streets to the house's garage, onto its ring, and the next car behind its closed door.</summary>
    static void Garage(Autoplayer p, Node door)
    {
        var garageNode = p.World.Find(Content.property.GarageBuilding.Name) ?? throw new RouteFailed("There is no garage.");
        var g = garageNode.Get<garage>()!;
        var ring = garageNode.Position;
        float streetZ = Town.NearestStreet((door.Position + door.Forward * 6).Z);
        float streetX = Town.NearestStreet((ring + garageNode.Forward * 8).X);
        p.RunAlong([new(door.Position.X, 0, streetZ), new(streetX, 0, streetZ), new(streetX, 0, ring.Z)]);
        p.RunTo(ring + garageNode.Forward * 3, within: 0.8f);
        p.RunTo(ring, within: 0.4f);
        p.Expect(g.player != null, "the garage to notice the player");
        var button = p.Button("Garage Next Car", 4);
        p.Face(ring - garageNode.Forward * 5);
        p.Picture("garage");
        p.Click(button);
        p.Until(() => p.World.First<UI_element>()!.player_vehicles[1]?.Name == "car_" + Comet, 5, "the Comet to come out in place of the Ridge");
        p.Expect(Vector3.Distance(p.World.First<UI_element>()!.player_vehicles[1]!.Position, g.point_spawn_cars!.Position) < 0.5f, "the Comet to stand at the first spot");
        p.Expect(Prefs.GetInt(garage.SelectCarKey) == Comet, "the Comet to be the chosen car");
        p.Wait(2);
        p.Picture("garage-swapped");
        p.Expect(Prefs.GetInt(garage.OwnedKey(Ridge)) == 1 && Prefs.GetInt(garage.BoughtBikeKey) == 1 && Prefs.GetInt(garage.SelectBikeKey) == Motorbike, "the save to keep both cars and the motorbike");
    }
}
