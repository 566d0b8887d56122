using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>To the player: the big map's legend: which kinds of place the map and the minimap show.</summary>
public sealed partial class Map_manager : Behaviour
{
    /// <summary>A category's switch is saved under this key and its index: 1 shown, 0 hidden.</summary>
    public const string StatusKey = "map_status_";

    /// <summary>One target per legend category; the index is the category.</summary>
    public Radar_target?[] ratar_targets = [];

    public UiToggle?[] toggles = [];

    public UiImage?[] icons = [];

    /// <summary>The category of the toggle touched last.</summary>
    public int temp_id_toggle;

    public bool isInitialize;

    public Localization_module[] localization_module = [];

    [Optional]
    public Localization_module? localization_module2;

    protected override void Started()
    {
        for (int i = 0; i < ratar_targets.Length; i++)
            if (ratar_targets[i] is { } target)
                target.map_status = Prefs.GetInt(StatusKey + i);
        Hide(true);
        Hide(false);
        Enabled = false;
        foreach (var module in localization_module)
            module.Initialization();
        localization_module2?.Initialization();
    }

    /// <summary>The legend's refresh as the phone opens (true) or closes (false).</summary>
    public void Hide(bool isHide)
    {
        if (isHide)
            for (int i = 0; i < ratar_targets.Length; i++)
            {
                if (ratar_targets[i] is not { } target)
                    continue;
                if (At(icons, i) is { } icon)
                    icon.Picture = target.radar_source.sprite?.Parts[0].Material.Texture;
                At(toggles, i)?.Set(target.map_status == 1);
            }
        foreach (var target in ratar_targets)
            target?.Hide(isHide);
    }

    public void Take_id_toggle(int id_toggle) => temp_id_toggle = id_toggle;

    public void Change(bool isTrue)
    {
        if (At(ratar_targets, temp_id_toggle) is not { } target)
            return;
        Save(target, temp_id_toggle, isTrue);
        target.Hide(true);
        At(toggles, temp_id_toggle)?.Set(isTrue);
    }

    /// <summary>Puts a category on the minimap's rim and switches it on (buildings and tutorials call it).</summary>
    public void Place_in_border(int id_element) => Pin(id_element, true);

    public void UnPlace_in_border(int id_element) => Pin(id_element, false);

    void Pin(int i, bool on)
    {
        if (At(ratar_targets, i) is not { } target)
            return;
        target.Hide(false);
        target.radar_source.isInBorder = on;
        At(toggles, i)?.Set(on);
        Save(target, i, on);
    }

    static void Save(Radar_target target, int i, bool on)
    {
        target.map_status = on ? 1 : 0;
        Prefs.SetInt(StatusKey + i, target.map_status);
    }

    static T? At<T>(T?[] list, int i) where T : class => i >= 0 && i < list.Length ? list[i] : null;
}
