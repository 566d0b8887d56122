using OddJobs.Engine.Physics;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

/// <summary>How long a client waits and what a delivery pays, and what the job reads of the player and his scooter.</summary>
public sealed partial class Pizza
{
    /// <summary>Seconds to reach a client at a distance, at a pizza level; nothing keeps it above zero.</summary>
    public static float Countdown(int level, float metres) => BaseSeconds - SecondsPerLevel * level + SecondsPerMetre * metres;

    /// <summary>The pay for a delivery at a level with some seconds left: a base that grows from level 2, plus half the seconds.</summary>
    public static int Pay(int add_money, int level, float secondsLeft)
    {
        int basePay = level switch
        {
            <= 1 => add_money,
            2 => add_money + 5,
            3 => add_money + 10,
            _ => add_money + 6 * level + 10,
        };
        return basePay + (int)MathF.Truncate(secondsLeft * 0.5f);
    }

    int Level => scr_GameUI?.phone_work_info_elements.FirstOrDefault() is { } job ? Prefs.GetInt(job.LevelKey) : 0;

    bool CarriesPizza => scr_IK_Manager is { is_Pick_Up: true, type_pick_up: Type_pick_Obj.Pizza };

    bool CarriesNothing => scr_IK_Manager is not { is_Pick_Up: true };

    /// <summary>The stop's volume is told of every vehicle; only the scooter itself coming to it counts.</summary>
    bool ScooterAtTheStop => rb_scooter != null && Client.point_scooter is { } stop && Vector3.Distance(rb_scooter.Node.Position, stop.Position) < StopReach;

    /// <summary>Sitting in a vehicle's seat: the seat is somewhere under the vehicle's body.</summary>
    bool Seated => player?.Parent?.GetInParent<Rigidbody>() != null;
}
