using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>
/// The site's timber: a bundle of planks strapped together and carried across the forearms, and the work form, a
/// shuttering panel of boards on two battens that concrete is poured against.
/// </summary>
public static class Timber
{
    const float PlankLength = 1.4f, PlankWidth = 0.14f, PlankThickness = 0.028f;

    const float FormWidth = 0.8f, FormHeight = 0.6f;

    const float WoodMass = 14, FormMass = 10;

    static readonly Rgba Pine = Rgba.Hex("DDB07A"), Batten = Rgba.Hex("B98552"), Strap = Rgba.Hex("F7A82B");

    /// <summary>Four planks, two by two, lengthwise across the body, with a strap at either end.</summary>
    public static Node Wood() =>
        Carried.Thing(Type_pick_Obj.Wood, Models.Get("jobs/planks", Planks),
            boxCentre: new Vector3(0, 0.02f, 0.03f), boxSize: new Vector3(PlankLength, 2 * PlankThickness + 0.01f, 2 * PlankWidth + 0.01f), mass: WoodMass,
            gripHalfWidth: 0.26f, heldAt: new Vector3(0, -0.04f, 0.03f));

    /// <summary>The panel is carried on edge before the body, its boards facing out.</summary>
    public static Node WorkForm() =>
        Carried.Thing(Type_pick_Obj.WorkForm, Models.Get("jobs/work-form", Form),
            boxCentre: new Vector3(0, -0.1f, 0.06f), boxSize: new Vector3(FormWidth, FormHeight, 0.08f), mass: FormMass,
            gripHalfWidth: FormWidth / 2, heldAt: new Vector3(0, -0.1f, 0.06f));

    static void Planks(MeshBuilder b)
    {
        var rng = new Random(8);
        for (int layer = 0; layer < 2; layer++)
            for (int i = 0; i < 2; i++)
            {
                var tint = Pine.Linear * (0.9f + rng.NextSingle() * 0.16f);
                float z = 0.03f + (i - 0.5f) * (PlankWidth + 0.004f), y = layer * (PlankThickness + 0.003f);
                b.Box(new Vector3((rng.NextSingle() - 0.5f) * 0.04f, y, z), new Vector3(PlankLength, PlankThickness, PlankWidth), tint, 0.006f);
                // Knots show as darker spots on the top boards.
                if (layer == 1)
                    b.Ball(new Vector3(-0.3f + i * 0.45f, y + PlankThickness / 2, z + 0.02f), new Vector3(0.018f, 0.002f, 0.012f), Batten.Linear * 0.7f, 5);
            }
        foreach (int side in Shapes.Sides)
            b.Box(new Vector3(side * 0.5f, PlankThickness / 2, 0.03f), new Vector3(0.035f, 2 * PlankThickness + 0.018f, 2 * PlankWidth + 0.022f), Strap.Linear, 0.004f);
    }

    static void Form(MeshBuilder b)
    {
        const int boards = 4;
        float h = FormHeight / boards, bottom = -0.1f - FormHeight / 2;
        var rng = new Random(9);
        for (int i = 0; i < boards; i++)
            b.Box(new Vector3(0, bottom + h * (i + 0.5f), 0.08f), new Vector3(FormWidth, h - 0.008f, 0.024f), Pine.Linear * (0.88f + rng.NextSingle() * 0.18f), 0.005f);
        foreach (int side in Shapes.Sides)
            b.Box(new Vector3(side * (FormWidth / 2 - 0.08f), -0.1f, 0.045f), new Vector3(0.06f, FormHeight + 0.04f, 0.045f), Batten.Linear, 0.008f);
        // Nail heads where the boards meet the battens.
        foreach (int side in Shapes.Sides)
            for (int i = 0; i < boards; i++)
                b.Box(new Vector3(side * (FormWidth / 2 - 0.08f), bottom + h * (i + 0.5f), 0.093f), new Vector3(0.012f, 0.012f, 0.004f), Palette.Iron.Linear);
    }
}
