using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>Put on a thing that raises the player's hands: when it goes away, his arms come down again.</summary>
public sealed class OnDisabe_hands_up : Behaviour
{
    [Optional]
    public GameUI? scr_GameUI;

    protected override void Deactivated() => scr_GameUI?.Anim_Pickup_hands(IK_Manager.HandsDown);
}
