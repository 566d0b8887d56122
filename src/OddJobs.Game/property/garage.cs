#pragma warning disable CS8981 // the scene knows the garage by its lower-case name
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

/// <summary>
/// The garage beside the house, where the player's own car and two-wheeler wait when the town opens; standing at its
/// door he can swap the parked car for another he owns, or the scooter for the motorbike, behind the closed door.
/// </summary>
public sealed partial class garage : Behaviour
{
    /// <summary>Where every player vehicle's template lives, by its name.</summary>
    public const string VehicleFolder = "Prefabs/Vehicles/Player_cars/";

    /// <summary>"buy_car_" + index is 1 once that vehicle is owned.</summary>
    public const string OwnedKeyPrefix = "buy_car_";

    public const string BoughtCarKey = "buy_car", BoughtBikeKey = "buy_bike", SelectCarKey = "select_car", SelectBikeKey = "select_bike";

    /// <summary>The shop's two-wheeler, and the scooter every player owns from the start.</summary>
    public const int ShopBike = 6, FirstBike = 12;

    public const string OpenDoor = "open_door", CloseDoor = "close_door", Marker = "Enter_Circle";

    /// <summary>Seconds behind the closed door while the vehicles are swapped, and before the barrier lifts.</summary>
    public const float SwapSeconds = 3.5f, BarrierSeconds = 2.5f;

    /// <summary>Within this of the door's ring the swap buttons show; beyond the far distance the garage closes.</summary>
    public const float ButtonsWithin = 1, CloseBeyond = 10;

    public static string OwnedKey(int index) => OwnedKeyPrefix + index;

    public static bool Owns(int index) => Prefs.GetInt(OwnedKey(index)) == 1;

    public float player_dist;

    /// <summary>The chosen car, an index into <see cref="name_avail_cars"/>.</summary>
    public int id_select_car;

    public int id_select_car_t;

    /// <summary>The chosen two-wheeler, an index into <see cref="name_all_bikes"/>.</summary>
    public int id_select_bike;

    public int id_select_bike_t;

    /// <summary>A swap is under way.</summary>
    public bool select_car_b, select_bike_b;

    /// <summary>The shop's two-wheeler is owned, so the two-wheelers can be swapped.</summary>
    public bool isCan_select_bike_b;

    public Node? button_next_car, button_next_bike;

    /// <summary>New vehicles stand at the first spot; the other vehicle is moved to the second.</summary>
    public Node? point_spawn_cars, point_spawn_cars2;

    /// <summary>Across the entrance while the door is closed.</summary>
    public Node? collider_stop;

    public Node? Enter_Circle;

    /// <summary>Every player vehicle's template name, cars and two-wheelers, by the index the store keys use.</summary>
    public string[] name_all_cars = [];

    /// <summary>The two two-wheelers' names, also entries of <see cref="name_all_cars"/>.</summary>
    public string[] name_all_bikes = [];

    /// <summary>The owned cars, two-wheelers left out, in <see cref="name_all_cars"/> order.</summary>
    public List<string> name_avail_cars = [];

    [Optional]
    public UI_element? scr_UI_element;

    [Optional]
    public GameUI? scr_GameUI;

    /// <summary>The player's way into vehicles, fetched when he first arrives.</summary>
    [Optional]
    public DriveVehicle? scr_DriveVehicle;

    public Localization_module[] localization_modules = [];

    /// <summary>The player being watched since he arrived, or none.</summary>
    [Optional]
    public Node? player;

    public Animator? anim_garage;

    [Optional]
    public Routine? t_cor_close_col;

    quarn_start? opening;

    protected override void Started()
    {
        foreach (var module in localization_modules)
            module.Initialization();
        var camera = Scene3D.Main?.Node;
        scr_UI_element ??= camera?.Get<UI_element>();
        scr_GameUI ??= camera?.Get<GameUI>();
        opening = camera?.Get<quarn_start>();
        Rebuild_avail_cars();
        ChooseOnFirstRun();
        ParkOwnedVehicles();
    }

    /// <summary>The owned cars, in catalogue order.</summary>
    public void Rebuild_avail_cars()
    {
        name_avail_cars.Clear();
        for (int i = 0; i < name_all_cars.Length; i++)
            if (IsCar(i) && Owns(i))
                name_avail_cars.Add(name_all_cars[i]);
    }

    bool IsBike(int index) => index >= 0 && index < name_all_cars.Length && Array.IndexOf(name_all_bikes, name_all_cars[index]) >= 0;

    bool IsCar(int index) => index >= 0 && index < name_all_cars.Length && !IsBike(index);

    int IndexOf(string name) => Array.IndexOf(name_all_cars, name);

    /// <summary>A player who never chose gets the motorbike if he bought it, else the scooter, and his first car.</summary>
    void ChooseOnFirstRun()
    {
        if (Prefs.GetInt(SelectBikeKey) != 0)
            return;
        int bike = FirstBike;
        if (Owns(ShopBike))
        {
            bike = ShopBike;
            Prefs.SetInt(BoughtBikeKey, 1);
        }
        Prefs.SetInt(SelectBikeKey, bike);
        if (name_avail_cars.Count > 0)
            Prefs.SetInt(SelectCarKey, Math.Max(0, IndexOf(name_avail_cars[0])));
    }
}
