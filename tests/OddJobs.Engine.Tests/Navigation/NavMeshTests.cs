/*
 * Checks the navigation mesh on its own, without a world or agents: its triangles, the search for
 * the nearest walkable point, and paths. Each test builds a mesh from rectangles given by two
 * opposite corners in x and z, then questions it directly. CalculatePath fills a list handed in by
 * the caller, and its bool result says whether there is a way.
 */
using OddJobs.Engine.Navigation;

namespace OddJobs.Engine.Tests.Navigation;

public class NavMeshTests
{
    /// <summary>An L of pavement: a strip along x and one up z from its far end, overlapping in the corner.</summary>
    static NavMesh Corner() => new([new NavRect(new(0, 0), new(10, 2)), new NavRect(new(8, 0), new(10, 10))]);

    /// <summary>
    /// Half the length of the cross product of two sides. A length has no sign, so the order of the
    /// corners does not matter.
    /// </summary>
    static float TriangleArea(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Length() / 2;

    [Fact]
    public void The_triangles_cover_the_ground_once_without_overlap()
    {
        var t = Corner().Triangulation;
        float area = 0;
        for (int i = 0; i < t.Indices.Length; i += 3)
            area += TriangleArea(t.Vertices[t.Indices[i]], t.Vertices[t.Indices[i + 1]], t.Vertices[t.Indices[i + 2]]);
        // The two arms have 20 each, but share a 2 by 2 corner. Ground covered once comes to 36;
        // counting the corner twice would give 40.
        Assert.Equal(10 * 2 + 2 * 8, area, 0.01f);
        // One area number for each triangle, that is, for each three indices.
        Assert.Equal(t.Indices.Length / 3, t.Areas.Length);
        Assert.All(t.Vertices, v => Assert.True(v.X is >= 0 and <= 10 && v.Z is >= 0 and <= 10));
    }

    [Theory]
    [InlineData(5, 1, 0.5f, true, 5, 1)]    // on the ground: itself
    [InlineData(5, 5, 3.5f, true, 5, 2)]    // in the corner's notch, 3 m from both arms
    [InlineData(5, 5, 2.5f, false, 0, 0)]   // too far from either
    [InlineData(12, 12, 3f, true, 10, 10)]  // beyond the far end, to its corner
    public void The_nearest_walkable_point_is_found_within_the_distance(float x, float z, float within, bool found, float atX, float atZ)
    {
        // The point asked about is 3 above the ground, yet the first case is found within 0.5:
        // height is left out of the distance, and the hit comes back at y = 0. The last case lies
        // √8, about 2.83, from the corner (10, 10), just inside its limit of 3.
        Assert.Equal(found, Corner().SamplePosition(new Vector3(x, 3, z), out var hit, within, 1));
        if (!found)
            return;
        Assert.True(hit.Distance <= within);
        Assert.Equal(0, hit.Position.Y);
        // From (5, 5) both (5, 2) and (8, 5) are 3 away, so the test fixes the distance and not
        // which of the two is returned.
        if (x == 5 && z == 5)
            Assert.Equal(3, hit.Distance, 0.01f); // either arm is as near
        else
            Assert.Equal(new Vector2(atX, atZ), new Vector2(hit.Position.X, hit.Position.Z));
    }

    [Fact]
    public void An_area_left_out_of_the_mask_is_neither_found_nor_walked()
    {
        // The middle rectangle is area 1 and the outer two are area 0. Mask 1 admits area 0 alone,
        // so from x = 11 the nearest allowed ground is 1 away on either side: too far for 0.5,
        // near enough for 1.5. The same mask breaks the strip in two, so a path needs AllAreas.
        var mesh = new NavMesh([new NavRect(new(0, 0), new(10, 2)), new NavRect(new(10, 0), new(12, 2), Area: 1), new NavRect(new(12, 0), new(20, 2))]);
        Assert.False(mesh.SamplePosition(new Vector3(11, 0, 1), out _, 0.5f, 1));
        Assert.True(mesh.SamplePosition(new Vector3(11, 0, 1), out var hit, 1.5f, 1));
        Assert.Equal(0, hit.Area);
        var corners = new List<Vector3>();
        Assert.False(mesh.CalculatePath(new(1, 0, 1), new(19, 0, 1), 1, corners));
        Assert.True(mesh.CalculatePath(new(1, 0, 1), new(19, 0, 1), NavMesh.AllAreas, corners));
    }

    [Fact]
    public void A_way_round_the_corner_cuts_it_tight_and_stays_on_the_ground()
    {
        var mesh = Corner();
        var corners = new List<Vector3>();
        Assert.True(mesh.CalculatePath(new(1, 0, 1), new(9, 0, 9), NavMesh.AllAreas, corners, radius: 0.3f));
        Assert.Equal(3, corners.Count);
        Assert.Equal(new Vector3(1, 0, 1), corners[0]);
        Assert.Equal(new Vector3(9, 0, 9), corners[^1]);
        // The bend is at the inner corner (8, 2), kept a radius off it.
        Assert.True(Vector3.Distance(corners[1], new Vector3(8.3f, 0, 1.7f)) < 0.45f, $"bend at {corners[1]}");
        // Corners on the ground do not prove that the line between them is, so each leg is sampled
        // about every twentieth of its length.
        for (int i = 0; i + 1 < corners.Count; i++)
            for (float t = 0; t <= 1; t += 0.05f)
                Assert.True(mesh.IsWalkable(Vector3.Lerp(corners[i], corners[i + 1], t)), $"off the ground between {corners[i]} and {corners[i + 1]}");
    }

    [Fact]
    public void Ground_in_two_pieces_has_no_way_between_them_and_ends_far_off_it_have_none()
    {
        var mesh = new NavMesh([new NavRect(new(0, 0), new(4, 4)), new NavRect(new(10, 0), new(14, 4))]);
        var corners = new List<Vector3>();
        Assert.False(mesh.CalculatePath(new(1, 0, 1), new(12, 0, 1), NavMesh.AllAreas, corners));
        Assert.Empty(corners);
        // This end is 36 beyond the edge at z = 4, too far to be taken as a point on the mesh.
        Assert.False(mesh.CalculatePath(new(1, 0, 1), new(1, 0, 40), NavMesh.AllAreas, corners));
        Assert.True(mesh.CalculatePath(new(1, 0, 1), new(3, 0, 3), NavMesh.AllAreas, corners));
        // Inside one rectangle nothing bends the way, so the path is just its two ends.
        Assert.Equal(2, corners.Count);
    }

    [Fact]
    public void Nothing_to_walk_on_answers_no_to_everything()
    {
        // An empty mesh is allowed: even a search 100 wide over all areas answers false, and the
        // triangle list is empty.
        var mesh = new NavMesh([]);
        Assert.False(mesh.SamplePosition(Vector3.Zero, out _, 100, NavMesh.AllAreas));
        Assert.False(mesh.CalculatePath(Vector3.Zero, Vector3.One, NavMesh.AllAreas, []));
        Assert.Empty(mesh.Triangulation.Vertices);
    }
}
