namespace OddJobs.Content.kit;

/// <summary>Small life about the pavement: pigeons pecking between the slabs.</summary>
public static class Critters
{
    /// <summary>A pigeon standing on the ground, its body lofted from tail to breast; peck tips it forward (degrees).</summary>
    public static void Pigeon(MeshBuilder b, Vector3 foot, float yaw, float peck = 0)
    {
        using var at = b.At(foot, yaw);
        var grey = OddJobs.Engine.Graphics.Rgba.Hex("98A2BC").Linear;
        var legs = OddJobs.Engine.Graphics.Rgba.Hex("E07060").Linear;
        b.Blob(0, 0, 0.14f, 0.2f, 0.3f);
        foreach (int s in Shapes.Sides)
            b.Tube(legs, 0.007f, 0.007f, 3, new Vector3(s * 0.025f, 0.08f, 0), new Vector3(s * 0.025f, 0.005f, 0), new Vector3(s * 0.03f, 0.005f, 0.04f));
        using var body = b.At(Matrix4x4.CreateRotationX(peck * MathF.PI / 180) * Matrix4x4.CreateTranslation(0, 0.09f, 0));
        b.Loft([Lofts.Section(-0.21f, 0, 0.035f, 0.005f, 8), Lofts.Section(-0.1f, 0.02f, 0.04f, 0.03f, 8), Lofts.Section(0, 0.04f, 0.066f, 0.062f, 8),
            Lofts.Section(0.07f, 0.06f, 0.052f, 0.058f, 8), Lofts.Section(0.11f, 0.07f, 0.012f, 0.02f, 8)], (i, _) => i == 0 ? grey * 0.4f : grey);
        b.Tube(OddJobs.Engine.Graphics.Rgba.Hex("4E8088").Linear, 0.042f, 0.026f, 6, new Vector3(0, 0.07f, 0.06f), new Vector3(0, 0.15f, 0.085f));
        b.Ball(new(0, 0.165f, 0.092f), 0.032f, grey * 0.7f, 6);
        b.Tube(Palette.Orange.Linear, 0.01f, 0.001f, 4, new Vector3(0, 0.163f, 0.115f), new Vector3(0, 0.155f, 0.15f));
    }
}
