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

    public Human_type type;
    public bool isMale = true;
    public bool isRand_Sunglasses, isRand_Headdress;

    /// <summary>The head anchor; head props are hung there.</summary>
    public Node? pos_Head;

    public int[] id_face_keys = [], id_hair_keys = [];
    public int id_fat, id_fat_uper, id_thin, id_muscles, id_clock, id_tits, id_hand;

    public Node? temp_hat;

    public SkinnedMeshRenderer? skin, skin_lod;
}
