using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// A townsperson's hands and head: the idle pose they stand or sit in with its prop (a phone, a tablet, a coffee),
/// what they carry in both hands, and a look at the player for a while when he comes near.
/// </summary>
public sealed partial class IK_Manager_AI : Behaviour, IAnimatorIK
{
    /// <summary>How long a townsperson looks at the player who passes, seconds.</summary>
    public const float LookAtPlayerFor = 10;

    public const string BenchSittingIdle = "BenchSittingIdle", PhoneIdle = "PhoneIdle", ReadingIdle = "OfficeSittingReadingLeanBackIdle", CoffeeIdle = "CoffeeIdle";

    public const string PhoneProp = "Prefabs/Custimization/Phone_talk", TabletProp = "Prefabs/Custimization/Phone_tab", CoffeeProp = "Prefabs/Custimization/Coffee";

    public const string Drop = "Drop", GoalLeft = "IK_GOAL_LH", GoalRight = "IK_GOAL_RH";

    public bool is_Pick_Up;

    [Optional]
    public Animator? anim;

    /// <summary>Between the hands, where a carried thing goes.</summary>
    public Node? pick_Up_Point;

    [Optional]
    public Node? IK_Goal_Stealing_LH, IK_Goal_Stealing_RH;

    [Optional]
    public Node? t_obj;

    public Type_pick_Obj type_pick_up;

    public IK_base base_IK = new();

    [Optional]
    public Pool? pool;

    /// <summary>The pose played on the first frame; empty stands as the animator starts.</summary>
    public string animation_play_in_start = "";

    [Optional]
    public CapsuleCollider? caps_col;

    [Optional]
    public Node? head_pos;

    /// <summary>The pose, the prop in the hand and the look at the player.</summary>
    [Serializable]
    public sealed class IK_base
    {
        public bool isTimer_Head_Look = true;
        public bool is_IK_BenchSittingIdle;
        public Vector3 pos_IK_BenchSittingIdle_RH = new(0.21f, 0.818f, 0.2f), pos_IK_BenchSittingIdle_LH = new(-0.18f, 0.821f, 0.23f);
        public bool is_IK_PhoneIdle;
        public Vector3 pos_IK_PhoneIdle_RH = new(0.183f, -0.268f, 0.084f);

        /// <summary>Where a prop is put in the right hand.</summary>
        public Node? pos_right_hand;

        public bool isTest_hand;
        public Node?[] hand_test = new Node?[2];
        public Node? talk_phone;
        public Node? target;
        public Timer_manager timer = new();
        public bool isLook_to_player;
        public float look_weight;
    }

    protected override void Started()
    {
        anim ??= Node.Get<Animator>();
        if (Node.Get<Random_Human>() is { pos_Head: { } head })
            head_pos = head;
        if (!string.IsNullOrEmpty(animation_play_in_start))
            Take_message(animation_play_in_start);
    }

    /// <summary>Stands or sits in a named pose, with its prop in the hand where it has one.</summary>
    public void Take_message(string pose)
    {
        anim ??= Node.Get<Animator>();
        switch (pose)
        {
            case BenchSittingIdle:
                base_IK.is_IK_BenchSittingIdle = true;
                break;
            case PhoneIdle:
                base_IK.talk_phone = InHand(PhoneProp);
                base_IK.is_IK_PhoneIdle = true;
                break;
            case ReadingIdle:
                if (base_IK.pos_right_hand != null)
                    base_IK.talk_phone = InHand(TabletProp);
                break;
            case CoffeeIdle:
                if (base_IK.pos_right_hand != null)
                    base_IK.talk_phone = InHand(CoffeeProp);
                break;
        }
        anim?.Play(pose);
    }

    /// <summary>The player coming near starts a look at him (again from the start); anyone else ends it.</summary>
    public void Take_message_trigger(Node who)
    {
        if (who.Tag == "Player")
        {
            base_IK.target = PlayersFace(who);
            base_IK.isLook_to_player = true;
            base_IK.timer.StartTimer(true, LookAtPlayerFor);
        }
        else
            base_IK.isLook_to_player = false;
    }

    /// <summary>The player's head, which a townsperson meets the eye of; the player himself when he has none.</summary>
    static Node PlayersFace(Node player)
    {
        var root = player;
        while (root.Get<Animator>() == null && root.Parent != null && root.Parent.Tag == "Player")
            root = root.Parent;
        return root.Get<Animator>() is { } a ? a.Bone(a.Rig.Head) ?? root : root;
    }

    Node? InHand(string path)
    {
        if (base_IK.pos_right_hand == null || !Assets.Exists(path) || Assets.Load<Template>(path) is not { } template)
            return null;
        var prop = template.Build();
        base_IK.pos_right_hand.Add(prop);
        prop.LocalPosition = Vector3.Zero;
        prop.LocalRotation = Quaternion.Identity;
        return prop;
    }
}
