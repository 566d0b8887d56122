using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

/// <summary>
/// Dresses the player: the four material slots of his body (skin, shirt, trousers, shoes) and one cap or hat under
/// his head, from what the store says he wears. Shops preview on it, work shifts put work clothes on it.
/// </summary>
public sealed class Player_body : Behaviour
{
    public const int Slots = 4;
    public const int ShirtSlot = 1;
    public const int HeadgearLayer = 11;
    public const string BodyKey = "id_body";
    public const string HeadgearKey = "id_header";
    public const string MaterialFolder = "Materials/male_";
    public const string HeadgearFolder = "Prefabs/Custimization/";

    /// <summary>The construction vest, which comes with the hard hat.</summary>
    const int WorkVest = 6, HardHat = 3;

    [Optional]
    public SkinnedMeshRenderer? mesh;

    [Optional]
    public Node? pos_Head;

    [Optional]
    public Node? temp_cap;

    /// <summary>The player's shadow blob; the gym hides and shows it.</summary>
    [Optional]
    public Node? shadow;

    public Material?[] mats = new Material?[Slots];

    public int[] id_mats = new int[Slots];

    protected override void Started() => Load_Clothes();

    /// <summary>Dresses from the store.</summary>
    public void Load_Clothes()
    {
        for (int i = 0; i < Slots; i++)
        {
            id_mats[i] = Prefs.GetInt(BodyKey + i);
            mats[i] = Assets.Load<Material>(MaterialFolder + id_mats[i]);
        }
        RemoveHeadgear();
        string header = Prefs.GetString(HeadgearKey);
        if (header != "" && pos_Head != null)
            temp_cap = Assets.Load<Template>(HeadgearFolder + header)?.Spawn(pos_Head, pos_Head.Position, pos_Head.Rotation);
        PutOnHeadgearLayer();
        Dress();
    }

    /// <summary>Previews one slot; nothing is stored.</summary>
    public void Clothe(int slot, int material)
    {
        if (slot < 0 || slot >= Slots)
            return;
        mats[slot] = Assets.Load<Material>(MaterialFolder + material);
        Dress();
    }

    /// <summary>Previews headgear: kind 0 a cap, 1 a hat, anything else none.</summary>
    public void Clothe_caps(int kind, int id)
    {
        RemoveHeadgear();
        string? name = kind switch
        {
            0 => "Cap_" + id,
            1 => "Hat_" + id,
            _ => null,
        };
        if (name != null && pos_Head != null && Assets.Load<Template>(HeadgearFolder + name) is { } template)
        {
            // The headgear keeps its own placement under the head.
            temp_cap = template.Build();
            pos_Head.Add(temp_cap);
        }
        PutOnHeadgearLayer();
        Assets.ReleaseUnused();
    }

    public void Clothe_Save()
    {
        for (int i = 0; i < Slots; i++)
            Prefs.SetInt(BodyKey + i, id_mats[i]);
    }

    /// <summary>Work clothes in the shirt slot for a shift; the vest brings the hard hat. Nothing is stored.</summary>
    public void Work_dress(int id)
    {
        id_mats[ShirtSlot] = id;
        mats[ShirtSlot] = Assets.Load<Material>(MaterialFolder + id);
        Dress();
        if (id == WorkVest)
            Clothe_caps(1, HardHat);
    }

    void RemoveHeadgear()
    {
        if (temp_cap.Alive())
            temp_cap.Destroy();
        temp_cap = null;
    }

    void PutOnHeadgearLayer()
    {
        if (!temp_cap.Alive())
            return;
        temp_cap.Layer = HeadgearLayer;
        foreach (var child in temp_cap.Children)
            child.Layer = HeadgearLayer;
    }

    void Dress()
    {
        if (mesh != null)
            for (int i = 0; i < Slots; i++)
                mesh.Materials[i] = mats[i];
        Assets.ReleaseUnused();
    }
}
