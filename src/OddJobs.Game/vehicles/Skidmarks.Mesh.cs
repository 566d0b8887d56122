using OddJobs.Engine.Graphics;

namespace OddJobs.Game;

public sealed partial class Skidmarks
{
    Vertex[] vertices = [];
    uint[] indices = [];
    readonly MeshPart[] parts = new MeshPart[1];

    /// <summary>Every corner and triangle the ring can ever need, made once; a rebuild only fills them in.</summary>
    Mesh NewMesh()
    {
        vertices = new Vertex[maxMarks * 4];
        indices = new uint[maxMarks * 6];
        parts[0] = new MeshPart(material ?? new Material("skidmarks", Pass.Unlit, CastShadows: false), 0, 0);
        return new Mesh("skidmarks", vertices, indices, parts);
    }

    /// <summary>
    /// Adds a point of a mark and joins it to its wheel's point before; returns its number, or −1 when nothing was
    /// added (a negative intensity).
    /// </summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        if (intensity > 1)
            intensity = 1;
        if (intensity < 0)
            return -1;
        var section = skidmarks[numMarks % maxMarks];
        section.pos = pos + normal * groundOffset;
        section.normal = normal;
        section.intensity = intensity;
        section.lastIndex = lastIndex;
        if (lastIndex != -1)
        {
            var last = skidmarks[lastIndex % maxMarks];
            var along = section.pos - last.pos;
            var side = Vector3.Cross(along, normal);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.Zero;
            section.posl = section.pos + side * markWidth * 0.5f;
            section.posr = section.pos - side * markWidth * 0.5f;
            section.tangent = new Vector4(side, 1);
            if (last.lastIndex == -1)
            {
                last.tangent = section.tangent;
                last.posl = section.pos + side * markWidth * 0.5f;
                last.posr = section.pos - side * markWidth * 0.5f;
            }
        }
        updated = true;
        return numMarks++;
    }

    /// <summary>Joins every point whose predecessor is still in the ring into a quad, darkest where the slide was hardest.</summary>
    void Rebuild()
    {
        var mesh = holder?.Mesh;
        if (mesh == null || vertices.Length == 0)
            return;
        int k = 0;
        int count = Math.Min(numMarks, maxMarks);
        for (int i = 0; i < count; i++)
        {
            var section = skidmarks[i];
            if (section.lastIndex == -1 || section.lastIndex <= numMarks - maxMarks)
                continue;
            var last = skidmarks[section.lastIndex % maxMarks];
            int v = k * 4;
            vertices[v] = Corner(last.posl, last.normal, last.intensity, new Vector2(0, 0));
            vertices[v + 1] = Corner(last.posr, last.normal, last.intensity, new Vector2(1, 0));
            vertices[v + 2] = Corner(section.posl, section.normal, section.intensity, new Vector2(0, 1));
            vertices[v + 3] = Corner(section.posr, section.normal, section.intensity, new Vector2(1, 1));
            int t = k * 6;
            indices[t] = (uint)v;
            indices[t + 1] = (uint)(v + 2);
            indices[t + 2] = (uint)(v + 1);
            indices[t + 3] = (uint)(v + 2);
            indices[t + 4] = (uint)(v + 3);
            indices[t + 5] = (uint)(v + 1);
            k++;
        }
        parts[0] = parts[0] with { Count = k * 6 };
        mesh.Replace(vertices, indices, parts);
    }

    /// <summary>Black, unlit, as see-through as the slide was light.</summary>
    static Vertex Corner(Vector3 at, Vector3 normal, float intensity, Vector2 uv) => new(at, normal, Vector3.Zero, new Vector3(0, 0, intensity), uv);

    /// <summary>The quads the mesh holds now.</summary>
    public int Segments => parts[0].Count / 6;
}
