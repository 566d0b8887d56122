using OddJobs.Engine.Animation;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The screen the player sees when the police catch him: the world slows to a crawl with a heartbeat and turns grey,
/// then stands still; after an arrest he is let go at the station with a fine and the clock at ten in the morning.
/// A failed mission shows the same screen and simply goes on.
/// </summary>
public sealed partial class Wasted : Behaviour
{
    public const string SlowMoPath = "Sounds/Wasted/SlowMo", HeartPath = "Sounds/Humans/heart_bump_slow";

    public const string WastedKey = "wasted", MissionFailKey = "mission_fail";

    /// <summary>The screen's own animation, which slows the world and decides at its end.</summary>
    public const string ShowState = "Wasted_show";

    /// <summary>The message box rests in this state while the player is held.</summary>
    const string MessageQuiet = "Message_Null";

    const string ReleaseFade = "Location_very_long_disable";

    const float FirstSlow = 0.3f, SecondSlow = 0.1f, HeartVolume = 0.58f;

    /// <summary>Real seconds the player is held, and what the police take.</summary>
    const float HeldSeconds = 8;
    const int Fine = 200;

    /// <summary>He is let go at 9:59, so the next frame steps to ten o'clock with its light.</summary>
    const int ReleaseHour = 9, ReleaseMinute = 59;

    /// <summary>Shows "Mission fail" instead of "Wasted"; set by the scene, cleared after each showing.</summary>
    public bool isMissionFail;

    public UiText? Text_Wasted;

    /// <summary>The playing HUD, hidden while the screen shows.</summary>
    public Node? GamePlay;

    [Optional]
    public UI_element? scr_UI_element;

    /// <summary>The main camera, whose picture turns grey.</summary>
    [Optional]
    public Camera? scr_GrayscaleEffect;

    [Optional]
    public AudioSource? AudioSource_SlowMo, AudioSource_Heart, AudioSource_Spare;

    /// <summary>Where the player and his car are let go.</summary>
    public Node? posPlayer_after_arrest, posCar_arrest;

    public bool isArrest;

    /// <summary>The real time at which the player is let go.</summary>
    public float timer_arrest;

    protected override void Activated()
    {
        if (Text_Wasted != null)
            Text_Wasted.Text = Texts.Get(isMissionFail ? MissionFailKey : WastedKey);
        var main = Scene3D.Main?.Node;
        scr_UI_element ??= main?.Get<UI_element>();
        scr_GrayscaleEffect ??= main?.Get<Camera>();
        if (main != null)
        {
            AudioSource_SlowMo ??= Source(main, "Wasted_SlowMo");
            AudioSource_Heart ??= Source(main, "Wasted_Heart");
        }
        if (AudioSource_SlowMo != null)
            AudioSource_SlowMo.Clip = Assets.Load<Sound>(SlowMoPath);
        if (AudioSource_Heart != null)
        {
            AudioSource_Heart.Clip = Assets.Load<Sound>(HeartPath);
            AudioSource_Heart.Loop = true;
            AudioSource_Heart.Volume = HeartVolume;
        }
        GamePlay?.SetActive(false);
        Get<Animator>()?.Play(ShowState);
    }

    static AudioSource Source(Node camera, string name)
    {
        var holder = camera.Add(new Node(name));
        // The sounds play through a world that runs slow and then stands still.
        var source = holder.Add<AudioSource>();
        source.IgnorePause = true;
        return source;
    }

    /// <summary>The screen's animation: the world slows and the heart beats.</summary>
    public void First_Slow()
    {
        Clock.Scale = FirstSlow;
        AudioSource_SlowMo?.Play();
        AudioSource_Heart?.Play();
    }

    /// <summary>The screen's animation: slower still, and grey.</summary>
    public void Second_Slow()
    {
        Clock.Scale = SecondSlow;
        Grey(true);
    }

    /// <summary>The screen's animation: a failed mission goes on; an arrest holds the world still until the release.</summary>
    public void Check()
    {
        if (isMissionFail)
        {
            Clock.Scale = 1;
            Grey(false);
            isMissionFail = false;
            GamePlay?.SetActive(true);
            Node.SetActive(false);
            return;
        }
        var orbit = Scene3D.Main?.Node.Get<PlayerCamera>();
        if (orbit != null)
            orbit.Enabled = false;
        Clock.Scale = 0;
    }

    /// <summary>The police have the player: he is let go after a few real seconds.</summary>
    public void Arest()
    {
        timer_arrest = (float)Clock.RealTime + HeldSeconds;
        isArrest = true;
        if (scr_UI_element?.text_message?.Node.Parent?.Get<Animator>() is { } box)
            box.Play(MessageQuiet);
    }

    protected override void Tick()
    {
        if (isArrest && Clock.RealTime >= timer_arrest)
            Release();
    }

    protected override void Deactivated()
    {
        if (AudioSource_SlowMo != null)
        {
            AudioSource_SlowMo.Stop();
            AudioSource_SlowMo.Clip = null;
        }
        if (AudioSource_Heart != null)
        {
            AudioSource_Heart.Stop();
            AudioSource_Heart.Clip = null;
        }
        Assets.ReleaseUnused();
        Clock.Scale = 1;
        Grey(false);
        isMissionFail = false;
    }

    void Grey(bool on)
    {
        if (scr_GrayscaleEffect != null)
            scr_GrayscaleEffect.Greyscale = on;
    }
}
