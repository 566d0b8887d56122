using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>Taking a thing into both hands, from the ground or out of a store, and setting it down again.</summary>
public sealed partial class IK_Manager
{
    public const string GripLeft = "IK_GOAL_LH", GripRight = "IK_GOAL_RH";

    /// <summary>Takes what is offered.</summary>
    public void Button_UP()
    {
        // Full hands take nothing more: a second thing would leave the first stuck to them.
        if (is_Pick_Up)
            return;
        if (stock != null)
            temp_obj = FromStock(stock);
        if (!temp_obj.Alive())
            return;
        var thing = temp_obj;
        obj = thing;
        var pulled = thing.Get<Pull_up_object>();
        if (pulled == null)
            IntoHands(thing);
        is_Pick_Up = true;
        is_can_pick_up = false;
        thing.Send(nameof(Pick_up_object.transform_object), Pick_up_object.Held);
        if (anim_button_pick?.Controller != null)
        {
            anim_button_pick.SetBool(IsPick, false);
            anim_button_pick.SetBool(IsHide, false);
        }
        ButtonPicture(Sprite_Down);
        if (thing.Get<Pick_up_object>() is { } carried)
        {
            type_pick_up = carried.type;
            IK_Goal_Stealing_LH = thing.FindDeep(GripLeft);
            IK_Goal_Stealing_RH = thing.FindDeep(GripRight);
        }
        else if (pulled != null)
            type_pick_up = pulled.type;
        HandsPose(PoseFor(type_pick_up, pulled != null));
        // No getting into a vehicle with full hands; only once something was really taken. The get-in button
        // goes too, and comes back with the vehicle entry if he still stands at a door.
        if (scr_DriveVehicle != null)
            scr_DriveVehicle.Enabled = false;
        VehicleInputHub.manager?.getInVehicle?.SetActive(false);
    }

    /// <summary>A fresh thing out of a store, or nothing when it is empty, locked or hands out nothing.</summary>
    Node? FromStock(Obj_stock from)
    {
        if (from.Count < 1 || !from.isPickable)
            return null;
        var kind = from.type;
        if (kind == Type_pick_Obj.Cement_Sand_Stone_Canister_Wood)
            kind = from.type_pick_up_collection();
        if (kind == Type_pick_Obj.Cement_Sand_Stone_Canister_Wood)
            return null;
        pool ??= Scene3D.Main?.Node.Get<Pool>();
        if (pool?.Instantiate_obj(kind.ToString()) is not { } fresh)
            return null;
        from.Remove_Obj();
        fresh.SetActive(true);
        return fresh;
    }

    void IntoHands(Node thing)
    {
        if (thing.Get<Rigidbody>() is { } body)
            body.IsKinematic = true;
        if (pick_Up_Point != null)
        {
            var anchor = pick_Up_Point.Node;
            thing.SetParent(anchor);
            thing.SetPositionAndRotation(anchor.Position, anchor.Rotation);
            pick_Up_Point.Enabled = true;
        }
        if (thing.Get<Collider>() is { } collider)
            collider.Enabled = false;
    }

    /// <summary>Puts down what he carries: into the store or onto the place he faces, else where he stands.</summary>
    public void Button_Down()
    {
        if (pick_Up_Point != null)
            pick_Up_Point.Enabled = false;
        // Empty hands put nothing down: the thing last carried stays where it is.
        if (!is_Pick_Up || !obj.Alive())
            return;
        var thing = obj;
        if (thing.Get<Pull_up_object>() == null)
            thing.SetParent(Node.Parent);
        if (thing.Get<Rigidbody>() is { } body)
            body.IsKinematic = false;
        if (thing.Get<Collider>() is { } collider)
            collider.Enabled = true;
        is_Pick_Up = false;
        HandsPose(HandsDown);
        if (type_pick_up is Type_pick_Obj.Water or Type_pick_Obj.Concrete or Type_pick_Obj.Garbage)
            thing.Send(nameof(Pick_up_object.transform_object), Pick_up_object.Dropped);
        else if (type_pick_up == Type_pick_Obj.Generator)
            thing.Send(nameof(Pick_up_object.transform_object), Pick_up_object.DroppedGenerator);
        if (stock != null)
        {
            if (Fits(type_pick_up, stock.type))
                stock.Add_Obj(thing);
            Enable_Button(false);
            stock = null;
        }
        if (isPlant)
        {
            if (_hit is { } at && at.Collider.Node.Get<Plant_place>() != null)
                at.Collider.Node.Send(nameof(Plant_place.Plant), thing);
            Enable_Button(false);
        }
        ButtonPicture(Sprite_Up);
        temp_obj = null;
        isPlant = false;
        if (scr_DriveVehicle != null)
            scr_DriveVehicle.Enabled = true;
        Enable_Button(false);
    }

    /// <summary>A thing goes into a store of its own kind; the mixer takes its makings, the generator its fuel.</summary>
    static bool Fits(Type_pick_Obj thing, Type_pick_Obj store) =>
        thing == store
        || (store == Type_pick_Obj.ConcreteMixer && thing is Type_pick_Obj.Cement or Type_pick_Obj.Sand or Type_pick_Obj.Stone or Type_pick_Obj.Water)
        || (store == Type_pick_Obj.Generator && thing == Type_pick_Obj.Canister);
}
