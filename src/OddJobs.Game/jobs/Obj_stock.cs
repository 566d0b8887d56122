using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// A store that carried things go into and come out of: the pizza box on the scooter, a stack on the building site,
/// a mixer's slot, the thief's van. It shows what it holds with one slot object per thing, and a counter. The
/// carrying finds it while its collider stands on <see cref="IK_Manager.PickUpLayer"/> and it is tagged "Stock".
/// </summary>
public sealed partial class Obj_stock : Behaviour
{
    public const string CounterKey = "name_text_count";

    /// <summary>The counter is red while the store is empty.</summary>
    static readonly Rgba Empty = Rgba.Hex("F0563F"), Stocked = Rgba.White;

    /// <summary>What it holds; the kind's name is also the pool entry a fresh one comes from.</summary>
    public Type_pick_Obj type = Type_pick_Obj.Canister;

    /// <summary>Slot i is shown while the store holds more than i things.</summary>
    public Node?[] Stock_obj = [];

    /// <summary>How many things it holds; jobs read and set it directly.</summary>
    public int Count;

    [Optional]
    public UiText? text_count;

    /// <summary>Things may be taken out.</summary>
    public bool isPickable = true;

    /// <summary>The kinds inside a mixed store.</summary>
    public Obj_collection[] collection = [];

    /// <summary>The most the counter shows; 0 or less shows the number of slots.</summary>
    public int maxCount;

    /// <summary>A ghost spot shown while the player is to set the store's contents down there.</summary>
    [Optional]
    public Node? plant_place;

    public string name_text_count = "";

    /// <summary>One kind inside a mixed store.</summary>
    [Serializable]
    public sealed class Obj_collection
    {
        public string name = "";
        public Type_pick_Obj type = Type_pick_Obj.Canister;
        public bool isPickable = true;
        public int count_obj;
        public Node?[] obj = [];
    }

    bool IsMixed => type == Type_pick_Obj.Cement_Sand_Stone_Canister_Wood;

    protected override void Created()
    {
        ShowSlots(Count);
        if (text_count != null)
            Text_count();
    }

    protected override void Started()
    {
        if (type != Type_pick_Obj.Steal)
            return;
        name_text_count = Texts.Get(CounterKey);
        Text_count();
    }

    /// <summary>For a mixed store, the kind the next thing taken out will be; the mixed kind when there is none.</summary>
    public Type_pick_Obj type_pick_up_collection()
    {
        if (Count <= 0)
            return Type_pick_Obj.Cement_Sand_Stone_Canister_Wood;
        foreach (var c in collection)
            if (c.count_obj > 0 && c.isPickable)
                return c.type;
        return Type_pick_Obj.Cement_Sand_Stone_Canister_Wood;
    }

    /// <summary>Fills the store to a count, its slots with it.</summary>
    public void Enable_obj(int _count)
    {
        Count = _count;
        ShowSlots(_count);
        Text_count();
    }

    public void Plant_place_active(bool isActive_place) => plant_place?.SetActive(isActive_place);

    /// <summary>"3/5": how many it holds over how many it takes, red while it is empty.</summary>
    public void Text_count()
    {
        if (text_count == null)
            return;
        text_count.Color = Count <= 0 ? Empty : Stocked;
        text_count.Text = $"{name_text_count}{Count}/{(maxCount > 0 ? maxCount : Stock_obj.Length)}";
    }

    /// <summary>Hides every slot; the count stays.</summary>
    public void Clean_obj()
    {
        foreach (var slot in Stock_obj)
            slot?.SetActive(false);
    }

    /// <summary>An authoring switch: shows all the slots or hides them, going by the first.</summary>
    public void Enable_Disable_obj()
    {
        if (IsMixed)
        {
            bool hide = collection.Length > 0 && collection[0].obj.Length > 0 && collection[0].obj[0] is { ActiveSelf: true };
            foreach (var c in collection)
                foreach (var thing in c.obj)
                {
                    if (thing == null || thing.ActiveSelf != hide)
                        continue;
                    thing.SetActive(!hide);
                    thing.Tag = "Untagged";
                    c.count_obj += hide ? -1 : 1;
                    Count += hide ? -1 : 1;
                }
            return;
        }
        bool shown = Stock_obj.Length > 0 && Stock_obj[0] is { ActiveSelf: true };
        foreach (var slot in Stock_obj)
        {
            if (slot == null)
                continue;
            slot.SetActive(!shown);
            slot.Tag = "Untagged";
        }
    }

    /// <summary>Slot i is shown while the store holds more than i things.</summary>
    void ShowSlots(int count)
    {
        for (int i = 0; i < Stock_obj.Length; i++)
            Stock_obj[i]?.SetActive(i < count);
    }
}
