using OddJobs.Content.kit;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>
/// What a thief carries out of a flat, in one armful: a small television with a boxed games set on top and a
/// handbag hooked over the lot.
/// </summary>
public static class Loot
{
    const float TvWidth = 0.46f, TvHeight = 0.34f, TvDepth = 0.3f, Mass = 12;

    static readonly Rgba TvShell = Rgba.Hex("E8E2D4"), Screen = Rgba.Hex("2C4460"), BoxPaint = Palette.Teal, Handbag = Rgba.Hex("B0463C");

    /// <summary>The armful's origin is where the hands hold the television's sides.</summary>
    public static Node Steal() =>
        Carried.Thing(Type_pick_Obj.Steal, Models.Get("jobs/loot", Build),
            boxCentre: new Vector3(0, 0.04f, 0), boxSize: new Vector3(TvWidth, TvHeight + 0.08f, TvDepth), mass: Mass,
            gripHalfWidth: TvWidth / 2, heldAt: new Vector3(0, -0.06f, 0));

    static void Build(MeshBuilder b)
    {
        float bottom = -TvHeight / 2;
        var shell = TvShell.Linear;
        // A boxy set with a rounded screen facing out, two knobs and short feet.
        b.Block(new Vector3(0, bottom, 0), new Vector3(TvWidth, TvHeight, TvDepth), shell, 0.04f);
        using (b.With(new Finish(Gloss: 0.8f)))
            b.Box(new Vector3(-0.04f, 0, TvDepth / 2 + 0.002f), new Vector3(TvWidth - 0.16f, TvHeight - 0.08f, 0.012f), Screen.Linear, 0.03f);
        foreach (float y in new[] { 0.05f, -0.04f })
            b.Ball(new Vector3(TvWidth / 2 - 0.055f, y, TvDepth / 2 + 0.006f), new Vector3(0.018f, 0.018f, 0.01f), Palette.Iron.Linear, 6);
        // A pale sheen across the top corner of the glass.
        using (b.With(new Finish(Glow: 0.2f)))
            b.Box(new Vector3(-0.1f, 0.07f, TvDepth / 2 + 0.009f), new Vector3(0.1f, 0.025f, 0.002f), Palette.Sheen.Linear);
        // The boxed set on top, a gold stripe across its lid.
        b.Block(new Vector3(0.02f, TvHeight / 2, -0.02f), new Vector3(0.3f, 0.08f, 0.22f), BoxPaint.Linear, 0.012f);
        b.Box(new Vector3(0.02f, TvHeight / 2 + 0.081f, -0.02f), new Vector3(0.3f, 0.004f, 0.05f), Palette.Gold.Linear);
        // The handbag's strap over the box, the bag hanging down the front left.
        var bag = Handbag.Linear;
        b.Block(new Vector3(-0.14f, -0.05f, TvDepth / 2 + 0.04f), new Vector3(0.16f, 0.13f, 0.06f), bag, 0.025f);
        b.Tube(bag * 0.8f, 0.008f, 0.008f, 4, new Vector3(-0.2f, 0.08f, TvDepth / 2 + 0.04f), new Vector3(-0.19f, TvHeight / 2 + 0.1f, 0.02f),
            new Vector3(-0.09f, TvHeight / 2 + 0.1f, 0.02f), new Vector3(-0.08f, 0.08f, TvDepth / 2 + 0.04f));
        b.Box(new Vector3(-0.14f, 0.05f, TvDepth / 2 + 0.072f), new Vector3(0.05f, 0.02f, 0.004f), Palette.Gold.Linear);
    }
}
