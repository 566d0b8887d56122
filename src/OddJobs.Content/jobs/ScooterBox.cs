using OddJobs.Content.kit;
using OddJobs.Content.vehicles.models;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.jobs;

/// <summary>
/// The delivery box on a two-wheeler's rack as a store for one pizza: steam curls from its lid while a pizza rides
/// in it, and a pulsing gold ghost of the box shows where to put the pizza when the job asks for it.
/// </summary>
public static class ScooterBox
{
    /// <summary>The volume the cast finds reaches a little past the box, so that it is found from beside the scooter.</summary>
    const float Reach = 0.12f, PulseSeconds = 1.1f;

    public static void Fit(Node box)
    {
        box.Tag = IK_Manager.StockTag;
        box.Layer = IK_Manager.PickUpLayer;
        var found = box.Add<BoxCollider>();
        found.Center = new Vector3(0, PizzaBox.Height / 2, 0);
        found.Size = new Vector3(PizzaBox.Width + Reach, PizzaBox.Height + Reach, PizzaBox.Width + Reach);
        found.IsTrigger = true;

        var steam = box.Child("Hot Pizza");
        steam.Add(new MeshRenderer { Mesh = Steam, CastShadows = false });
        steam.SetActive(false);
        var ghost = box.Child("Put It Here");
        ghost.Add(new MeshRenderer { Mesh = Ghost, CastShadows = false });
        ghost.Add<Animator>().Controller = new AnimatorController()
            .State("Pulse", new Clip("Pulse", PulseSeconds) { Loop = true }
                .Curve("", "scale", new(0, 1), new(PulseSeconds / 2, 1.08f), new(PulseSeconds, 1)))
            .Default("Pulse");
        ghost.SetActive(false);
        box.Add(new Obj_stock { type = Type_pick_Obj.Pizza, Stock_obj = [steam], Count = 0, plant_place = ghost });
    }

    /// <summary>Three soft wisps rising from the lid.</summary>
    static Mesh Steam => Models.Get("jobs/box-steam", b =>
    {
        using var clear = b.With(Materials.Glass);
        var white = Palette.Paper.Linear;
        float top = PizzaBox.Height + 0.04f;
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 0.13f, lean = i % 2 == 0 ? 1 : -1;
            using (b.With(new Finish(Glow: 0.4f, Alpha: 0.55f - i % 2 * 0.1f)))
                b.Tube(white, 0.028f, 0.012f, 6,
                    new Vector3(x, top, 0), new Vector3(x + lean * 0.04f, top + 0.1f, 0.02f),
                    new Vector3(x - lean * 0.03f, top + 0.2f, -0.01f), new Vector3(x + lean * 0.03f, top + 0.3f, 0));
        }
    });

    /// <summary>A see-through gold box round the real one, its edges brighter.</summary>
    static Mesh Ghost => Models.Get("jobs/box-ghost", b =>
    {
        using var clear = b.With(Materials.Glass);
        var gold = Palette.Gold.Linear;
        float w = PizzaBox.Width + 0.08f, h = PizzaBox.Height + 0.08f;
        using (b.With(new Finish(Glow: 0.9f, Alpha: 0.3f)))
            b.Box(new Vector3(0, h / 2 - 0.03f, 0), new Vector3(w, h, w), gold, 0.03f);
        using (b.With(new Finish(Glow: 1, Alpha: 0.85f)))
            foreach (int sx in Shapes.Sides)
                foreach (int sz in Shapes.Sides)
                    b.Box(new Vector3(sx * w / 2, h / 2 - 0.03f, sz * w / 2), new Vector3(0.025f, h + 0.02f, 0.025f), gold);
    });
}
