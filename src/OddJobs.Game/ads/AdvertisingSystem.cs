using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// The bridge to the host program that shows adverts: each operation calls one named method of the host. A host that
/// lacks the method, or no host at all, is ignored.
/// </summary>
public static class AdvertisingSystem
{
    public static void ADShowKaiPing() => Call("ADShowKaiPing");

    public static void ADShowBanner() => Call("ADShowBanner");

    public static void ADShowReward(string award)
    {
        Log.Line("ADShowReward:" + award);
        Host.Call("ADShowReward", award);
    }

    public static void ADShowNative() => Call("ADShowNative");

    public static void ADShowNative_IntervalTime() => Call("ADShowNative_IntervalTime");

    public static void ADShowNative_IntervalNumber() => Call("ADShowNative_IntervalNumber");

    public static void ADShowChaPing() => Call("ADShowChaPing");

    /// <summary>Hands the quit request to the host, which runs its exit flow.</summary>
    public static void ADShowQuit() => Host.Call("ADShowQuit");

    public static void ADShowMoreExciting() => Call("MoreExciting", "ADShowMoreExciting");

    public static void ADShowMobileType() => Call("ADShowMobileType");

    public static void YinSiZhengCe() => Call("YinSiZhengCe");

    internal static void Call(string method, string? logLine = null)
    {
        Log.Line(logLine ?? method);
        Host.Call(method);
    }
}
