using OddJobs.Engine.Audio;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The car shop's salesman: one model on the turntable at a time with its price, or owned; he sells it for the
/// player's money and has it waiting outside, or brings out one the player already owns.
/// </summary>
public sealed partial class shop_car : Behaviour
{
    /// <summary>The shown index before anything was shown: the next frame refreshes the label.</summary>
    public const int Unshown = 99;

    /// <summary>What a purchase reports: a car, or the shop's two-wheeler.</summary>
    public const string CarAim = "0401", BikeAim = "0402";

    /// <summary>The display models, one per shop index, each named by its template.</summary>
    public Node[] car = [];

    public int[] price_car = [];

    // Handed over by the shop's door as the player comes in.
    [Optional]
    public Node? button_buy, Button_car_left, Button_car_right;

    [Optional]
    public UiText? text_price_car;

    [Optional]
    public Node? point_newCar, point_newBike, point_old_vehicle;

    [Optional]
    public UI_element? scr_UI_element;

    /// <summary>The money read when the shown model last changed.</summary>
    public int player_money;

    public int buy_car_load;

    public int id_select_car;

    public int id_select_car_temp = Unshown;

    public float player_money_temp;

    [Optional]
    public AudioSource? audio_no_money;

    /// <summary>[0] the price's leading word, [1] the owned label.</summary>
    public string[] loc_names = ["", ""];

    protected override void Started()
    {
        audio_no_money = Get<AudioSource>();
        id_select_car_temp = Unshown;
        player_money_temp = Prefs.GetInt(UI_element.MoneyKey);
    }

    protected override void Tick()
    {
        if (id_select_car == id_select_car_temp)
            return;
        buy_car_load = Prefs.GetInt(garage.OwnedKey(id_select_car));
        player_money = Prefs.GetInt(UI_element.MoneyKey);
        Button_car_left?.SetActive(id_select_car > 0);
        Button_car_right?.SetActive(id_select_car < car.Length - 1);
        if (text_price_car != null)
            text_price_car.Text = buy_car_load == 1 ? loc_names[1] : loc_names[0] + " $" + Price(id_select_car);
        for (int i = 0; i < car.Length; i++)
            if (car[i].Alive() && car[i].ActiveSelf != (i == id_select_car))
                car[i].SetActive(i == id_select_car);
        id_select_car_temp = id_select_car;
    }

    int Price(int index) => index >= 0 && index < price_car.Length ? price_car[index] : 0;

    /// <summary>The arrows: 0 the next model, 1 the one before; neither goes past the ends.</summary>
    public void select_car(int id_button)
    {
        if (id_button == 0 && id_select_car < car.Length - 1)
            id_select_car++;
        else if (id_button == 1 && id_select_car > 0)
            id_select_car--;
    }

    /// <summary>A two-wheeler is ridden, parked on the pavement and chosen as the bike, not the car.</summary>
    static bool IsTwoWheeler(int index) => index is garage.ShopBike or garage.FirstBike;
}
