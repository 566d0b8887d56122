using System.Collections;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The phone's calls: a list of services to ring; a call rings, is answered, runs its clock and sends for its service.
/// A service that comes to a car can only be called from behind the wheel of one.
/// </summary>
public sealed class App_call : Behaviour
{
    public const string RingPath = "sounds/phone/ring", AnswerPath = "sounds/phone/answer";

    /// <summary>The advice that a car is needed fades over this many real seconds.</summary>
    const float AdviceFade = 6;

    const float RingFrom = 0.8f, RingTo = 2, ServiceAfter = 1;

    /// <summary>HUD label of the advice that a car is needed.</summary>
    const int CarAdvice = 10;

    public UiImage?[] images_callers = [];

    public UiText?[] text_callers = [];

    public UiImage? image_call;

    public Node? panel_head, panel_content_calls, panel_call;

    /// <summary>What each call switches on once answered.</summary>
    public Node?[] call_services = [];

    public UiText? text_name_talker, text_call_time, text_advice;

    public float mm, ss, start_time;

    public AudioSource? aSource;

    public int id_call;

    public Call_Checks[] call_checks = [];

    Routine? calling, advising;

    [Optional]
    public GameUI? scr_GameUI;

    protected override void Started() => scr_GameUI ??= Engine.Graphics.Scene3D.Main?.Node.Get<GameUI>();

    protected override void Activated()
    {
        panel_head?.SetActive(true);
        panel_content_calls?.SetActive(true);
        panel_call?.SetActive(false);
        calling?.Stop();
    }

    protected override void Deactivated()
    {
        calling?.Stop();
        if (aSource != null)
        {
            aSource.Stop();
            aSource.Clip = null;
        }
    }

    public void Call(int id_call)
    {
        this.id_call = id_call;
        if (id_call < 0 || id_call >= call_checks.Length)
            return;
        if (call_checks[id_call].isSitInCar && !InCar())
        {
            Advise();
            return;
        }
        panel_head?.SetActive(false);
        panel_content_calls?.SetActive(false);
        panel_call?.SetActive(true);
        if (image_call.Alive() && id_call < images_callers.Length && images_callers[id_call].Alive())
            image_call.Picture = images_callers[id_call]!.Picture;
        if (text_name_talker.Alive() && id_call < text_callers.Length && text_callers[id_call].Alive())
            text_name_talker.Text = text_callers[id_call]!.Text;
        if (aSource != null && Assets.Load<Sound>(RingPath) is { } ring)
        {
            aSource.Clip = ring;
            aSource.Loop = true;
            aSource.Play();
        }
        foreach (var service in call_services)
            if (service.Alive() && service.ActiveSelf)
                service.SetActive(false);
        calling?.Stop();
        calling = Run(Calling());
        text_call_time?.Node.SetActive(false);
        if (text_call_time.Alive())
            text_call_time.Text = "00:00";
        mm = ss = 0;
    }

    IEnumerator Calling()
    {
        yield return Wait.RealSeconds(Rng.Range(RingFrom, RingTo));
        if (aSource != null)
        {
            aSource.Stop();
            aSource.Loop = false;
            if (Assets.Load<Sound>(AnswerPath) is { } hello)
                aSource.PlayOneShot(hello);
        }
        start_time = (float)Clock.RealTime;
        text_call_time?.Node.SetActive(true);
        var check = call_checks[id_call];
        if (check.message_taker.Alive())
            check.message_taker.Send(check.message_name_taker);
        yield return Wait.RealSeconds(ServiceAfter);
        if (id_call < call_services.Length && call_services[id_call].Alive())
            call_services[id_call]!.SetActive(true);
    }

    protected override void Tick()
    {
        if (!text_call_time.Alive() || !text_call_time.Node.ActiveInHierarchy)
            return;
        float elapsed = (float)Clock.RealTime - start_time;
        mm = (int)(elapsed / 60);
        ss = (int)(elapsed % 60);
        text_call_time.Text = $"{mm:00}:{ss:00}";
    }

    public void Button_end_call()
    {
        panel_head?.SetActive(true);
        panel_content_calls?.SetActive(true);
        panel_call?.SetActive(false);
        calling?.Stop();
        aSource?.Stop();
    }

    /// <summary>In a car, not on a two-wheeler: the chase camera follows something with a car's record.</summary>
    bool InCar() => scr_GameUI?.scr_VehicleCamera?.target is { } vehicle && vehicle.Has<CarComponents>();

    void Advise()
    {
        if (!text_advice.Alive())
            return;
        if (scr_GameUI is { } ui && ui.localization_modules.Length > CarAdvice)
            text_advice.Text = ui.localization_modules[CarAdvice].name;
        advising?.Stop();
        advising = Run(FadeAdvice());
    }

    IEnumerator FadeAdvice()
    {
        for (float t = 0; t < AdviceFade; t += Clock.RealDelta)
        {
            text_advice!.Color = text_advice.Color with { A = 1 - t / AdviceFade };
            yield return null;
        }
        text_advice!.Color = text_advice.Color with { A = 0 };
    }

    /// <summary>What one contact asks and does: whether it needs the player in a car, and whom it tells on answering.</summary>
    [Serializable]
    public sealed class Call_Checks
    {
        public bool isSitInCar;

        [Optional]
        public Node? message_taker;

        public string message_name_taker = "";
    }
}
