using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// Gives a townsperson a look of their own on their first frame: face, hair and build from the body's blend shapes,
/// an outfit by role, and now and then a hat, a cap or sunglasses.
/// </summary>
public sealed partial class Random_Human : Behaviour
{
    public enum Human_type
    {
        pedestrian = 0,
        builder = 1,
        police = 2,
        friend = 3,
        pizzeria = 4,
    }

    /// <summary>A blend shape at its full weight.</summary>
    public const float Full = 100;

    public const string HeadgearPath = "Prefabs/Custimization/", MaleOutfit = "Materials/male_", FemaleOutfit = "Materials/female_";

    public Human_type type;
    public bool isMale = true;
    public bool isRand_Sunglasses, isRand_Headdress;

    /// <summary>The head anchor; head props are hung there.</summary>
    public Node? pos_Head;

    public int[] id_face_keys = [], id_hair_keys = [];
    public int id_fat, id_fat_uper, id_thin, id_muscles, id_clock, id_tits, id_hand;

    [Optional]
    public Node? temp_hat;

    public SkinnedMeshRenderer? skin;

    /// <summary>A lighter body drawn in its place, when there is one; it wears the same outfit.</summary>
    [Optional]
    public SkinnedMeshRenderer? skin_lod;

    protected override void Started()
    {
        if (isMale)
            DrawMan();
        else
            DrawWoman();
        if (isRand_Sunglasses && Rng.Range(0, 4) == 1)
            Hang(HeadgearPath + "Sunglasses");
        if (skin != null && skin_lod != null)
            Array.Copy(skin.Materials, skin_lod.Materials, Math.Min(skin.Materials.Length, skin_lod.Materials.Length));
    }

    /// <summary>Swaps whatever is on the head for a hat, over the short crop that fits under one.</summary>
    public void Change_hat(int id)
    {
        temp_hat?.Destroy();
        temp_hat = Hang(HeadgearPath + "Hat_" + id);
        SetShape(Hair(2), Full);
    }

    /// <summary>A weight anywhere from none to full.</summary>
    static float AnyWeight() => Rng.Range(0, 101);

    int Hair(int i) => i < id_hair_keys.Length ? id_hair_keys[i] : -1;

    void SetShape(int index, float weight)
    {
        if (skin != null && index >= 0)
            skin.SetBlendShapeWeight(index, weight);
    }

    /// <summary>Dresses every part of the body in one outfit; an outfit that cannot be found leaves the body bare.</summary>
    void Dress(string path)
    {
        if (skin == null)
            return;
        var outfit = Assets.Exists(path) ? Assets.Load<Material>(path) : null;
        for (int i = 0; i < skin.Materials.Length; i++)
            skin.Materials[i] = outfit;
    }

    /// <summary>Makes a head prop at the head anchor, as its child.</summary>
    Node? Hang(string path)
    {
        if (pos_Head == null || !Assets.Exists(path) || Assets.Load<Template>(path) is not { } template)
            return null;
        var prop = template.Build();
        pos_Head.Add(prop);
        prop.LocalPosition = Vector3.Zero;
        prop.LocalRotation = Quaternion.Identity;
        return prop;
    }

    void RandomHeaddress() => temp_hat = Hang(Rng.Range(0, 2) == 1
        ? HeadgearPath + "Cap_" + Rng.Range(0, 4)
        : HeadgearPath + "Hat_" + Rng.Range(0, 3));
}
