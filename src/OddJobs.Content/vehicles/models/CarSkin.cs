using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;

namespace OddJobs.Content.vehicles.models;

/// <summary>
/// Where a car's outer faces go: most into the body, but the ones inside a door's outline into that door, placed
/// round its hinge, with a dark lining behind them so an open door shows its inside. The far model has no doors.
/// </summary>
public sealed class CarSkin
{
    /// <summary>How far the door's lining sits inside its skin.</summary>
    const float LiningDepth = 0.035f;

    /// <summary>A door's inside: its paint, darker, as painted door cards are.</summary>
    const float LiningShade = 0.62f;

    readonly Vector3 lining;

    public MeshBuilder Body { get; } = new();

    readonly Door[] doors;

    /// <summary>A door's outline in the car's frame: its side (-1 left, 1 right), z from rear to front, y from foot to top.</summary>
    public readonly record struct Outline(int Side, float Rear, float Front, float Foot, float Top)
    {
        public Vector3 Hinge(float halfWidth) => new(Side * halfWidth, (Foot + Top) / 2, Front);

        public bool Holds(Vector3 p) => MathF.Sign(p.X) == Side && p.Z > Rear && p.Z < Front && p.Y > Foot && p.Y < Top;
    }

    sealed record Door(Outline Outline, MeshBuilder Builder);

    public CarSkin(Vector3 paint, params Outline[] outlines)
    {
        lining = paint * LiningShade;
        doors = new Door[outlines.Length];
        for (int i = 0; i < outlines.Length; i++)
        {
            var builder = new MeshBuilder();
            doors[i] = new(outlines[i], builder);
        }
    }

    /// <summary>The builder of the door on a side, its corners in the car's frame until it is built round its hinge.</summary>
    public MeshBuilder? DoorOn(int side) => doors.FirstOrDefault(d => d.Outline.Side == side)?.Builder;

    public Outline? OutlineOn(int side) => doors.FirstOrDefault(d => d.Outline.Side == side)?.Outline;

    /// <summary>A four-cornered face with a normal at each corner, filed where its middle lies.</summary>
    public void Quad(ReadOnlySpan<Vector3> p, ReadOnlySpan<Vector3> n, ReadOnlySpan<Vector3> color, Material material, Finish finish)
    {
        var middle = (p[0] + p[1] + p[2] + p[3]) / 4;
        var target = Body;
        bool door = false;
        foreach (var d in doors)
            if (d.Outline.Holds(middle))
            {
                target = d.Builder;
                door = true;
                break;
            }
        Put(target, p, n, color, material, finish, 0, false);
        if (door && material.Pass == Pass.Opaque)
            Put(target, p, n, [lining, lining, lining, lining], material, Finish.Matte, LiningDepth, true);
    }

    /// <summary>A face filed in the body whatever its place: seats, trim seen through an open door.</summary>
    public void BodyQuad(ReadOnlySpan<Vector3> p, ReadOnlySpan<Vector3> n, ReadOnlySpan<Vector3> color, Material material, Finish finish) =>
        Put(Body, p, n, color, material, finish, 0, false);

    static void Put(MeshBuilder b, ReadOnlySpan<Vector3> p, ReadOnlySpan<Vector3> n, ReadOnlySpan<Vector3> color, Material material, Finish finish, float inset, bool flip)
    {
        using var m = b.With(material);
        using var f = b.With(finish);
        Span<uint> v = stackalloc uint[4];
        for (int i = 0; i < 4; i++)
        {
            var normal = flip ? -n[i] : n[i];
            var at = p[i] + new Vector3(-MathF.Sign(p[i].X) * inset, 0, 0);
            v[i] = b.Vertex(at, normal, color[i]);
        }
        b.Quad(v[0], v[1], v[2], v[3]);
    }

    /// <summary>Ends a door as a mesh whose origin is its hinge, so that turning its node about y swings it open.</summary>
    public static Mesh BuildDoor(MeshBuilder door, Vector3 hinge, string name)
    {
        var mesh = door.Build(name);
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
            vertices[i].Position -= hinge;
        mesh.Replace(vertices, mesh.Indices, mesh.Parts);
        return mesh;
    }
}
