/*
 * Keeps the list of map icons that the minimap and big map go through. Adding a place builds its
 * icon node and stores the place's own radar_source object in the list, so the id and icon written
 * there are visible to the place as well. That id is the handle for the other three messages, and
 * Icon turns it into a node, or null when it is out of range or the icon is gone.
 */
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>The four messages by which mapped places put their icons on the map, take them off, hide and show them.</summary>
public sealed partial class GameUI
{
    public const string IconPrefix = "Radar_Target___";

    public void Add_Radar_Target(Radar_target sender)
    {
        var source = sender.radar_source;
        source.target = sender.Node;
        var icon = new Node(IconPrefix + sender.Node.Name)
        {
            Layer = MapIconLayer,
            LocalRotation = Angles.FromEuler(90, 0),
            LocalScale = source.scale,
        };
        var renderer = icon.Add<MeshRenderer>();
        renderer.Mesh = source.sprite;
        renderer.CastShadows = false;
        World.Current.Add(icon);
        mapUI.radar_source.Add(source);
        source.id_radar = mapUI.radar_source.Count - 1;
        source.radar_icon = icon;
    }

    public void Remove_Radar_Target(int id)
    {
        if (Icon(id) is not { } icon)
            return;
        icon.Destroy();
        // An id must equal its entry's index, so all later ones step down before the removal:
        // taking out 1 from 0 to 3 turns 2 and 3 into 1 and 2.
        for (int i = id + 1; i < mapUI.radar_source.Count; i++)
            mapUI.radar_source[i].id_radar--;
        mapUI.radar_source.RemoveAt(id);
    }

    public void Hide_Radar_Target(int id) => Icon(id)?.SetActive(false);

    public void Unhide_Radar_Target(int id) => Icon(id)?.SetActive(true);

    Node? Icon(int id) => id >= 0 && id < mapUI.radar_source.Count && mapUI.radar_source[id].radar_icon.Alive() ? mapUI.radar_source[id].radar_icon : null;
}
