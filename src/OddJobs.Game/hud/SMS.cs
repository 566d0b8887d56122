using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>One message in the phone's list: who sent it, what it says, and whether it is new.</summary>
public sealed class SMS : Behaviour
{
    public const int Hidden = 0, New = 1, Read = 2, Done = 3;

    public string key_loc_sender = "", key_loc_sms = "";

    public UiText? text_sender, text_sms;

    /// <summary>The "new" mark.</summary>
    public UiImage? image_new;

    /// <summary>Store key of its state.</summary>
    public string pprefs_key = "";

    public int State => Prefs.GetInt(pprefs_key);

    protected override void Started()
    {
        if (text_sender.Alive())
            text_sender.Text = Texts.Get(key_loc_sender);
        if (text_sms.Alive())
            text_sms.Text = Texts.Get(key_loc_sms);
    }

    /// <summary>Saves the state; a hidden or done message leaves the list.</summary>
    public void Save_state(int state)
    {
        Prefs.SetInt(pprefs_key, state);
        Node.SetActive(state is not (Hidden or Done));
    }
}
