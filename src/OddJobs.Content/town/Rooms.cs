using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town;

/// <summary>The interiors' templates, registered by the names the doors use.</summary>
public static class Rooms
{
    public const string Folder = "Prefabs/Rooms/";

    public static AssetCatalog Register(AssetCatalog assets) => assets.AddTemplate(Folder + "pizzeria", rooms.PizzeriaRoom.Make).AddTemplate(Game.warp_car_shop.Showroom, rooms.CarShopRoom.Make);
}
