using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>What the player faces while carrying mode is on: a thing to take, a store, or a place to set a thing.</summary>
public sealed partial class IK_Manager
{
    void Look()
    {
        var self = Node;
        var centre = self.Position + Vector3.UnitY * CastLift;
        if (PhysicsWorld.BoxCast(centre, halfExterns_rayBox, self.Forward, out var hit, self.Rotation, CastLength, layer_mask_pick_up))
        {
            _hit = hit;
            Compare(hit);
        }
        else
            NothingAhead();
    }

    void NothingAhead()
    {
        _hit = null;
        isPlant = false;
        if (is_Pick_Up)
        {
            stock = null;
            ButtonReady(false);
            ButtonPicture(Sprite_Down);
            return;
        }
        if (is_can_pick_up)
        {
            Withdraw();
            obj = null;
        }
    }

    void Compare(RayHit hit)
    {
        var target = hit.Collider.Node;
        string tag = target.Tag;
        bool near = hit.Distance < Near;
        if (is_Pick_Up)
        {
            bool atStock = tag == StockTag && near;
            stock = atStock ? target.Get<Obj_stock>() : null;
            ButtonReady(atStock);
            if (type_pick_up is Type_pick_Obj.Canister or Type_pick_Obj.Generator or Type_pick_Obj.Wood)
            {
                if (tag == PlantTag && near)
                {
                    ButtonReady(true);
                    isPlant = true;
                }
                else if (tag != StockTag)
                {
                    ButtonReady(false);
                    isPlant = false;
                }
            }
            return;
        }
        if (is_can_pick_up)
        {
            // Turned to something else, the offer goes with his eyes, so that E takes what he faces.
            // A store a job has locked (retagged) offers nothing any more.
            bool same = (tag == PickUpTag && target == temp_obj) || (tag == StockTag && stock != null && target == stock.Node);
            if (same && stock != null)
                Enable_Button(Offers(stock));
            if (same)
                return;
            Withdraw();
        }
        Offer(target, tag, near);
    }

    void Offer(Node target, string tag, bool near)
    {
        if (!near)
            return;
        if (tag == PickUpTag)
        {
            is_can_pick_up = true;
            temp_obj = target;
            Enable_Button(true);
        }
        else if (tag == StockTag && target.Get<Obj_stock>() is { } found)
        {
            is_can_pick_up = true;
            stock = found;
            temp_obj = null;
            if (Offers(found))
                Enable_Button(true);
        }
    }

    /// <summary>A store offers something to take when it holds any, lets it out, and is not the mixer.</summary>
    static bool Offers(Obj_stock s) => s.Count >= 1 && s.isPickable && s.type != Type_pick_Obj.ConcreteMixer;

    void Withdraw()
    {
        is_can_pick_up = false;
        stock = null;
        temp_obj = null;
        Enable_Button(false);
    }
}
