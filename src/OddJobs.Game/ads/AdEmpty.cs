using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// The one advert facade of the game, made in the menu and kept across scene loads. It learns which store build it
/// runs in, applies that store's rules to native and interstitial adverts and runs the reward when the host says so.
/// </summary>
public sealed class AdEmpty : Behaviour
{
    /// <summary>The name of the facade's object; the host addresses its answers to it.</summary>
    public const string ObjectName = "AdEmpty";

    public enum platformName
    {
        OPPO = 0,
        MI = 1,
        VIVO = 2,
    }

    public bool AdTag;

    public static AdEmpty? Instance;

    public static platformName platform;

    /// <summary>The dialogs of the loop and reward offers and their canvas, found on first use.</summary>
    [Optional]
    public Node? loopDialog;

    [Optional]
    public Node? rewardDialog;

    [Optional]
    public Node? canvas;

    /// <summary>The reward action pending the host's answer.</summary>
    [Optional]
    public Action? onReward;

    static AdEmpty() => World.OnNewWorld(() =>
    {
        Instance = null;
        platform = platformName.OPPO;
    });

    public platformName CurrentPlatform => platform;

    protected override void Created()
    {
        Log.Line("awake()...");
        if (Instance != null && Instance != this && Instance.Alive())
        {
            Log.Line("销毁自身");
            Node.Destroy();
            return;
        }
        Log.Line("赋值自身instance");
        Instance = this;
        Node.KeepAcrossLoads();
        switch (Host.ReadStatic("platformName"))
        {
            case "MI":
                platform = platformName.MI;
                break;
            case "VIVO":
                platform = platformName.VIVO;
                break;
            case "OPPO":
                platform = platformName.OPPO;
                break;
        }
    }

    protected override void Started()
    {
        Log.Enabled = false;
        AdTag = true;
    }

    public void ADShowNative(bool apply)
    {
        if (platform == platformName.MI || apply)
            AdvertisingSystem.ADShowNative();
        else
            Log.Line("非小米平台，原生已禁用");
    }

    public void ADShowChaPing()
    {
        if (platform == platformName.OPPO)
        {
            AdvertisingSystem.ADShowNative();
            Log.Line("OPPO平台插屏自动转化为原生");
        }
        else
            AdvertisingSystem.ADShowChaPing();
    }

    public void ADShowReward(string award)
    {
        AdTag = true;
        AdvertisingSystem.ADShowReward(award);
    }

    public void ADShowKaiPing() => AdvertisingSystem.ADShowKaiPing();

    public void ADShowBanner() => AdvertisingSystem.ADShowBanner();

    public void ADShowNative_IntervalTime() => AdvertisingSystem.ADShowNative_IntervalTime();

    public void ADShowNative_IntervalNumber() => AdvertisingSystem.ADShowNative_IntervalNumber();

    public void ADShowQuit() => AdvertisingSystem.ADShowQuit();

    public void ADShowMoreExciting() => AdvertisingSystem.ADShowMoreExciting();

    public void ADShowMobileType() => AdvertisingSystem.ADShowMobileType();

    public void YinSiZhengCe() => AdvertisingSystem.YinSiZhengCe();

    // The static forms forward to the host with no store rule.
    public static void ADShowKaiPing_Static() => AdvertisingSystem.ADShowKaiPing();

    public static void ADShowBanner_Static() => AdvertisingSystem.ADShowBanner();

    public static void ADShowNative_Static() => AdvertisingSystem.ADShowNative();

    public static void ADShowNative_IntervalTime_Static() => AdvertisingSystem.ADShowNative_IntervalTime();

    public static void ADShowNative_IntervalNumber_Static() => AdvertisingSystem.ADShowNative_IntervalNumber();

    public static void ADShowChaPing_Static() => AdvertisingSystem.ADShowChaPing();

    public static void ADShowQuit_Static() => AdvertisingSystem.ADShowQuit();

    public static void ADShowMoreExciting_Static() => AdvertisingSystem.ADShowMoreExciting();

    public static void ADShowMobileType_Static() => AdvertisingSystem.ADShowMobileType();

    public static void YinSiZhengCe_Static() => AdvertisingSystem.YinSiZhengCe();

    public void SetAdTagToTrue() => AdTag = true;

    public void Btn_DisableShowBanner() => AdvertisingSystem.Call("DisableShowBanner");

    public void Btn_EnableShowBanner() => AdvertisingSystem.Call("EnableShowBanner");

    public void Btn_CloseNativeAd() => AdvertisingSystem.Call("DestroyNativeAd", "CloseNativeAd");

    /// <summary>The host's answer to a reward advert: run the pending reward only for exactly "Reward".</summary>
    public void ReceiveRewardFromAndroid(string rewardIndex)
    {
        if (!rewardIndex.Contains("fail", StringComparison.Ordinal) && rewardIndex == "Reward" && Instance?.onReward is { } reward)
        {
            Instance.onReward = null;
            reward();
        }
        Clock.Scale = 1;
    }
}
