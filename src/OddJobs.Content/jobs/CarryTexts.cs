using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>The words of carrying: the prefix of the van's loot counter.</summary>
public static class CarryTexts
{
    public static TextTable AddCarrying(this TextTable t) => t
        .Add(Obj_stock.CounterKey, "Loot ", "Добыча ");
}
