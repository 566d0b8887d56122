using OddJobs.Content.town.plan;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Tour.Routes;

/// <summary>
/// On foot round the square by day: the people on the benches, the chatting pair who look up as the player walks by,
/// the phone caller, the coffee drinker, and the tower and its paving from near and far; and the square again late
/// at night, when only three are still out.
/// </summary>
public static class SquareRoute
{
    public static readonly Route Route = new("square", "the people round the square by day, and fewer at night",
        new Leg("day", Day, Save: () => Saves.InTown(10).Snapshot()),
        new Leg("night", Night, Save: () => Saves.InTown(22).Snapshot()));

    static void Arrive(Autoplayer p)
    {
        p.Click("Play");
        p.Until(() => p.World.SceneIndex == 1, 5, "the town to load");
        TheOpening.Watch(p);
    }

    /// <summary>The people who spend their day in the square, as a player counts them: those out there now.</summary>
    static IEnumerable<Node> SquarePeople(Autoplayer p) =>
        (p.World.Find("Square People")?.Children ?? []).Where(n => n.ActiveInHierarchy && n.Has<IK_Manager_AI>());

    static void Day(Autoplayer p)
    {
        Arrive(p);
        int outside = SquarePeople(p).Count();
        p.Expect(outside >= 10, $"a dozen or so people round the square by day ({outside})");
        var chat = p.World.Find("Chatting man")!;
        var pair = (chat.Position + p.World.Find("Chatting woman")!.Position) / 2;
        // Round to the side of the pair, near enough to be noticed, and a look past them.
        p.RunTo(pair + new Vector3(-1.4f, 0, 2.3f), within: 0.8f);
        p.Face(pair + new Vector3(1.2f, 0, 0.4f));
        p.Until(() => chat.Get<IK_Manager_AI>()!.base_IK.isLook_to_player, 3, "the chatting man to look up at the player");
        p.Wait(1.5f);
        p.Picture("chatting-pair");
        // The reader on his bench by the tower, and the two talking on the next, each from in front.
        SeenFromInFront(p, p.World.Find("Reader")!, "reader");
        SeenFromInFront(p, p.World.Find("Bench talker")!, "bench-talkers");
        var benches = Town.SquareCentre + new Vector3(-4, 0, 19);
        p.RunTo(benches, within: 1.5f);
        p.Face(Town.SquareCentre + new Vector3(8, 0, 10));
        p.Wait(0.5f);
        p.Picture("benches");
        var coffee = p.World.Find("Coffee drinker")!;
        // Round the tower's west side to the far row.
        p.RunTo(Town.SquareCentre + new Vector3(-16, 0, -12), within: 2);
        p.RunTo(coffee.Position + new Vector3(-2.5f, 0, 2.5f), within: 1);
        p.Face(coffee.Position);
        p.Wait(1);
        p.Picture("coffee");


        // Out on the pavement along the square's north side, looking down the street: people walking it.
        float pavement = Town.NearestStreet(Town.SquareCentre.Z + TownPlan.Grid / 2) - TownPlan.StreetWidth / 2 - TownPlan.PavementWidth / 2;
        var kerb = new Vector3(Town.SquareCentre.X + 20, 0, pavement);
        p.RunTo(kerb, within: 1.5f);
        p.Face(kerb + new Vector3(60, 0, 0));
        p.Wait(2);
        // A street of the centre is never empty for long: a few seconds' wait and there are people on it and round it.
        int Walking(float within) => p.World.All<Simple_Movement_AI>().Count(w => w.isMove && Vector3.Distance(w.Node.Position, p.Player.Position) < within);
        p.Until(() => Walking(60) >= 1 && Walking(100) >= 2, 20, "people walking the pavements of the centre");
        p.Picture("pavement");

        // Back in between the benches by the shops to the phone caller.
        p.RunTo(Town.SquareCentre + new Vector3(24, 0, 28), within: 2);
        SeenFromInFront(p, p.World.Find("Phone caller")!, "phone-caller");
        // Out to the far corner and the east end, looking back at the tower over the paving.
        foreach (var (at, label) in new[] { (new Vector3(70, 0, 20), "tower-from-the-far-corner"), (new Vector3(40, 0, -16), "tower-from-the-east") })
        {
            p.RunTo(Town.SquareCentre + at, within: 2);
            p.Face(Town.SquareCentre);
            p.Wait(0.5f);
            p.Picture(label);
        }
    }

    /// <summary>Goes to stand a few steps in front of someone and a little aside, so that they are seen past the player.</summary>
    static void SeenFromInFront(Autoplayer p, Node person, string picture)
    {
        var aside = person.Right * 1.5f;
        p.RunTo(person.Position + person.Forward * 3.5f + aside, within: 1);
        p.Face(person.Position + aside);
        p.Wait(1);
        p.Picture(picture);
    }

    static void Night(Autoplayer p)
    {
        Arrive(p);
        int outside = SquarePeople(p).Count();
        p.Expect(outside is > 0 and <= 4, $"only a few still out at night ({outside})");
        // The reader on the bench by the shops, from the pavement he faces.
        var reader = p.World.Find("Edge reader")!;
        p.Expect(reader.ActiveInHierarchy, "the reader by the shops to stay out at night");
        SeenFromInFront(p, reader, "night-reader");
        p.RunTo(Town.SquareCentre + new Vector3(-4, 0, 19), within: 1.5f);
        p.Face(Town.SquareCentre + new Vector3(8, 0, 10));
        p.Picture("night");
        // The sitter by the tower and the phone caller, the other two still out.
        p.RunTo(Town.SquareCentre + new Vector3(17, 0, 14), within: 1.5f);
        p.Face(Town.SquareCentre + new Vector3(14, 0, 3));
        p.Wait(0.5f);
        p.Picture("night-sitter-and-caller");
    }
}
