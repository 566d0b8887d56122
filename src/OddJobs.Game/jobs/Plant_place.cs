using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// A glowing ghost of a thing on the spot where the player is to set it: it breathes in and out until the thing is
/// set there, then the real one stands in its place and the ghost goes.
/// </summary>
public sealed class Plant_place : Behaviour
{
    /// <summary>The glow breathes between these.</summary>
    const float Brightest = 0.7f, Faintest = 0.25f;

    public const string PlantMessage = "Plant", PlantGenerator = "Plant_generator";

    public Type_pick_Obj type = Type_pick_Obj.Generator;

    /// <summary>The ghost's renderer, whose glow breathes; the others below share it.</summary>
    [Optional]
    public MeshRenderer? mat;

    /// <summary>The glow breathes.</summary>
    public bool isOpacity;

    public bool isOpacityUP;

    /// <summary>How much the glow changes a frame.</summary>
    public float speed = 0.01f;

    public float opacity = Faintest;

    public MeshRenderer?[] replace_material_object = [];

    protected override void Started()
    {
        isOpacityUP = true;
        var owner = type == Type_pick_Obj.WorkForm ? Node.Parent ?? Node : Node;
        mat = owner.Get<MeshRenderer>() ?? mat;
        Share();
    }

    protected override void Tick()
    {
        if (!isOpacity)
            return;
        opacity += isOpacityUP ? speed : -speed;
        if (opacity >= Brightest)
            isOpacityUP = false;
        else if (opacity <= Faintest)
            isOpacityUP = true;
        if (mat != null)
            mat.Alpha = opacity;
        Share();
    }

    void Share()
    {
        if (mat == null)
            return;
        foreach (var r in replace_material_object)
            if (r != null)
                r.Alpha = mat.Alpha;
    }

    /// <summary>Its own renderer was rebuilt: take it again.</summary>
    public void RefreshMaterial() => mat = Node.Get<MeshRenderer>();

    /// <summary>A thing set on this place: one of its kind stands fast in the ghost's place; wood goes to its form.</summary>
    public void Plant(Node thing)
    {
        var carried = thing.Get<Pick_up_object>();
        var kind = carried?.type;
        if (kind == type)
        {
            thing.Tag = "Untagged";
            if (kind == Type_pick_Obj.Generator)
                thing.Send(PlantGenerator);
            // It stands on the place on its foot; its origin is up where the hands held it.
            thing.SetPositionAndRotation(Node.Position + Node.Up * carried!.FootBelowOrigin(), Node.Rotation);
            if (thing.Get<Rigidbody>() is { } body)
                body.IsKinematic = true;
            Node.SetActive(false);
        }
        else if (kind == Type_pick_Obj.Wood && type == Type_pick_Obj.WorkForm && Node.Parent is { } form)
        {
            form.Parent?.Send(PlantMessage, form);
            thing.SetActive(false);
        }
    }
}
