using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>The rating request among the messages: five stars to tap, and a send button once one is tapped.</summary>
public sealed class UI_Rating : Behaviour
{
    public const string RatedKey = "isRating";

    public Node? ButtonOK;

    public UiImage?[] Stars = new UiImage?[5];

    public float fill_Rate;

    protected override void Started()
    {
        foreach (var star in Stars)
            if (star.Alive())
                star.FillAmount = 0;
        ButtonOK?.SetActive(false);
    }

    /// <summary>The first k stars fill.</summary>
    public void Button_Stars(int k)
    {
        ButtonOK?.SetActive(true);
        fill_Rate = k;
        for (int i = 0; i < Stars.Length; i++)
            if (Stars[i].Alive())
                Stars[i]!.FillAmount = Math.Clamp(k - i, 0, 1);
    }

    /// <summary>The rating is kept; it goes nowhere else.</summary>
    public void ButtonApply()
    {
        Prefs.SetInt(RatedKey, 1);
        OnlyFor_Dovrel();
    }

    /// <summary>The message is done and leaves the list.</summary>
    public void OnlyFor_Dovrel() => Get<SMS>()?.Save_state(SMS.Done);

    public void ButtonFinish() => Node.Destroy();
}
