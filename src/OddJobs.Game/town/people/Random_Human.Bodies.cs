/*
 * Draws a townsperson's look by setting blend-shape weights on the skin, then dressing it in one
 * numbered outfit. Started calls either DrawMan or DrawWoman, once, according to isMale. Shapes
 * that are not drawn are left as they were rather than reset, so both methods build on the body's
 * starting weights. Missing hair keys come back from Hair as -1, which SetShape ignores.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>The draws of a man's and a woman's look.</summary>
public sealed partial class Random_Human
{
    void DrawMan()
    {
        // A friend or pizzeria man keeps the face and build his body came with; only his outfit is
        // set below.
        if (type is not (Human_type.friend or Human_type.pizzeria))
        {
            foreach (int key in id_face_keys)
                SetShape(key, AnyWeight());
            // The upper bound is exclusive: 0 and 4 fall through, so two draws in five leave the
            // build alone.
            switch (Rng.Range(0, 5))
            {
                case 3:
                    SetShape(id_thin, AnyWeight());
                    SetShape(id_fat, AnyWeight());
                    break;
                case 2:
                    SetShape(id_thin, Full);
                    break;
                case 1:
                    SetShape(id_fat, Full);
                    break;
            }
            if (Rng.Range(0, 3) == 1)
                SetShape(id_muscles, Full);
            if (Rng.Range(0, 2) == 1)
                SetShape(id_clock, Full);
        }
        switch (type)
        {
            case Human_type.pedestrian:
                // Draws -1, 0 or 1, so one in three gets headgear, and the others a hairstyle
                // instead.
                if (isRand_Headdress && Rng.Range(-1, 2) < 0)
                    RandomHeaddress();
                else
                    HairStyle();
                Dress(MaleOutfit + Rng.Range(0, 6));
                break;
            case Human_type.builder:
                Dress(MaleOutfit + 6);
                // Kept in temp_hat so that Change_hat can destroy it before hanging another.
                temp_hat = Hang(HeadgearPath + "Hat_3");
                break;
            case Human_type.police:
                Dress(MaleOutfit + 7);
                temp_hat = Hang(HeadgearPath + "Hat_4");
                break;
            case Human_type.friend:
                Dress(MaleOutfit + 4);
                break;
            case Human_type.pizzeria:
                Dress(MaleOutfit + 8);
                break;
        }
    }

    /// <summary>One of six ways a man wears his hair, bare-headed.</summary>
    void HairStyle()
    {
        // Style 0 has no case and sets no hair shape, which makes it the sixth way.
        int style = Rng.Range(0, 6);
        float w = Rng.Range(0, 101);
        switch (style)
        {
            case 1:
                SetShape(Hair(0), Full);
                if (Rng.Range(0, 2) == 1)
                    SetShape(Hair(1), AnyWeight());
                if (Rng.Range(0, 2) == 1)
                    SetShape(Hair(4), AnyWeight());
                break;
            case 2:
                SetShape(Hair(1), w);
                break;
            case 3:
                SetShape(Hair(2), Full);
                break;
            case 4:
                SetShape(Hair(3), w);
                break;
            case 5:
                SetShape(Hair(4), Full);
                break;
        }
    }

    void DrawWoman()
    {
        (int From, int To)[] faceRanges = [(-50, 101), (-30, 101), (-100, 101), (-100, 101), (-50, 101)];
        for (int i = 0; i < faceRanges.Length; i++)
        {
            float w = Rng.Range(faceRanges[i].From, faceRanges[i].To);
            if (i < id_face_keys.Length)
                SetShape(id_face_keys[i], w);
        }
        if (isRand_Headdress && Rng.Range(-1, 2) < 0)
        {
            // Hair shape 1 goes with headgear here, whatever gets hung.
            SetShape(Hair(1), Full);
            RandomHeaddress();
        }
        else
        {
            switch (Rng.Range(0, 3))
            {
                case 1:
                    SetShape(Hair(0), Full);
                    break;
                case 2:
                    SetShape(Hair(1), Full);
                    break;
            }
        }
        SetShape(id_tits, Rng.Range(0, 2) == 1 ? Full : 0);
        switch (Rng.Range(0, 3))
        {
            case 2:
                SetShape(id_thin, 50);
                break;
            case 1:
                SetShape(id_fat, Full);
                SetShape(id_fat_uper, Full);
                break;
        }
        // One draw picks both outfit and hand shape: outfits 2 and 3 come with id_hand at full, 0
        // and 1 without.
        int a = Rng.Range(0, 4);
        if (a >= 2)
            SetShape(id_hand, Full);
        Dress(FemaleOutfit + a);
    }
}
