/*
 * Adds a house's roof to the caller's MeshBuilder: Build switches on the roof kind, then puts a
 * chimney on whichever roof it made. The pitched and mansard roofs also call Dormers. Coordinates
 * are the house's own: x is centred, the front wall stands at z = 0, the back at z = -depth, and y
 * = Height is the wall top. One number is drawn from rng per roof, so the chimney's side depends
 * on the draws made before.
 */
namespace OddJobs.Content.kit;

/// <summary>
/// The four roofs over a house, each ending its silhouette differently against the sky: banded tiles with dormers,
/// a slate mansard, a parapet with a pediment, and a street-facing gable with a round window. Every roof has a chimney.
/// </summary>
public static class Roofs
{
    /// <summary>
    /// The rise from wall top to ridge is fixed, so a deeper house gets a shallower slope.
    /// </summary>
    const float Pitch = 2.9f;

    public static void Build(MeshBuilder b, Building house, Random rng)
    {
        float w = house.Width, d = house.Depth, h = house.Height;
        var roof = house.RoofColour.Linear;
        var wall = house.Wall.Linear;
        var trim = Palette.Trim.Linear;
        switch (house.Roof)
        {
            case Roof.Pitched:
                int courses = house.Lean ? 3 : 7;
                foreach (int s in Shapes.Sides)
                    for (int i = 0; i < courses; i++)
                    {
                        // Courses of tiles as shallow steps, alternately lighter, so the slope reads at a glance.
                        float a = i / (float)courses, c = (i + 1f) / courses, reach = d / 2 + 0.45f;
                        // Each course is 0.16 thick at its lower edge and 0.08 at its upper, so
                        // the next one starts with a small step. With d = 8 and seven courses, the
                        // first front one runs from z = 0.45 at h to about z = -0.19 at h + 0.41.
                        b.ExtrudeX(-w / 2 - 0.2f, w / 2 + 0.2f, roof * (i % 2 == 0 ? 1 : 0.86f),
                            new(-d / 2 + s * reach * (1 - a), h + Pitch * a),
                            new(-d / 2 + s * reach * (1 - a), h + Pitch * a + 0.16f),
                            new(-d / 2 + s * reach * (1 - c), h + Pitch * c + 0.08f),
                            new(-d / 2 + s * reach * (1 - c), h + Pitch * c));
                    }
                b.ExtrudeX(-w / 2, w / 2, wall * 0.9f, new(0, h), new(-d / 2, h + Pitch - 0.05f), new(-d, h));
                Dormers(b, house, roof);
                break;
            case Roof.Mansard:
                Vector3[] Rim(float inset, float y) => [new(-w / 2 + inset, y, -inset), new(w / 2 - inset, y, -inset), new(w / 2 - inset, y, -d + inset), new(-w / 2 + inset, y, -d + inset)];
                // A negative inset overhangs the walls. The last rim is inset by 3 on all sides,
                // so width and depth must exceed 6 for it to keep any area.
                b.Loft([Rim(-0.15f, h), Rim(0.9f, h + 2.2f), Rim(0.8f, h + 2.3f), Rim(3, h + 3)], (i, _) => i == 1 ? trim : roof, smooth: false);
                Dormers(b, house, roof);
                break;
            case Roof.Parapet:
                b.Box(new(0, h + 0.3f, -d / 2), new(w, 0.6f, d), wall, footShade: 0.8f, skip: Faces.Bottom);
                // The coping spans h + 0.59 to h + 0.71, overlapping the parapet's top by 0.01 to
                // leave no gap.
                b.Box(new(0, h + 0.65f, -d / 2), new(w + 0.2f, 0.12f, d + 0.2f), trim, footShade: 0.85f);
                b.ExtrudeZ(-0.3f, 0.06f, trim, new(-1.7f, h + 0.6f), new(1.7f, h + 0.6f), new(1.1f, h + 1.15f), new(0, h + 1.45f), new(-1.1f, h + 1.15f));
                break;
            case Roof.Gable:
                // The rise follows the width, keeping the slope near 40 degrees: a width of 10
                // rises 4.2.
                float g = w * 0.42f;
                b.ExtrudeZ(-d, 0, wall, new(-w / 2, h), new(w / 2, h), new(0, h + g));
                foreach (int s in Shapes.Sides)
                {
                    b.ExtrudeZ(-d - 0.2f, 0.4f, roof, new(s * (w / 2 + 0.3f), h - 0.15f), new(s * (w / 2 + 0.3f), h + 0.1f), new(0, h + g + 0.35f), new(0, h + g + 0.1f));
                    b.ExtrudeZ(0, 0.3f, trim, new(s * (w / 2 + 0.2f), h - 0.3f), new(s * (w / 2 + 0.2f), h - 0.08f), new(0, h + g + 0.1f), new(0, h + g - 0.15f));
                }
                // The discs sit 0.02 and 0.04 in front of the wall so that neither shares a plane
                // with what is behind it.
                b.Disc(new(0, h + g * 0.4f, 0.02f), 0.55f, trim, 14);
                using (b.With(new Finish(Gloss: 0.5f)))
                    b.Disc(new(0, h + g * 0.4f, 0.04f), 0.4f, Palette.WindowDeep.Shade(1.4f), 14);
                break;
        }
        // Gives -1 or 1, so the chimney stands a third of the width left or right of centre.
        float cx = (rng.Next(2) * 2 - 1) * w * 0.33f;
        b.Box(new(cx, h + 2, -d * 0.4f), new(0.7f, 3, 0.9f), Palette.Terracotta.Shade(1.05f), footShade: 0.7f, skip: Faces.Bottom);
        b.Box(new(cx, h + 3.5f, -d * 0.4f), new(0.86f, 0.16f, 1.06f), trim);
    }

    /// <summary>Two small gabled dormers with windows, set into the front slope.</summary>
    static void Dormers(MeshBuilder b, Building house, Vector3 roof)
    {
        // The scope must end before the next pass, or the second dormer would be placed relative
        // to the first.
        foreach (int s in Shapes.Sides)
            using (b.At(new Vector3(s * house.Width * 0.23f, house.Height + 0.35f, -0.3f)))
            {
                b.Box(new(0, 0.6f, -0.9f), new(1.15f, 1.2f, 1.8f), Palette.Trim.Shade(0.95f), skip: Faces.Bottom | Faces.Back);
                b.ExtrudeZ(-2.2f, 0.15f, roof, new(-0.78f, 1.15f), new(0.78f, 1.15f), new(0, 1.75f));
                b.Box(new(0, 0.62f, 0.01f), new(0.75f, 0.85f, 0.04f), Palette.Trim.Linear);
                using (b.With(new Finish(Gloss: 0.5f)))
                    b.Panel(-0.28f, 0.28f, 0.28f, 0.95f, 0.035f, Palette.WindowGlass.Shade(0.8f), Palette.WindowDeep.Linear);
            }
    }
}
