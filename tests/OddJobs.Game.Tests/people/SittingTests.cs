/*
 * Measures the skirt of a seated woman against her thighs, using the mesh as it is skinned and not
 * the bones alone. The pose is chosen first, SquareLife seats her, and two seconds of steps let
 * her settle. Skirt then skins the mesh once and returns its corners in world space, and both legs
 * are checked against that one list.
 */
using OddJobs.Content.player;
using OddJobs.Content.town.people;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game.Tests.people;

public class SittingTests
{
    /// <summary>The skirt's corners as drawn now, in the world: those that take the outfit's trousers colour.</summary>
    static List<Vector3> Skirt(SkinnedMeshRenderer skin)
    {
        // Skinning comes first so that Output holds the present pose when its corners are read.
        skin.SkinNow();
        var world = skin.Node.WorldMatrix;
        // The whole part of Uv.Y is the tint's number, which is how the skirt is told from the
        // rest of the body. The corners are in the skin node's space and are moved into the world
        // to be compared with the bones.
        return [.. skin.Output!.Mesh!.Vertices.Where(v => (int)v.Uv.Y == (int)Tint.Trousers).Select(v => Vector3.Transform(v.Position, world))];
    }

    [Theory]
    [InlineData(IK_Manager_AI.BenchSittingIdle)]
    [InlineData("BenchSittingIdle2")]
    [InlineData(IK_Manager_AI.ReadingIdle)]
    [InlineData("OfficeSittingHandRestFingerTap2")]
    public void A_seated_woman_s_skirt_lies_over_her_lap_and_not_through_the_bench(string pose)
    {
        using var _ = new WorldEnd(World.Start(new WorldOptions { Assets = PeopleAssets.Register(new AssetCatalog()) }));
        var woman = World.Current.Add(Townsfolk.Make("Sitter", male: false));
        woman.Get<IK_Manager_AI>()!.animation_play_in_start = pose;
        SquareLife.SitDown(woman);
        World.Current.Steps(120);
        var skin = woman.Get<Random_Human>()!.skin!;
        var skirt = Skirt(skin);
        foreach (string side in new[] { "L", "R" })
        {
            var hip = woman.FindDeep("UpperLeg." + side)!.Position;
            var knee = woman.FindDeep("LowerLeg." + side)!.Position;
            // Nothing of it hangs far under the thigh, where the seat is; it reaches on over the thigh toward the knee.
            Assert.True(skirt.Min(p => p.Y) > Math.Min(hip.Y, knee.Y) - 0.16f, $"{pose}: the skirt hangs {Math.Min(hip.Y, knee.Y) - skirt.Min(p => p.Y):0.00} m under the thigh");
            var thigh = knee - hip;
            // Looks only at corners more than 4 cm above the line from hip to knee, each measured
            // at its own place along the thigh, and takes the one furthest toward the knee.
            float reach = skirt.Where(p => p.Y > Vector3.Lerp(hip, knee, Along(p)).Y + 0.04f).Max(Along);
            Assert.True(reach > 0.7f, $"{pose}: the skirt covers the {side} thigh only {reach:P0} of the way to the knee");

            // Gives how far along the thigh a point lies, 0 at the hip and 1 at the knee: on a 0.4
            // m thigh, a point 0.3 m along gives 0.75. Points beyond either end are clamped.
            float Along(Vector3 p) => Math.Clamp(Vector3.Dot(p - hip, thigh) / thigh.LengthSquared(), 0, 1);
        }
        World.Current.AssertNoFaults();
    }
}
