using OddJobs.Content.player;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Game;

namespace OddJobs.Content.town.people;

/// <summary>
/// The townspeople: a man or a woman whose face, hair, build, outfit and headgear are drawn on the first frame by
/// role, with hands that hold props and carry things, a head that turns to the player, and the idle poses.
/// </summary>
public static class Townsfolk
{
    public const string WalkerMale = PeopleAssets.PeoplePath + "Walker_male", WalkerFemale = PeopleAssets.PeoplePath + "Walker_female";

    /// <summary>The templates of the people who walk the pavements, as the traffic spawner chooses among them.</summary>
    public static readonly List<string> WalkerNames = [WalkerMale, WalkerFemale];

    public const string PickUpPoint = "PickUpPoint", PropGrip = "PropGrip";

    /// <summary>A person of a role; walkers, sitters and drivers are made from this and add their own behaviours.</summary>
    public static Node Make(string name, bool male, Random_Human.Human_type type = Random_Human.Human_type.pedestrian)
    {
        bool cook = male && type == Random_Human.Human_type.pizzeria;
        var person = People.Build(name, new Look(!male, male ? "Materials/male_1" : "Materials/female_0", [],
            Headgear: cook ? PeopleAssets.Headgear + "ChefHat" : null, Apron: cook));
        var m = male ? BodyMeasures.Male : BodyMeasures.Female;
        var animator = person.Get<Animator>()!;
        animator.Controller = TownsfolkControllers.Person(m.Scale);
        // Townspeople keep their feet on the ground; nothing of theirs jumps or falls.
        animator.SetBool("OnGround", true);
        var skin = person.Find(People.BodyNode)!.Get<SkinnedMeshRenderer>()!;
        var looks = person.Add(new Random_Human
        {
            type = type,
            isMale = male,
            isRand_Sunglasses = true,
            isRand_Headdress = type == Random_Human.Human_type.pedestrian,
            pos_Head = person.FindDeep(People.HeadAnchor),
            skin = skin,
        });
        LooksOfTheBody(looks, male);
        Hands(person, animator);
        Ragdolls.Give(person);
        return person;
    }

    /// <summary>The body's blend shapes by what the look-maker draws.</summary>
    static void LooksOfTheBody(Random_Human looks, bool male)
    {
        looks.id_face_keys = BodyShapes.Face;
        looks.id_hair_keys = BodyShapes.Hair;
        looks.id_fat = BodyShapes.Fat;
        looks.id_fat_uper = BodyShapes.FatUpper;
        looks.id_thin = BodyShapes.Thin;
        // A man's "clock" is his full beard; a woman's hand carries her bag.
        looks.id_muscles = male ? BodyShapes.Muscles : -1;
        looks.id_clock = male ? BodyShapes.Beard : -1;
        looks.id_tits = male ? -1 : BodyShapes.Bust;
        looks.id_hand = male ? -1 : BodyShapes.Bag;
    }

    /// <summary>The point between the hands where carried things go, the grip for props, and the hands' and head's goals.</summary>
    static void Hands(Node person, Animator animator)
    {
        var chest = person.FindDeep("Chest") ?? person;
        var between = chest.Child(PickUpPoint);
        between.LocalPosition = new Vector3(0, 0.02f, 0.34f);
        var grip = (person.FindDeep("Hand.R") ?? person).Child(PropGrip);
        grip.LocalPosition = new Vector3(-0.012f, -0.02f, 0.02f);
        var hands = person.Add(new IK_Manager_AI { anim = animator, pick_Up_Point = between });
        hands.base_IK.pos_right_hand = grip;
        // Where the hands rest on a bench: on the thighs, just behind the knees.
        hands.base_IK.pos_IK_BenchSittingIdle_RH = new Vector3(0.13f, 0.6f, 0.3f);
        hands.base_IK.pos_IK_BenchSittingIdle_LH = new Vector3(-0.13f, 0.6f, 0.3f);
        // The phone hand beside the right cheek, measured from the middle of the skull and a metre under it.
        hands.base_IK.pos_IK_PhoneIdle_RH = new Vector3(0.15f, -1.05f, 0.06f);
    }
}
