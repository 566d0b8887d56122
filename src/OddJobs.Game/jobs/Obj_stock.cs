using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// A store that carried things go into and come out of: the pizza box on the scooter, a stack on the building site,
/// a mixer's slot, the thief's van. It shows what it holds with one slot object per thing, and a counter.
/// </summary>
public sealed partial class Obj_stock : Behaviour
{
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

    /// <summary>Puts the carried object in.</summary>
    public void Add_Obj(Node obj) => throw new NotImplementedException();

    /// <summary>Takes one thing out; the caller makes the object it hands over.</summary>
    public void Remove_Obj() => throw new NotImplementedException();

    /// <summary>For a mixed store, the kind the next thing taken out will be.</summary>
    public Type_pick_Obj type_pick_up_collection() => throw new NotImplementedException();

    public void Enable_obj(int _count) => throw new NotImplementedException();

    public void Plant_place_active(bool isActive_place) => plant_place?.SetActive(isActive_place);

    public void Text_count() => throw new NotImplementedException();

    public void Clean_obj() => throw new NotImplementedException();
}
