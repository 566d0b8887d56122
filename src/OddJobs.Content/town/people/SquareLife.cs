using OddJobs.Content.player;
using OddJobs.Content.town.plan;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;
using static OddJobs.Content.player.TownsfolkControllers;

namespace OddJobs.Content.town.people;

/// <summary>
/// The people who spend the day round the square: sitting on the benches by the tower, reading, leaning on their
/// knees, chatting in pairs, one with a coffee and one on the phone; they look up at the player as he passes. At
/// night only a few are still out.
/// </summary>
public static class SquareLife
{
    /// <summary>How near the player comes before someone looks up at him, metres.</summary>
    const float NoticeRadius = 4;

    /// <summary>From the bench's foot to where a sitter's hips rest, on the back of the seat.</summary>
    static readonly Vector3 OnTheSeat = new(0, 0, -0.08f);

    /// <summary>Who is where: a bench of the ring (or a point of the square and a turn), the pose, and whether they stay out at night.</summary>
    sealed record Spot(string Name, bool Male, string Pose, int Bench = -1, float Along = 0, Vector3 At = default, float Yaw = 0, bool Talking = false, bool Night = false);

    static readonly Spot[] Spots =
    [
        new("Bench sitter", false, IK_Manager_AI.BenchSittingIdle, Bench: 0, Night: true),
        new("Bench talker", true, "OfficeSittingHandRestFingerTap2", Bench: 2, Along: -0.42f, Talking: true),
        new("Bench listener", false, IK_Manager_AI.BenchSittingIdle, Bench: 2, Along: 0.42f, Talking: true),
        new("Reader", true, IK_Manager_AI.ReadingIdle, Bench: 3, Along: 0.3f),
        new("Leaning sitter", true, "BenchSittingIdle2", Bench: 5, Along: -0.3f),
        new("Tapping sitter", false, "OfficeSittingHandRestFingerTap2", Bench: 6),
        new("Edge reader", true, IK_Manager_AI.ReadingIdle, Bench: 8, Along: 0.35f, Night: true),
        new("Edge sitter", false, IK_Manager_AI.BenchSittingIdle, Bench: 9, Along: -0.3f),
        new("Chatting man", true, Standing, At: new(-18.4f, 0, 3.2f), Yaw: 60, Talking: true),
        new("Chatting woman", false, Standing, At: new(-17.3f, 0, 3.85f), Yaw: 240, Talking: true),
        new("Coffee drinker", true, IK_Manager_AI.CoffeeIdle, At: new(5.5f, 0, -17.5f), Yaw: 200),
        new("Phone caller", true, IK_Manager_AI.PhoneIdle, At: new(19.5f, 0, 7.5f), Yaw: 300, Night: true),
    ];

    /// <summary>No pose: standing at ease, as the animator starts.</summary>
    const string Standing = "";

    public static void Lay(Node town)
    {
        var square = town.Add(new Node("Square People") { LocalPosition = TownPlan.SquareCentre });
        var benches = TownSquare.RingBenches().ToList();
        float edge = TownSquare.EdgeRow;
        // Two benches of the rows along the long edges, facing the shops.
        benches.Add((new Vector3(-18, 0, edge), 0));
        benches.Add((new Vector3(30, 0, -edge), 180));
        var dayOnly = new List<Node>();
        foreach (var spot in Spots)
        {
            var person = Townsfolk.Make(spot.Name, spot.Male);
            if (spot.Bench >= 0)
            {
                var (foot, yaw) = benches[spot.Bench];
                var turn = Angles.Yaw(yaw);
                person.LocalPosition = foot + Vector3.Transform(OnTheSeat + new Vector3(spot.Along, 0, 0), turn);
                person.LocalRotation = turn;
                SitDown(person);
            }
            else
            {
                person.LocalPosition = spot.At;
                person.LocalRotation = Angles.Yaw(spot.Yaw);
                person.Add(new CapsuleCollider { Radius = 0.25f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
            }
            var hands = person.Get<IK_Manager_AI>()!;
            hands.animation_play_in_start = spot.Pose;
            var animator = person.Get<Animator>()!;
            animator.SetBool(IsTalking, spot.Talking);
            person.Find(People.BodyNode)!.Add(new Pedestrian_loder { anim = animator });
            Notices(person);
            square.Add(person);
            if (!spot.Night)
                dayOnly.Add(person);
        }
        square.Add(new Day_people { day_only = [.. dayOnly] });
    }

    /// <summary>Someone who sits: a woman draws her skirt in round her thighs, so that it lies over her lap.</summary>
    public static void SitDown(Node person)
    {
        if (person.Get<Random_Human>() is { isMale: false, skin: { } skin })
            skin.SetBlendShapeWeight(BodyShapes.Seated, Random_Human.Full);
    }

    /// <summary>A ring round a person that tells them when the player comes near.</summary>
    static void Notices(Node person)
    {
        var ring = person.Child("Notice");
        ring.Add(new SphereCollider { Radius = NoticeRadius, Center = new Vector3(0, 1, 0), IsTrigger = true });
        ring.Add(new Pointer
        {
            object_taker = person,
            name_taker = nameof(IK_Manager_AI.Take_message_trigger),
            mode = types_message.m_object,
            isDontDeactive = true,
        });
    }
}
