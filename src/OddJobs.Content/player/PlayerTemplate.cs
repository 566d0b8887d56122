using OddJobs.Content.kit;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.player;

/// <summary>
/// The player as the town holds him: the person of the cast on a standing capsule with a body, the mover, the legs
/// that read the keys, and the clothes he wears.
/// </summary>
public static class PlayerTemplate
{
    const float Height = 1.8f, Radius = 0.3f, Mass = 70;
    const float StepVolume = 0.6f;

    public static Node Build()
    {
        var player = People.OnLayer(People.Build("Player", PeopleAssets.Cast[0].Look), People.PlayerLayer);
        player.Tag = "Player";
        var body = player.Add<Rigidbody>();
        body.Mass = Mass;
        body.FreezeRotation = true;
        var capsule = player.Add<CapsuleCollider>();
        capsule.Height = Height;
        capsule.Radius = Radius;
        capsule.Center = new Vector3(0, Height / 2, 0);
        capsule.Friction = 0;

        var steps = player.Add<AudioSource>();
        steps.Spatial = true;
        steps.Volume = StepVolume;
        var mover = player.Add<ThirdPersonCharacter>();
        mover.m_FootstepSounds = Sounds.Steps;
        // The ground check looks at everything but the player himself.
        mover.groundMask = ~(1u << People.PlayerLayer);
        player.Add<ThirdPersonUserControl>();

        var clothes = player.Add<Player_body>();
        clothes.mesh = player.Find(People.BodyNode)?.Get<SkinnedMeshRenderer>();
        clothes.pos_Head = player.FindDeep(People.HeadAnchor);
        clothes.shadow = player.Find(People.ShadowNode);
        PlayerHands.Give(player);
        PlayerDriving.Give(player);
        return player;
    }
}
