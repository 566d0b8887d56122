using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>Putting a carried thing into a store and taking one out, each kind of store in its own way.</summary>
public sealed partial class Obj_stock
{
    public const string AddObjMessage = "AddObj", AddConcrete = "Add_Concrete", RemoveMessage = "Remove", RefillMessage = "Refill";

    /// <summary>The mixer, a building element's concrete slot and its garbage pass what they get on instead of keeping it.</summary>
    bool IsRouting => type is Type_pick_Obj.Concrete or Type_pick_Obj.Garbage or Type_pick_Obj.ConcreteMixer;

    /// <summary>Puts the carried object in; a full store leaves it where the hands let it go.</summary>
    public void Add_Obj(Node obj)
    {
        if (obj.Get<Pick_up_object>() is not { } carried)
            return;
        var k = carried.type;
        if (IsRouting)
        {
            if (k is Type_pick_Obj.Cement or Type_pick_Obj.Sand or Type_pick_Obj.Stone or Type_pick_Obj.Water)
            {
                Keep(obj);
                Node.Send(AddObjMessage, obj);
                return;
            }
            if (k == Type_pick_Obj.Concrete)
                Node.Parent?.Parent?.Send(AddConcrete);
            Keep(obj);
            return;
        }
        if (k == Type_pick_Obj.Canister && type == Type_pick_Obj.Generator)
        {
            Keep(obj);
            Node.Send(RefillMessage);
            return;
        }
        if (Count < Stock_obj.Length)
        {
            Count++;
            Text_count();
            Stock_obj[Count - 1]?.SetActive(true);
            Keep(obj);
            if (type == Type_pick_Obj.Steal)
                foreach (var c in collection)
                    if (c.type == Type_pick_Obj.Steal && Count - 1 < c.obj.Length)
                        c.obj[Count - 1] = obj;
        }
        else if (type == Type_pick_Obj.ConstructionBox)
        {
            Count++;
            Text_count();
            Keep(obj);
        }
    }

    /// <summary>Takes one thing out; the caller makes the object it hands over.</summary>
    public void Remove_Obj()
    {
        if (IsMixed)
        {
            TakeFromCollection();
            return;
        }
        // A water butt never runs dry.
        if (type == Type_pick_Obj.Water || Count <= 0)
            return;
        Count--;
        Text_count();
        if (Count > Stock_obj.Length)
            return;
        if (type is Type_pick_Obj.WorkForm or Type_pick_Obj.Garbage)
            Node.Parent?.Parent?.Send(RemoveMessage, Node.Parent);
        else if (Count < Stock_obj.Length)
            Stock_obj[Count]?.SetActive(false);
    }

    void TakeFromCollection()
    {
        if (Count <= 0)
            return;
        Count--;
        foreach (var c in collection)
        {
            if (c.count_obj < 1 || !c.isPickable)
                continue;
            for (int i = c.obj.Length - 1; i >= 0; i--)
                if (c.obj[i] is { ActiveSelf: true } shown)
                {
                    shown.SetActive(false);
                    break;
                }
            c.count_obj--;
            return;
        }
    }

    /// <summary>What goes in is put away out of sight, under the store.</summary>
    void Keep(Node obj)
    {
        obj.SetActive(false);
        obj.SetParent(Node);
    }
}
