using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>
/// Everything a person can hold in both hands, one template per kind, and the town pool's entries for them: a stock
/// or a job asks the pool by the kind's name and gets a fresh copy.
/// </summary>
public static class CarriedObjects
{
    public const string Folder = "Prefabs/Jobs/Carried/";

    /// <summary>Copies made when the town opens; the pool makes more when all are in someone's hands.</summary>
    const int CopiesAtStart = 1;

    public static readonly IReadOnlyDictionary<Type_pick_Obj, Func<Node>> Makers = new Dictionary<Type_pick_Obj, Func<Node>>
    {
        [Type_pick_Obj.Cement] = Sacks.Cement,
        [Type_pick_Obj.Sand] = Sacks.Sand,
        [Type_pick_Obj.Stone] = Sacks.Stone,
        [Type_pick_Obj.Water] = Buckets.WaterPair,
        [Type_pick_Obj.Concrete] = Buckets.ConcretePair,
        [Type_pick_Obj.Canister] = Power.Canister,
        [Type_pick_Obj.Generator] = Power.Generator,
        [Type_pick_Obj.Garbage] = GarbageHeap.Garbage,
        [Type_pick_Obj.Wood] = Timber.Wood,
        [Type_pick_Obj.WorkForm] = Timber.WorkForm,
        [Type_pick_Obj.Pizza] = PizzaDelivery.Pizza,
        [Type_pick_Obj.DrivingCone] = Cone.DrivingCone,
        [Type_pick_Obj.Steal] = Loot.Steal,
    };

    public static Template Template(Type_pick_Obj kind) => new(Folder + kind, Makers[kind]);

    /// <summary>One entry per kind, selected by the kind's name.</summary>
    public static List<main_pool> PoolEntries() =>
    [
        .. Makers.Keys.Select(kind => new main_pool
        {
            inspector_name = kind.ToString(),
            names = [kind.ToString()],
            prefab = Template(kind),
            count_in_pool = CopiesAtStart,
        }),
    ];
}
