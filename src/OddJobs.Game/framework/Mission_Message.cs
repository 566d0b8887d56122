using System.Collections;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// What a job, mission or tutorial tells the player: the next line in the message box at the top, closed as done or
/// as failed, or a spoken line in the talk box with the speaker's portrait and a skip button; and short advice.
/// </summary>
[Serializable]
public sealed partial class Mission_Message : IMessageDriver
{
    public const string Enable = "Message_Enable", Complete = "Message_Complete", CompleteToNext = "Message_Complete_to_next";
    public const string Fail = "Message_Fail", FailToNext = "Message_Fail_to_next", Disable = "Message_Disable", Null = "Message_Null";
    public const string SkipKey = "Skip", SkipButton = "Button_skip", TalkerImage = "image_talker";

    /// <summary>How long a box takes to close before the next line opens it (real time).</summary>
    public const float ToNextSeconds = 0.35f;

    const float TalkOpening = 0.1f, TalkSeconds = 6, AdviceSeconds = 5.1f;

    /// <summary>One line with the speaker's picture.</summary>
    [Serializable]
    public sealed class Message_source
    {
        public string test_message_text = "";

        public Texture? sprite_talker;

        /// <summary>The talk box stays until hidden instead of closing after 6 s.</summary>
        public bool isIgnore_timer;
    }

    public bool isInitialized;

    public bool isAddedListener;

    public string[] key_localize_message_text = [];

    public string[] test_message_text = [];

    public Message_source[] message_sources = [];

    public int cur_id_text = -1;

    public UiText? text_message, text_talking, text_skip;

    public Node? fon_text_talking, button_skip;

    public UiImage? image_talker;

    public Animator? anim_message;

    public UI_element? scr_UI_element;

    public Node? skip_taker;

    Routine? routine;

    public int Count => message_sources.Length > 0 ? message_sources.Length : test_message_text.Length;

    public string? TextAt(int i) => i < 0 || i >= Count ? null : message_sources.Length > 0 ? message_sources[i].test_message_text : test_message_text[i];

    public void Initialize()
    {
        if (key_localize_message_text.Length == message_sources.Length)
        {
            for (int i = 0; i < message_sources.Length; i++)
                if (!string.IsNullOrEmpty(key_localize_message_text[i]))
                    message_sources[i].test_message_text = Texts.Get(key_localize_message_text[i]);
            for (int i = 0; i < test_message_text.Length && i < key_localize_message_text.Length; i++)
                if (!string.IsNullOrEmpty(key_localize_message_text[i]))
                    test_message_text[i] = Texts.Get(key_localize_message_text[i]);
        }
        scr_UI_element = World.Current.First<UI_element>(includeInactive: true);
        if (scr_UI_element != null)
        {
            text_talking = scr_UI_element.text_talking;
            fon_text_talking = text_talking?.Node.Parent;
            button_skip = fon_text_talking?.Find(SkipButton);
            text_skip = button_skip?.Children.Count > 0 ? button_skip.Children[0].Get<UiText>() : null;
            if (text_skip != null)
                text_skip.Text = Texts.Get(SkipKey);
            image_talker = fon_text_talking?.Find(TalkerImage)?.Get<UiImage>();
            text_message = scr_UI_element.text_message;
            anim_message = text_message?.Node.Parent?.Get<Animator>();
        }
        // The skip button is claimed by whichever driver's talk shows, so initialising takes nothing from another.
        isInitialized = true;
    }

    public void SendMessage_text(bool isFinish, Behaviour owner, int t_money, bool isTalk)
    {
        if (!isInitialized)
        {
            Initialize();
            skip_taker = owner.Node;
        }
        if (isFinish)
            return;
        if (cur_id_text < Math.Max(test_message_text.Length, message_sources.Length))
            cur_id_text++;
        if (TextAt(cur_id_text) is { } text && (isTalk ? text_talking : text_message) is { } box)
            box.Text = text;
        if (message_sources.Length > 0 && image_talker != null && cur_id_text < message_sources.Length && message_sources[cur_id_text].sprite_talker is { } face)
            image_talker.Picture = face;
        if (!isTalk)
        {
            owner.Run(Reopen(CompleteToNext));
            return;
        }
        routine?.Stop();
        routine = owner.Run(Talk());
    }

    public void SendMessage_text_fail()
    {
        if (!isInitialized)
            Initialize();
        if (TextAt(cur_id_text + 1) is { } text)
        {
            cur_id_text++;
            if (text_message != null)
                text_message.Text = text;
        }
        if (scr_UI_element != null)
            scr_UI_element.Run(Reopen(FailToNext));
        else
            anim_message?.Play(Enable);
    }

    public void Send_Advise(int id_message)
    {
        if (!isInitialized)
            Initialize();
        if (TextAt(id_message) is { } text && text_message != null)
            text_message.Text = text;
        if (routine == null && scr_UI_element != null)
            routine = scr_UI_element.Run(Advice());
    }

    public void Hide_Message() => anim_message?.Play(Complete);

    public void Hide_Message_fail() => anim_message?.Play(Fail);

    public void Hide_Talking() => fon_text_talking?.SetActive(false);

    /// <summary>The skip button's listener: the owner hears "Skip_talk".</summary>
    public void Skip()
    {
        if (skip_taker.Alive())
            skip_taker.Send("Skip_talk");
    }

    /// <summary>A box that is open closes as done (or failed) and opens again on the new line.</summary>
    IEnumerator Reopen(string closing)
    {
        if (anim_message == null)
            yield break;
        if (anim_message.Current().Name == Enable)
        {
            anim_message.Play(closing);
            yield return Wait.RealSeconds(ToNextSeconds);
        }
        anim_message.Play(Enable);
    }

    IEnumerator Advice()
    {
        anim_message?.Play(Enable);
        yield return Wait.RealSeconds(AdviceSeconds);
        anim_message?.Play(Disable);
        routine = null;
    }

    IEnumerator Talk()
    {
        if (anim_message != null)
            anim_message.Play(anim_message.Current().Name == Enable ? Complete : Null);
        fon_text_talking?.SetActive(true);
        yield return Wait.RealSeconds(TalkOpening);
        ClaimSkipButton();
        if (message_sources.Length > 0 && cur_id_text < message_sources.Length && message_sources[cur_id_text].isIgnore_timer)
            yield break;
        yield return Wait.RealSeconds(TalkSeconds);
        fon_text_talking?.SetActive(false);
    }

    /// <summary>The skip button answers to the driver whose line is showing, whichever driver bound it before.</summary>
    void ClaimSkipButton()
    {
        button_skip = text_skip?.Node.Parent ?? button_skip;
        if (button_skip == null)
            return;
        var button = button_skip.Get<UiButton>() ?? button_skip.Add<UiButton>();
        button.RemoveAllListeners();
        button.AddListener(Skip);
        isAddedListener = true;
    }
}
