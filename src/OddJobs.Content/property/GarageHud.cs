using OddJobs.Content.kit;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;
using OddJobs.Game;
using static OddJobs.Content.kit.UiKit;

namespace OddJobs.Content.property;

/// <summary>
/// The garage's two buttons on the HUD, low in the middle of the screen: the next car and the other two-wheeler, each a
/// gold pill with its pictogram and key. The garage shows them while the player stands on its ring.
/// </summary>
public static class GarageHud
{
    public const string NextCar = "Garage Next Car", NextBike = "Garage Next Bike";

    static readonly Vector2 BottomCentre = new(0.5f, 0), PillSize = new(286, 58);

    /// <summary>Above the tired warning, and a little left of the middle, clear of the phone's advice on the right.</summary>
    const float Lift = 160, Apart = 152, Leftward = 40;

    public static void Build(Node canvas, garage garage)
    {
        var car = Pill(canvas, NextCar, -Apart - Leftward, Icons.Car, Key.R, nameof(garage.select_car), garage);
        var bike = Pill(canvas, NextBike, Apart - Leftward, GaragePictures.Bike, Key.E, nameof(garage.select_bike), garage);
        garage.button_next_car = car.Button.Node;
        garage.button_next_bike = bike.Button.Node;
        garage.localization_modules = [new Localization_module("garage_next_car", car.Caption), new Localization_module("garage_next_bike", bike.Caption)];
        car.Button.Node.SetActive(false);
        bike.Button.Node.SetActive(false);
    }

    static (UiButton Button, UiText Caption) Pill(Node canvas, string name, float x, Engine.Graphics.Texture icon, Key key, string method, garage garage)
    {
        var pill = PillButton(canvas, name, BottomCentre, new(x, Lift), PillSize, HudStyle.Gold, HudStyle.NavySolid, key: key, icon: icon);
        pill.Button.Bindings.Add(new Binding(garage.Node, method));
        return pill;
    }

    public static TextTable AddGarage(this TextTable t) => t
        .Add("garage_next_car", "Next car", "Другая машина")
        .Add("garage_next_bike", "Swap bike", "Сменить байк");
}
