using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// The phone's messages app: the story and tutorials send and withdraw messages through it, and the badges on the
/// home page and the HUD tell of new ones until the player opens the list.
/// </summary>
public sealed partial class App_SMS : Behaviour
{
    /// <summary>The messages; the index is the one the story's operations name.</summary>
    public SMS[] sms = [];

    /// <summary>The new-message badges.</summary>
    public Node?[] go_new_sms_ident = [];

    public static SMS[] s_sms = [];

    public static Node?[] s_go_new_sms_ident = [];

    public bool isInitialize;

    static App_SMS() => World.OnNewWorld(() =>
    {
        s_sms = [];
        s_go_new_sms_ident = [];
    });

    /// <summary>Publishes the messages and badges for the static operations.</summary>
    public void Initialization()
    {
        s_sms = sms;
        s_go_new_sms_ident = go_new_sms_ident;
        isInitialize = true;
    }

    protected override void Created()
    {
        if (!isInitialize)
            Initialization();
    }

    /// <summary>Each time the list is opened, new messages become read and the badges go.</summary>
    protected override void Activated()
    {
        foreach (var message in sms)
        {
            if (message == null)
                continue;
            switch (message.State)
            {
                case SMS.New:
                    message.Node.SetActive(true);
                    message.image_new?.Node.SetActive(true);
                    message.Save_state(SMS.Read);
                    break;
                case SMS.Read:
                    message.Node.SetActive(true);
                    message.image_new?.Node.SetActive(false);
                    break;
                case SMS.Hidden or SMS.Done:
                    message.Node.SetActive(false);
                    break;
            }
        }
        Badges(false);
    }

    /// <summary>A message arrives: shown, saved as new, and every badge on.</summary>
    public static void Active_SMS(int id_sms)
    {
        if (Find(id_sms) is not { } message)
            return;
        message.Node.SetActive(true);
        message.Save_state(SMS.New);
        Badges(true);
    }

    /// <summary>A message is withdrawn: hidden, saved as hidden, and every badge off.</summary>
    public static void Deactive_SMS(int id_sms)
    {
        if (Find(id_sms) is not { } message)
            return;
        message.Node.SetActive(false);
        message.Save_state(SMS.Hidden);
        Badges(false);
    }

    /// <summary>The saved state of a message: 0 hidden, 1 new, 2 read, 3 done.</summary>
    public static int Check_sms_status(int id_sms) => Find(id_sms)?.State ?? SMS.Hidden;

    static SMS? Find(int id) => id >= 0 && id < s_sms.Length && s_sms[id].Alive() ? s_sms[id] : null;

    static void Badges(bool shown)
    {
        foreach (var badge in s_go_new_sms_ident)
            if (badge.Alive())
                badge.SetActive(shown);
    }
}
