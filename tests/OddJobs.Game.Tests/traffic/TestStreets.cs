using OddJobs.Content;
using OddJobs.Content.town;
using OddJobs.Content.town.traffic;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Traffic;

namespace OddJobs.Game.Tests.traffic;

/// <summary>
/// The town's streets, kerbs and walls with its lanes and traffic spawner, someone on foot and an eye on him: what
/// traffic drives through, without the rest of the town, so that minutes of it run in seconds.
/// </summary>
public sealed class TestStreets
{
    public World World { get; }

    public TrafficSpawner Spawner { get; }

    public Node Player { get; }

    public Node Eye { get; }

    public TestStreets(int seed = 11, params Template[] cars)
    {
        World = World.Start(GameContent.Options(seed, new(), new FaultLog(null), false, "en"));
        var town = new Node("Town");
        TownGround.Lay(town.Add(new Node("Ground")));
        TownEdge.Lay(town);
        TownSquare.Lay(town);
        Player = town.Add(new Node("Player") { Tag = "Player" });
        Eye = town.Add(new Node("Eye") { Tag = "MainCamera" });
        Eye.Add<Camera>().Far = 200;
        var hub = town.Child("Traffic");
        Spawner = hub.Add<TrafficSpawner>();
        TownTraffic.Lay(town, hub, Player);
        // Given cars stand in for the town's own; given none, the town's own drive.
        if (cars.Length > 0)
        {
            Spawner.CarTemplates.Clear();
            Spawner.CarTemplates.AddRange(cars);
        }
        World.Add(town);
    }

    public LaneNetwork Lanes => LaneNetwork.Current!;

    /// <summary>Puts the one on foot somewhere, the eye at his head looking toward a point.</summary>
    public void Stand(Vector3 at, Vector3 looking)
    {
        Player.Position = at;
        Eye.Position = at + new Vector3(0, 1.7f, 0);
        Eye.LookAt(looking + new Vector3(0, 1.7f, 0));
    }
}
