using OddJobs.Engine.Graphics;

namespace OddJobs.Content.hud;

/// <summary>
/// The flat pictures the map cameras look down on: each icon a square a metre wide, turned to face up by its node,
/// and the town's picture as one sheet the size of the painted map.
/// </summary>
public static class MapSprites
{
    static readonly Dictionary<string, Mesh> made = [];

    /// <summary>An icon: a unit square in the node's x-y plane, its picture's top along y, drawn at an alpha.</summary>
    public static Mesh Icon(Texture picture, float alpha = 1, float lift = 0)
    {
        string name = $"map/icon/{picture.Name}/{alpha}/{lift}";
        if (made.TryGetValue(name, out var known))
            return known;
        var up = new Vector3(0, 0, -1);
        Vertex V(float x, float y, float u, float v) => new(new(x, y, -lift), up, Vector3.One, new(1, 0, alpha), new(u, v));
        Vertex[] corners = [V(-0.5f, -0.5f, 0, 1), V(0.5f, -0.5f, 1, 1), V(0.5f, 0.5f, 1, 0), V(-0.5f, 0.5f, 0, 0)];
        var material = new Material(name, Pass.Unlit, picture, CastShadows: false);
        return made[name] = new Mesh(name, corners, [0, 2, 1, 0, 3, 2], [new MeshPart(material, 0, 6)]);
    }

    /// <summary>
    /// The town's sheet, lying flat in its node's frame with world x and z. Blended pictures are drawn far to near by
    /// their middle; a corner left far below keeps the sheet's middle under every icon, so it is always drawn first.
    /// </summary>
    public static Mesh Sheet(Texture picture, Vector2 from, Vector2 to)
    {
        string name = "map/sheet/" + picture.Name;
        if (made.TryGetValue(name, out var known))
            return known;
        var up = Vector3.UnitY;
        Vertex V(float x, float y, float z, float u, float v) => new(new(x, y, z), up, Vector3.One, new(1, 0, 1), new(u, v));
        Vertex[] corners =
        [
            V(from.X, 0, from.Y, 0, 1), V(to.X, 0, from.Y, 1, 1), V(to.X, 0, to.Y, 1, 0), V(from.X, 0, to.Y, 0, 0),
            V(from.X, -4000, from.Y, 0, 1),
        ];
        var material = new Material(name, Pass.Unlit, picture, CastShadows: false);
        return made[name] = new Mesh(name, corners, [0, 2, 1, 0, 3, 2, 4, 4, 4], [new MeshPart(material, 0, 9)]);
    }

    /// <summary>The open sea south of the quay, far past the picture's edge, drawn before the sheet.</summary>
    public static Mesh Sea(Rgba colour, float quay)
    {
        const string name = "map/sea";
        if (made.TryGetValue(name, out var known))
            return known;
        const float Reach = 6000;
        // The unlit pass shows the root of a corner's colour, so the square of the picture's colour matches it.
        var c = new Vector3(colour.R * colour.R, colour.G * colour.G, colour.B * colour.B);
        Vertex V(float x, float y, float z) => new(new(x, y, z), Vector3.UnitY, c, new(1, 0, 1), default);
        Vertex[] corners = [V(-Reach, -0.5f, -Reach), V(Reach, -0.5f, -Reach), V(Reach, -0.5f, quay), V(-Reach, -0.5f, quay), V(0, -2 * Reach, 0)];
        var material = new Material(name, Pass.Unlit, null, CastShadows: false);
        return made[name] = new Mesh(name, corners, [0, 2, 1, 0, 3, 2, 4, 4, 4], [new MeshPart(material, 0, 9)]);
    }
}
