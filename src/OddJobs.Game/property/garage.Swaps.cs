#pragma warning disable CS8981 // the scene knows the garage by its lower-case name
using System.Collections;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

public sealed partial class garage
{
    /// <summary>The player walks up, or drives up: the door opens and the barrier lifts a moment later.</summary>
    protected override void TriggerEntered(Collider other)
    {
        if (player.Alive())
            return;
        string tag = other.Node.Tag != "Untagged" ? other.Node.Tag : other.Body?.Node.Tag ?? "";
        if (tag == "Player")
            player = other.Body?.Node ?? other.Node;
        else if (tag == "Vehicle")
            player = scr_UI_element?.player;
        if (!player.Alive())
            return;
        scr_DriveVehicle ??= player.Get<DriveVehicle>() ?? player.GetInChildren<DriveVehicle>();
        t_cor_close_col = Run(close_col());
        anim_garage?.Play(OpenDoor);
        select_car_b = select_bike_b = false;
        isCan_select_bike_b = Prefs.GetInt(BoughtBikeKey) > 0;
        Rebuild_avail_cars();
        FollowTheStoredCar();
    }

    /// <summary>
    /// A car bought at the shop since the last visit changes the list and the choice: the next car is then the one
    /// after the car the player has now, not after a place in a list that has moved.
    /// </summary>
    void FollowTheStoredCar()
    {
        int stored = Prefs.GetInt(SelectCarKey);
        int at = IsCar(stored) ? name_avail_cars.IndexOf(name_all_cars[stored]) : -1;
        if (at >= 0)
            id_select_car = id_select_car_t = at;
    }

    protected override void Tick()
    {
        if (!player.Alive())
            return;
        player_dist = Vector3.Distance(Node.Position, player.Position);
        if (player_dist > CloseBeyond)
        {
            collider_stop?.SetActive(true);
            anim_garage?.Play(CloseDoor);
            player = null;
        }
        bool swapping = select_car_b || select_bike_b;
        // Only a player on foot may swap: the vehicle he sits in must not vanish under him.
        bool atRing = player_dist < ButtonsWithin && UI_element.player_vehicles_current == null;
        Show(button_next_car, atRing && !swapping && name_avail_cars.Count > 1);
        Show(button_next_bike, atRing && !swapping && isCan_select_bike_b);
        Show(Enter_Circle, player_dist >= ButtonsWithin);

        if (id_select_car != id_select_car_t)
        {
            collider_stop?.SetActive(true);
            if (swapping)
                anim_garage?.Play(CloseDoor);
            int index = id_select_car >= 0 && id_select_car < name_avail_cars.Count ? Math.Max(0, IndexOf(name_avail_cars[id_select_car])) : 0;
            Prefs.SetInt(SelectCarKey, index);
            Run(spawn_car(SwapSeconds, index));
            id_select_car_t = id_select_car;
        }
        if (id_select_bike != id_select_bike_t)
        {
            collider_stop?.SetActive(true);
            if (swapping)
                anim_garage?.Play(CloseDoor);
            int index = id_select_bike >= 0 && id_select_bike < name_all_bikes.Length ? Math.Max(0, IndexOf(name_all_bikes[id_select_bike])) : 0;
            Prefs.SetInt(SelectBikeKey, index);
            Run(spawn_car(SwapSeconds, index));
            id_select_bike_t = id_select_bike;
        }
    }

    static void Show(Node? node, bool shown)
    {
        if (node.Alive() && node.ActiveSelf != shown)
            node.SetActive(shown);
    }

    /// <summary>The next-car button: the next owned car, after the last the first.</summary>
    public void select_car()
    {
        int next = id_select_car + 1 >= name_avail_cars.Count ? 0 : id_select_car + 1;
        if (next == id_select_car)
            return;
        id_select_car = next;
        BeginSwap();
    }

    /// <summary>The next-bike button: the other two-wheeler.</summary>
    public void select_bike()
    {
        int next = id_select_bike + 1 >= name_all_bikes.Length ? 0 : id_select_bike + 1;
        if (next == id_select_bike)
            return;
        id_select_bike = next;
        BeginSwap();
    }

    void BeginSwap()
    {
        scr_DriveVehicle?.CanDrive(false);
        t_cor_close_col?.Stop();
        select_car_b = select_bike_b = true;
        if (scr_GameUI != null)
            scr_GameUI.isHide_Controls = true;
    }

    /// <summary>The barrier lifts once the door is up.</summary>
    IEnumerator close_col()
    {
        yield return Wait.Seconds(BarrierSeconds);
        collider_stop?.SetActive(false);
        select_car_b = select_bike_b = false;
    }

    /// <summary>Behind the closed door the chosen vehicle takes the first spot and the other moves to the second.</summary>
    IEnumerator spawn_car(float timer, int _id_select_car)
    {
        yield return Wait.Seconds(timer);
        var made = Create(_id_select_car, point_spawn_cars);
        scr_DriveVehicle?.CanDrive(true);
        if (made != null && scr_UI_element != null)
        {
            if (IsBike(_id_select_car))
            {
                TakeBike(made);
                Place(scr_UI_element.player_vehicles[1], point_spawn_cars2);
            }
            else
            {
                TakeCar(made);
                Place(scr_UI_element.player_vehicles[0], point_spawn_cars2);
            }
        }
        t_cor_close_col = Run(close_col());
        if (select_car_b || select_bike_b)
            anim_garage?.Play(OpenDoor);
        if (scr_GameUI != null)
            scr_GameUI.isHide_Controls = false;
    }
}
