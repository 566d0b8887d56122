using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// A place or thing the player can find on the minimap and the big map: it hands its icon record to the HUD on the
/// main camera, which draws the icon where the map cameras see it.
/// </summary>
public sealed class Radar_target : Behaviour
{
    /// <summary>Registered icons wait at this height until the minimap first places them.</summary>
    public const float ParkedHeight = -255;

    public const float FadedAlpha = 0.5f;

    public Radar_Source radar_source = new();

    /// <summary>Register as soon as the object is made.</summary>
    public bool isAddInStart;

    public bool isAdded_to_radar;

    /// <summary>The legend's switch for this target's category: 0 hidden, 1 shown.</summary>
    public int map_status;

    protected override void Created()
    {
        radar_source.target = Node;
        if (isAddInStart)
            Add_Remove_Target(true);
    }

    /// <summary>A target made with the town itself registers on the first frame, once the HUD can hear it.</summary>
    protected override void Started()
    {
        if (isAddInStart)
            Add_Remove_Target(true);
    }

    public void Add_Remove_Target(bool isAdd)
    {
        if (isAdd)
        {
            if (isAdded_to_radar || Hub() is not { ActiveInHierarchy: true } hub)
                return;
            hub.Send("Add_Radar_Target", this);
            isAdded_to_radar = radar_source.radar_icon.Alive();
            if (radar_source.radar_icon.Alive())
                radar_source.radar_icon.Position = new(Node.Position.X, ParkedHeight, Node.Position.Z);
            return;
        }
        if (!isAdded_to_radar)
            return;
        Hub()?.Send("Remove_Radar_Target", radar_source.id_radar);
        isAdded_to_radar = false;
    }

    protected override void Activated() => Enable();

    public void Enable()
    {
        if (isAdded_to_radar)
            Hub()?.Send("Unhide_Radar_Target", radar_source.id_radar);
    }

    /// <summary>Hides the icon and the object with it.</summary>
    public void Disable()
    {
        Disable_non_deactive();
        Node.SetActive(false);
    }

    /// <summary>Hides the icon; the object stays (a vehicle the player sits in).</summary>
    public void Disable_non_deactive()
    {
        if (isAdded_to_radar)
            Hub()?.Send("Hide_Radar_Target", radar_source.id_radar);
    }

    protected override void Destroyed()
    {
        if (Hub() != null)
            Add_Remove_Target(false);
    }

    /// <summary>
    /// The legend's refresh. Shown: a category that is switched on is drawn whole and kept on the minimap's rim, one
    /// that is off is drawn faded and left where it stands. Closing only lets go of the categories that are off.
    /// </summary>
    public void Hide(bool isHide)
    {
        if (isHide)
        {
            if (radar_source.radar_icon.Alive() && radar_source.radar_icon.Get<MeshRenderer>() is { } icon)
            {
                icon.Enabled = true;
                icon.Mesh = map_status != 0 ? radar_source.sprite : radar_source.sprite_faded ?? radar_source.sprite;
            }
            radar_source.isInBorder = map_status != 0;
            return;
        }
        if (map_status == 0)
            radar_source.isInBorder = false;
    }

    static Node? Hub() => Scene3D.Main?.Node;
}

/// <summary>One map icon: what it shows and where, shared by reference between its target and the HUD's list.</summary>
[Serializable]
public sealed class Radar_Source
{
    public Node? target;

    /// <summary>The icon: a flat picture the map cameras see from above, whole and faded.</summary>
    public Mesh? sprite;

    [Optional]
    public Mesh? sprite_faded;

    [Optional]
    public Node? radar_icon;

    public Vector3 scale = new(30, 30, 30);

    public int sortingOrder = -1;

    /// <summary>The record's place in the HUD's list, kept current as earlier records go.</summary>
    public int id_radar;

    /// <summary>Followed every frame and pinned to the minimap's rim when far.</summary>
    public bool isInBorder;
}
