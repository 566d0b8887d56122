#pragma warning disable CS8981 // the scene knows the garage by its lower-case name
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

public sealed partial class garage
{
    /// <summary>
    /// The chosen car (when one was ever bought) and the chosen two-wheeler stand in the garage, or by the opening's
    /// start point while the house is not the player's.
    /// </summary>
    void ParkOwnedVehicles()
    {
        bool atStart = Prefs.GetInt(quarn_start.HouseKey) == 0;
        int car = StoredCar();
        id_select_car = car;
        if (Prefs.GetInt(BoughtCarKey) == 1 && car >= 0 && Create(car, point_spawn_cars) is { } made)
        {
            TakeCar(made);
            if (atStart && StartPoint() is int i && i < (opening?.start_points_car.Length ?? 0))
                Place(made, opening!.start_points_car[i]);
        }
        if (car >= 0)
        {
            int owned = name_avail_cars.IndexOf(name_all_cars[car]);
            if (owned >= 0)
                id_select_car = owned;
        }
        id_select_car_t = id_select_car;

        int bike = StoredBike();
        if (Create(bike, point_spawn_cars2) is { } ride)
        {
            TakeBike(ride);
            if (atStart && StartPoint() is int i && i < (opening?.start_points_scooter.Length ?? 0))
                Place(ride, opening!.start_points_scooter[i]);
        }
        int at = bike < name_all_cars.Length ? Array.IndexOf(name_all_bikes, name_all_cars[bike]) : -1;
        id_select_bike = at >= 0 ? at : bike;
        id_select_bike_t = id_select_bike;
    }

    /// <summary>
    /// The stored car, or, when the store names no car of ours (a damaged or hand-edited save), the first owned one,
    /// kept for next time; -1 when none is owned.
    /// </summary>
    int StoredCar()
    {
        int stored = Prefs.GetInt(SelectCarKey);
        if (IsCar(stored))
            return stored;
        if (name_avail_cars.Count == 0)
            return -1;
        int first = IndexOf(name_avail_cars[0]);
        Prefs.SetInt(SelectCarKey, first);
        return first;
    }

    /// <summary>The stored two-wheeler, or the motorbike if owned, else the scooter, when it names none of them.</summary>
    int StoredBike()
    {
        int stored = Prefs.GetInt(SelectBikeKey);
        if (IsBike(stored))
            return stored;
        int fallback = Owns(ShopBike) && IsBike(ShopBike) ? ShopBike : FirstBike;
        Prefs.SetInt(SelectBikeKey, fallback);
        return fallback;
    }

    /// <summary>The opening's start point, chosen here when the opening has not chosen it yet.</summary>
    int? StartPoint()
    {
        if (opening == null || opening.start_points.Length == 0)
            return null;
        if (opening.id_start == -1)
            opening.id_start = Rng.Range(0, opening.start_points.Length);
        return opening.id_start >= 0 ? opening.id_start : null;
    }

    Node? Create(int index, Node? at)
    {
        if (index < 0 || index >= name_all_cars.Length || !at.Alive())
            return null;
        var template = Assets.Load<Template>(VehicleFolder + name_all_cars[index]);
        return template?.Spawn(position: at.Position, rotation: at.Rotation);
    }

    /// <summary>A new car takes the car's slot, and the clock lights its paint.</summary>
    void TakeCar(Node car)
    {
        if (scr_UI_element == null)
            return;
        var old = scr_UI_element.player_vehicles[1];
        if (old.Alive() && old != car)
            old.Destroy();
        scr_UI_element.player_vehicles[1] = car;
        scr_UI_element.materials_day_time[0] = (car.Get<CarComponents>() ?? car.GetInChildren<CarComponents>())?.material_car;
    }

    void TakeBike(Node bike)
    {
        if (scr_UI_element == null)
            return;
        var old = scr_UI_element.player_vehicles[0];
        if (old.Alive() && old != bike)
            old.Destroy();
        scr_UI_element.player_vehicles[0] = bike;
    }

    static void Place(Node? who, Node? at)
    {
        if (who.Alive() && at.Alive())
        {
            who.Position = at.Position;
            who.Rotation = at.Rotation;
        }
    }
}
