using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>The town's doors into rooms and the owned vehicles, each with its map icon, switched off around missions.</summary>
public sealed partial class UI_element
{
    /// <summary>The doors to interiors in door order; door 0 leads into the pizzeria.</summary>
    public Radar_target?[] warps = [];

    /// <summary>Every door and its map icon on or off together (off while a job or mission runs).</summary>
    public void Enable_Warps(bool isEnable)
    {
        foreach (var warp in warps)
        {
            if (!warp.Alive())
                continue;
            warp.Node.SetActive(isEnable);
            warp.radar_source.radar_icon?.SetActive(isEnable);
        }
    }

    /// <summary>The owned vehicles' icons shown or hidden; the vehicles themselves stay.</summary>
    public void Enable_radar_vehicle(bool isEnable)
    {
        foreach (var vehicle in player_vehicles)
        {
            if (!vehicle.Alive() || vehicle.Get<Radar_target>() is not { } target)
                continue;
            if (isEnable)
                target.Enable();
            else
                target.Disable_non_deactive();
        }
    }
}
