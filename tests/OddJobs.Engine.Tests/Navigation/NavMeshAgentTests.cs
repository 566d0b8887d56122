/*
 * Walks agents over small meshes of rectangles and checks the way they take and where they stop.
 * Walker puts two components on a node: a NavMeshAgent, which gives a wished velocity, and a
 * FollowAgent, which moves the node by it in LateTick and notes how the walk went. The mesh is
 * shared through the static NavMesh.Current, so each test sets that first, then gives a
 * destination and steps the world.
 */
using OddJobs.Engine.Navigation;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Navigation;

/// <summary>Walks its node by the agent's wish, as a person's mover would.</summary>
public sealed class FollowAgent : Behaviour
{
    public NavMeshAgent? Agent;
    public float ClosestTo = float.MaxValue;
    public Vector3 Watch;
    public bool LeftGround;

    protected internal override void LateTick()
    {
        if (Agent == null)
            return;
        Node.Position += Agent.DesiredVelocity * Clock.Delta;
        // Measured on the ground plane, leaving height out. Watch is the world's origin until a
        // test sets it.
        ClosestTo = MathF.Min(ClosestTo, Vector2.Distance(new(Node.Position.X, Node.Position.Z), new(Watch.X, Watch.Z)));
        // Stays true once set, so a single frame off the mesh is enough to fail a test.
        // NavMesh.Current must hold a mesh by the first step of a walker that has an agent.
        LeftGround |= !NavMesh.Current!.IsWalkable(Node.Position);
    }
}

[Collection("Physics world")]
public class NavMeshAgentTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts its own world.
    /// </summary>
    readonly World world = World.Start(new WorldOptions());

    FollowAgent Walker(Vector3 at, float stopping = 0.5f)
    {
        var node = new Node("walker") { LocalPosition = at };
        var agent = node.Add(new NavMeshAgent { Speed = 1.5f, StoppingDistance = stopping });
        var follow = node.Add(new FollowAgent { Agent = agent });
        world.Add(node);
        return follow;
    }

    void Steps(int frames)
    {
        for (int i = 0; i < frames; i++)
            world.Step();
    }

    [Fact]
    public void An_agent_walks_round_a_corner_to_its_destination_and_stops_there()
    {
        NavMesh.Current = new NavMesh([new NavRect(new(0, 0), new(10, 2)), new NavRect(new(8, 0), new(10, 10))]);
        var walker = Walker(new Vector3(1, 0, 1));
        var agent = walker.Agent!;
        Assert.True(agent.SetDestination(new Vector3(9, 0, 9)));
        Assert.True(agent.PathPending);
        // The request is only pending until the world steps; the path is there after one step.
        Steps(1);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        // The shortest way bends at the inner corner (8, 2): two legs of √50, about 14.1 together,
        // and a little more when the bend keeps off the edge.
        Assert.InRange(agent.RemainingDistance, 14, 16);
        Assert.Equal(1.5f, agent.DesiredVelocity.Length(), 0.01f);
        // Fifteen seconds at 1.5 a second would cover 22.5, well over the path's length, so the
        // agent has time to arrive and stand.
        Steps(60 * 15);
        Assert.False(walker.LeftGround);
        Assert.True(Vector3.Distance(walker.Node.Position, new Vector3(9, 0, 9)) <= 0.55f, $"at {walker.Node.Position}");
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance);
        // Facing the way it went: up the second arm, along +z.
        Assert.True(walker.Node.Forward.Z > 0.9f, $"facing {walker.Node.Forward}");
    }

    [Fact]
    public void Agents_step_round_an_obstacle_and_round_each_other()
    {
        NavMesh.Current = new NavMesh([new NavRect(new(0, 0), new(30, 6))]);
        var post = new Node("post") { LocalPosition = new Vector3(10, 0, 3) };
        post.Add(new NavMeshObstacle { Radius = 0.5f });
        world.Add(post);
        var east = Walker(new Vector3(1, 0, 3));
        // The two walk towards each other on nearly the same line, only 0.05 apart, so they must
        // step aside to pass.
        var west = Walker(new Vector3(29, 0, 3.05f));
        east.Watch = post.Position;
        east.Agent!.SetDestination(new Vector3(28, 0, 3));
        west.Agent!.SetDestination(new Vector3(2, 0, 3));
        float apart = float.MaxValue;
        for (int i = 0; i < 60 * 30; i++)
        {
            // The gap is read after every step because the two are closest midway, which the final
            // positions would not show.
            Steps(1);
            apart = MathF.Min(apart, Vector3.Distance(east.Node.Position, west.Node.Position));
        }
        Assert.True(east.ClosestTo >= 0.5f + 0.3f, $"came within {east.ClosestTo} of the post");
        Assert.True(apart >= 0.45f, $"the two came within {apart} of each other");
        Assert.True(east.Node.Position.X > 27 && west.Node.Position.X < 3, $"{east.Node.Position} {west.Node.Position}");
    }

    [Fact]
    public void Without_a_mesh_or_a_way_the_agent_stands()
    {
        NavMesh.Current = null;
        var walker = Walker(new Vector3(1, 0, 1));
        Assert.False(walker.Agent!.SetDestination(new Vector3(5, 0, 5)));
        // Both ends now lie on ground, but the gap from x = 4 to x = 10 parts them, so no path
        // comes of the request and the agent reports zeros.
        NavMesh.Current = new NavMesh([new NavRect(new(0, 0), new(4, 4)), new NavRect(new(10, 0), new(14, 4))]);
        walker.Agent.SetDestination(new Vector3(12, 0, 2));
        Steps(2);
        Assert.False(walker.Agent.HasPath);
        Assert.Equal(Vector3.Zero, walker.Agent.DesiredVelocity);
        Assert.Equal(0, walker.Agent.RemainingDistance);
    }
}
