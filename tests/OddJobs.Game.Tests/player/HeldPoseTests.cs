/*
 * Picks things up with E in a CarryingWorld and measures the pose on bones and mesh corners, not
 * just on state. One theory compares both hands with the grips and looks for corners of the load
 * inside the player's body; the other sets the load down and measures its lowest corner. Both call
 * Active_Mission and lay the thing ahead of him before the key press.
 */
using OddJobs.Engine.Animation;
using OddJobs.Engine.Input;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game.Tests.hud;

namespace OddJobs.Game.Tests.player;

/// <summary>How the player holds each kind: both wrists on its grips, and nothing of it inside his body.</summary>
public class HeldPoseTests
{
    /// <summary>
    /// The kinds come from the table of makers, so one added there is tested without a change here.
    /// </summary>
    public static TheoryData<Type_pick_Obj> Kinds => [.. Content.jobs.CarriedObjects.Makers.Keys];

    /// <summary>His trunk and his legs, in his own frame (x right, z forward), a little inside his surface.</summary>
    static readonly (Vector3 Low, Vector3 High)[] Body =
    [
        (new(-0.17f, 0.92f, -0.1f), new(0.17f, 1.42f, 0.12f)),
        (new(-0.2f, 0.05f, -0.09f), new(0.2f, 0.9f, 0.1f)),
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Both_hands_close_on_the_grips_and_the_load_stays_clear_of_his_body(Type_pick_Obj kind)
    {
        var w = new CarryingWorld();
        w.Hands.Active_Mission(true);
        var thing = w.Ahead(kind, 0.5f);
        w.Press(Key.E);
        w.Seconds(1);
        Assert.True(w.Hands.is_Pick_Up);
        foreach (var (hand, grip) in new[] { ("Hand.L", IK_Manager.GripLeft), ("Hand.R", IK_Manager.GripRight) })
            Assert.True(Vector3.Distance(w.Player.FindDeep(hand)!.Position, thing.FindDeep(grip)!.Position) < 0.03f, $"{hand} is off its grip");
        // Each corner goes from its mesh to the world and then into the player's frame, where the
        // Body boxes hold whichever way he faces. A corner at (0, 1, 0.11) is inside the trunk,
        // one at (0, 1, 0.13) is clear.
        var inside = thing.Descendants(true).Where(n => n.ActiveInHierarchy).Select(n => n.Get<Engine.Graphics.MeshRenderer>()).Where(r => r?.Mesh != null)
            .SelectMany(r => r!.Mesh!.Vertices.Select(v => w.Player.InverseTransformPoint(r.Node.TransformPoint(v.Position))))
            .Where(p => Body.Any(b => p.X > b.Low.X && p.X < b.High.X && p.Y > b.Low.Y && p.Y < b.High.Y && p.Z > b.Low.Z && p.Z < b.High.Z))
            .ToList();
        // The message is built even when the list is empty, so First would throw here on a pass.
        Assert.True(inside.Count == 0, $"{inside.Count} corners inside him, the first at {inside.FirstOrDefault()}");
        w.World.AssertNoFaults();
    }

    [Theory]
    [InlineData(Type_pick_Obj.Water)]
    [InlineData(Type_pick_Obj.Concrete)]
    [InlineData(Type_pick_Obj.Garbage)]
    public void Set_down_it_stands_on_its_foot_at_once_not_sunk_to_where_the_hands_held_it(Type_pick_Obj kind)
    {
        var w = new CarryingWorld();
        w.Hands.Active_Mission(true);
        var thing = w.Ahead(kind, 0.5f);
        w.Press(Key.E);
        w.Seconds(0.5f);
        // No step follows this call, so the height measured next is the one the call itself left,
        // before physics could move the thing.
        w.Hands.Button_Down();
        float foot = thing.Descendants(true).Where(n => n.ActiveInHierarchy).Select(n => n.Get<Engine.Graphics.MeshRenderer>()).Where(r => r?.Mesh != null)
            .SelectMany(r => r!.Mesh!.Vertices.Select(v => r.Node.TransformPoint(v.Position).Y)).Min();
        // The floor's top is at y 0, so the foot may be 3 cm off it either way.
        Assert.InRange(foot, -0.03f, 0.03f);
        Assert.Equal(Pick_up_object.Dropped, thing.Get<Pick_up_object>()!.state);
        w.World.AssertNoFaults();
    }
}
