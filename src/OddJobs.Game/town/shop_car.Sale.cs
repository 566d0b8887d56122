using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

public sealed partial class shop_car
{
    /// <summary>The buy button: an owned model is brought out for nothing; another is paid for, if the money covers it.</summary>
    public void buy_car()
    {
        int index = id_select_car;
        if (index < 0 || index >= car.Length)
            return;
        if (garage.Owns(index))
        {
            Create_vehicle();
            Prefs.SetInt(IsTwoWheeler(index) ? garage.SelectBikeKey : garage.SelectCarKey, index);
        }
        else
        {
            // The money as it is now: pay or a reward may have come in since this model was first shown.
            player_money = Prefs.GetInt(UI_element.MoneyKey);
            int price = Price(index);
            if (player_money < price)
            {
                scr_UI_element?.Not_enough_player_money();
                return;
            }
            player_money -= price;
            Prefs.SetInt(UI_element.MoneyKey, player_money);
            Prefs.SetInt(garage.OwnedKey(index), 1);
            Create_vehicle();
            Bought(index);
        }
        id_select_car_temp = Unshown;
    }

    void Bought(int index)
    {
        if (index == garage.ShopBike)
        {
            Prefs.SetInt(garage.SelectBikeKey, index);
            Prefs.SetInt(garage.BoughtBikeKey, 1);
            Prefs.SetString(Objectives_manager.MailboxKey, BikeAim);
        }
        else if (IsTwoWheeler(index))
            Prefs.SetInt(garage.SelectBikeKey, index);
        else
        {
            Prefs.SetInt(garage.SelectCarKey, index);
            Prefs.SetInt(garage.BoughtCarKey, 1);
            Prefs.SetString(Objectives_manager.MailboxKey, CarAim);
            // A new car comes with a full tank.
            if (scr_UI_element?.player_vehicles[1] is { } made && Components(made)?.fuel_data.fuel_pp_key is { Length: > 0 } key)
                Prefs.SetFloat(key, 1);
        }
    }

    /// <summary>The shown model, for real, waits outside; the car or two-wheeler it replaces is gone, the other moved aside.</summary>
    public void Create_vehicle()
    {
        int index = id_select_car;
        if (index < 0 || index >= car.Length || !car[index].Alive() || scr_UI_element == null)
            return;
        bool bike = IsTwoWheeler(index);
        var at = bike ? point_newBike : point_newCar;
        if (!at.Alive() || Assets.Load<Template>(garage.VehicleFolder + car[index].Name) is not { } template)
            return;
        var made = template.Spawn(position: at.Position, rotation: at.Rotation);
        var vehicles = scr_UI_element.player_vehicles;
        int slot = bike ? 0 : 1, other = bike ? 1 : 0;
        if (vehicles[slot].Alive())
            vehicles[slot]!.Destroy();
        vehicles[slot] = made;
        if (!bike)
            scr_UI_element.materials_day_time[0] = Components(made)?.material_car;
        if (vehicles[other].Alive() && point_old_vehicle.Alive())
        {
            vehicles[other]!.Position = point_old_vehicle.Position;
            vehicles[other]!.Rotation = point_old_vehicle.Rotation;
        }
    }

    static CarComponents? Components(Node vehicle) => vehicle.Get<CarComponents>() ?? vehicle.GetInChildren<CarComponents>();
}
