/*
 * Moves the money counter on the screen toward the stored sum and runs the popup beside it.
 * player_money is the target last read from the store and player_money_temp the amount shown;
 * while they differ the counter eases, and once they are equal the store is read again. The reward
 * panel halts all this by clearing isCanLerp_money.
 */
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

public sealed partial class UI_element
{
    /// <summary>The counter eases toward the stored money, with one popup for the change that set it going.</summary>
    void RunMoney()
    {
        if (!isCanLerp_money)
            return;
        // With 100 shown and 150 stored, this call only takes 150 as the target; the next one
        // shows "+$50" and starts easing. A change made during the easing waits until the counter
        // settles.
        if (player_money_temp == player_money)
        {
            player_money = Prefs.GetInt(MoneyKey);
            return;
        }
        if (anim_player_money_add != null && anim_player_money_add.Current().Name == PopupHidden)
        {
            float change = player_money - player_money_temp;
            anim_player_money_add.SetBool(PopupExit, false);
            bool gain = change > 0;
            ShowPopup(gain ? "+$" + Whole(change) : "-$" + Whole(-change), gain ? color_add_money : color_remove_money, gain ? 0 : 1);
        }
        // The clamp keeps a long frame from carrying the counter past its target.
        player_money_temp = float.Lerp(player_money_temp, player_money, Math.Clamp(MoneyEase * Clock.Delta, 0, 1));
        // The counter settles only when it is close and the popup has finished. Setting the two
        // exactly equal is what lets the comparison above read the store again.
        if (MathF.Abs(player_money_temp - player_money) < MoneySettle && PopupPlayedThrough())
        {
            anim_player_money_add?.SetBool(PopupExit, true);
            anim_player_money_add?.Play(PopupHidden);
            player_money_temp = player_money;
        }
        ShowMoney();
    }

    /// <summary>Tells the player that the money does not cover a price.</summary>
    public void Not_enough_player_money()
    {
        string text = localization_modules.Length > 0 ? localization_modules[0].name : "";
        ShowPopup(text, color_remove_money, 2);
    }

    /// <summary>
    /// The clip number is 0 for a gain, 1 for a loss and 2 for too little money; a missing clip
    /// just plays no sound.
    /// </summary>
    void ShowPopup(string text, Engine.Graphics.Rgba color, int clip)
    {
        if (text_player_money_add != null)
        {
            text_player_money_add.Text = text;
            text_player_money_add.Color = color;
        }
        if (audioSorce_money != null && clip < audio_clip_money.Length && audio_clip_money[clip] is { } sound)
            audioSorce_money.PlayOneShot(sound);
        anim_player_money_add?.Play(PopupShow);
    }

    bool PopupPlayedThrough() => anim_player_money_add == null || anim_player_money_add.Current().NormalizedTime >= 1;

    void ShowMoney()
    {
        if (text_player_money != null)
            text_player_money.Text = "$" + Whole(player_money_temp);
    }

    /// <summary>To the nearest whole number, halves to the even neighbour.</summary>
    static string Whole(float amount) => MathF.Round(amount, MidpointRounding.ToEven).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
}
