using OddJobs.Content.kit;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.player;

/// <summary>
/// The player's phone, held in his right hand while he glances at it, and the glance itself: the hand comes up to
/// the chest, the head bows to the screen, and both go back down.
/// </summary>
public static class PhoneInHand
{
    const float GlanceSeconds = 1.8f, Raise = 0.35f, Lower = 0.4f;

    static readonly Vector3 Body = new(0.07f, 0.012f, 0.145f);

    /// <summary>Puts the phone in the player's hand, out of sight until he looks at it.</summary>
    public static IK_Manager Give(Node player)
    {
        var hands = player.Get<IK_Manager>() ?? player.Add<IK_Manager>();
        var hand = player.Find(GaitWriter.Paths[(int)Bone.HandR]) ?? player;
        var phone = hand.Add(new Node("Phone")
        {
            LocalPosition = new(0.01f, -0.075f, 0.03f),
            LocalRotation = Angles.FromEuler(90, 0, 0),
            Layer = player.Layer,
        });
        phone.Add(new MeshRenderer { Mesh = Models.Get("phone_in_hand", Draw), CastShadows = false });
        phone.SetActive(false);
        hands.phone = phone;
        return hands;
    }

    static void Draw(MeshBuilder b)
    {
        b.Box(Vector3.Zero, Body, Rgba.Hex("1E2438").Linear, bevel: 0.004f);
        using (b.With(new Finish(Glow: 0.8f)))
            b.Box(new Vector3(0, Body.Y / 2, 0), new Vector3(Body.X - 0.008f, 0.002f, Body.Z - 0.014f), Rgba.Hex("58B8F5").Linear);
    }

    /// <summary>The glance at the phone, for the upper body: up, a look, and down again.</summary>
    public static Clip Glance(string name)
    {
        var clip = new Clip(name, GlanceSeconds);
        float hold = GlanceSeconds - Lower;
        void Move(Bone bone, string axis, float to) =>
            clip.Curve(GaitWriter.Paths[(int)bone], axis, new(0, 0), new(Raise, to), new(hold, to), new(GlanceSeconds, 0));
        Move(Bone.UpperArmR, "rotation.x", -15);
        Move(Bone.UpperArmR, "rotation.z", 4);
        Move(Bone.LowerArmR, "rotation.x", -115);
        Move(Bone.LowerArmR, "rotation.y", -35);
        Move(Bone.HandR, "rotation.x", 25);
        Move(Bone.Neck, "rotation.x", 12);
        Move(Bone.Head, "rotation.x", 20);
        return clip;
    }
}
