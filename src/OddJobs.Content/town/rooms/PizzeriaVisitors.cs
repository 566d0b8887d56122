using OddJobs.Content.player;
using OddJobs.Content.town.people;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.town.rooms;

/// <summary>
/// Who may be in the pizzeria: nine visitors in their places (a reader at the back table, a pair chatting at the front
/// table, coffees by the oven and by the window, a talker by the builder on his break, a caller by the plant), all
/// waiting out of sight until the room lets them in.
/// </summary>
public static class PizzeriaVisitors
{
    /// <summary>How near the player comes before someone looks up at him, metres.</summary>
    const float NoticeRadius = 3;

    /// <summary>From a chair's middle to where the sitter's hips rest, toward the chair's back.</summary>
    const float IntoTheSeat = 0.06f;

    /// <summary>A place: a chair at a table (its yaw faces the table) or a spot to stand on, and who stands there.</summary>
    sealed record Place(string Name, bool Male, Vector3 At, float Yaw, bool Seated);

    /// <summary>By visitor number, 0 to 8; the room says who comes and in what pose.</summary>
    static readonly Place[] Visitors =
    [
        new("Back reader", true, PizzeriaRoom.Chair(PizzeriaRoom.BackTable, -1), 90, Seated: true),
        new("Window coffee", false, new(-6.0f, 0, -0.9f), 80, Seated: false),
        new("Front tapper", false, PizzeriaRoom.Chair(PizzeriaRoom.FrontLeftTable, -1), 90, Seated: true),
        new("Front listener", true, PizzeriaRoom.Chair(PizzeriaRoom.FrontLeftTable, 1), -90, Seated: true),
        new("Builder's mate", true, new(3.2f, 0, -1.7f), 125, Seated: false),
        new("Door caller", false, new(-5.6f, 0, -4.4f), 40, Seated: false),
        new("Middle reader", false, PizzeriaRoom.Chair(PizzeriaRoom.MiddleTable, 1), -90, Seated: true),
        new("Oven coffee", true, new(4.5f, 0, 2.3f), 225, Seated: false),
        new("Plant caller", true, new(6.0f, 0, 0.4f), 250, Seated: false),
    ];

    public static Animator[] Make(Node room)
    {
        var made = new Animator[Visitors.Length];
        for (int i = 0; i < Visitors.Length; i++)
            made[i] = Put(room, Townsfolk.Make(Visitors[i].Name, Visitors[i].Male), Visitors[i]);
        return made;
    }

    /// <summary>The builder on his break at the front right table, facing into the room, sitting easy.</summary>
    public static Animator Worker(Node room)
    {
        var worker = Townsfolk.Make("Builder on a break", male: true, Random_Human.Human_type.builder);
        worker.Get<IK_Manager_AI>()!.animation_play_in_start = IK_Manager_AI.BenchSittingIdle;
        return Put(room, worker, new("Builder", true, PizzeriaRoom.Chair(PizzeriaRoom.FrontRightTable, 1), -90, Seated: true));
    }

    static Animator Put(Node room, Node person, Place place)
    {
        var turn = Angles.Yaw(place.Yaw);
        person.LocalPosition = place.At + (place.Seated ? Vector3.Transform(new Vector3(0, 0, -IntoTheSeat), turn) : Vector3.Zero);
        person.LocalRotation = turn;
        if (place.Seated)
            SquareLife.SitDown(person);
        else
            person.Add(new CapsuleCollider { Radius = 0.25f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        Notices(person);
        room.Add(person);
        person.SetActive(false);
        return person.Get<Animator>()!;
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
