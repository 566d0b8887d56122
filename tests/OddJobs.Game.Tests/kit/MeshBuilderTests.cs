/*
 * Checks the geometry from `MeshBuilder`, the pictures from `Paint` and the wall shading from
 * `HeightShade`. The shape tests build a mesh and pass it to `AssertFacesOutward`, which compares
 * each triangle's winding and normals with a point inside the solid. The others check how indices
 * are grouped by material, how pixels are laid out and cached, and how dark a wall is at given
 * heights.
 */
using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using SkiaSharp;

namespace OddJobs.Game.Tests.kit;

public class MeshBuilderTests
{
    static readonly Vector3 Grey = new(0.5f);

    /// <summary>Every triangle must face the way its corners' normals point, or the renderer culls it away.</summary>
    static void AssertFacesOutward(Mesh mesh, Vector3 centre)
    {
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            // The cross product follows the order of the corners, so swapping two flips its sign.
            // A triangle without area gives zero and fails the check too.
            var face = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            Assert.True(Vector3.Dot(face, a.Normal + b.Normal + c.Normal) > 0, $"triangle {i / 3} is wound against its normals");
            var middle = (a.Position + b.Position + c.Position) / 3;
            // Winding and normals could agree and both point inward, so the normal is also held
            // against the direction from the centre. The small negative limit leaves room for
            // rounding. This works for convex shapes around `centre`.
            Assert.True(Vector3.Dot(a.Normal, middle - centre) > -1e-4f, $"triangle {i / 3} has a normal pointing inward");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    public void BoxFacesOutwardEvenWhenMoved(float bevel)
    {
        var b = new MeshBuilder();
        var centre = new Vector3(3, 1, -2);
        // The box is drawn at zero inside the `At` scope, so its middle ends up at `centre`, the
        // point the check below measures from.
        using (b.At(centre, yaw: 30, scale: 2))
            b.Box(Vector3.Zero, new(1, 0.6f, 0.4f), Grey, bevel);
        var mesh = b.Build("box");
        // A plain box has 6 faces of 2 triangles, 12 in all. A bevel adds 2 for each of 12 edges
        // and 1 for each of 8 corners: 12 + 24 + 8 = 44.
        Assert.Equal(bevel > 0 ? 44 : 12, mesh.TriangleCount);
        AssertFacesOutward(mesh, centre);
    }

    [Fact]
    public void LatheAndBallFaceOutwardWithCaps()
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, height: 2, radius: 0.5f, Grey, sides: 8, topRadius: 0.3f);
        AssertFacesOutward(b.Build("cylinder"), new(0, 1, 0));
        var ball = new MeshBuilder();
        ball.Ball(new(0, 1, 0), new Vector3(1, 0.5f, 0.7f), Grey);
        AssertFacesOutward(ball.Build("ball"), new(0, 1, 0));
    }

    [Fact]
    public void PartsCoverEveryIndexOncePerMaterial()
    {
        var glass = new MeshBuilder();
        glass.Box(Vector3.Zero, Vector3.One, Grey);
        using (glass.With(Materials.Glass))
            glass.Panel(0, 0, 1, 1, 0, Grey);
        // Drawn after the glass but with the opaque material again, so it must join the first
        // part: 36 box indices and 6 here put the glass at 42.
        glass.Flat(0, 0, 1, 1, 0, Grey);
        var piece = glass.Build("piece");
        Assert.Equal([Materials.Opaque, Materials.Glass], piece.Parts.Select(p => p.Material));
        Assert.Equal([0, 42], piece.Parts.Select(p => p.First));
        Assert.Equal(piece.Indices.Length, piece.Parts.Sum(p => p.Count));
    }

    [Fact]
    public void PicturesAreStraightAlphaTopRowFirstAndShared()
    {
        var texture = Paint.Picture("test:half-red-top", 4, 4, (g, w, h) =>
        {
            using var paint = new SKPaint { Color = new SKColor(255, 0, 0, 128) };
            g.DrawRect(0, 0, w, 1, paint);
        });
        // Straight alpha keeps red at 255; premultiplied by the alpha of 128 it would be about
        // 128.
        Assert.Equal([255, 0, 0, 128], texture.Pixels[..4]);
        // Byte 51 is the alpha of the first pixel in the bottom row, which was left unpainted.
        Assert.Equal(0, texture.Pixels[4 * 4 * 3 + 3]);
        // The second painter throws if it runs, so the test passes only when the name alone finds
        // the stored texture.
        Assert.Same(texture, Paint.Picture("test:half-red-top", 4, 4, (_, _, _) => throw new InvalidOperationException("painted twice")));
    }

    [Fact]
    public void WallsDarkenAtFootAndEaves()
    {
        var shade = new HeightShade(Top: 10);
        Assert.Equal(0.66f, shade.At(0), 3);
        Assert.Equal(0.66f, shade.At(10), 3);
        Assert.True(shade.At(5) > 0.94f);
    }
}
