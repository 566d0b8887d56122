using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.player;

/// <summary>
/// The player's hands for carrying: the point in front of his chest that a carried thing hangs from, with the
/// capsule that keeps the load out of walls while he carries it, and what the pick-up cast looks for.
/// </summary>
public static class PlayerHands
{
    public const string PickUpPoint = "PickUpPoint";

    /// <summary>A forearm's length out from the chest, level with its bone: where both hands meet round a load.</summary>
    static readonly Vector3 InFront = new(0, 0.02f, 0.34f);

    /// <summary>The load's room: a capsule lying across the body, a little wider than the shoulders.</summary>
    const float LoadRadius = 0.2f, LoadWidth = 0.7f;

    public static IK_Manager Give(Node player)
    {
        var hands = player.Get<IK_Manager>() ?? player.Add<IK_Manager>();
        var chest = player.FindDeep(nameof(Bone.Chest)) ?? player;
        var point = chest.Child(PickUpPoint);
        point.LocalPosition = InFront;
        point.Layer = player.Layer;
        var load = point.Add<CapsuleCollider>();
        load.Direction = 0;
        load.Radius = LoadRadius;
        load.Height = LoadWidth;
        load.Enabled = false;
        hands.pick_Up_Point = load;
        hands.layer_mask_pick_up = 1u << IK_Manager.PickUpLayer;
        return hands;
    }
}
