using OddJobs.Engine.Scenes;

namespace OddJobs.Desktop;

/// <summary>
/// The stand-in for a phone's host on the desktop: quitting closes the game, and a rewarded advert is a labelled
/// placeholder card for three seconds that then grants the reward. Every other call does nothing. It always answers,
/// so the game is never left waiting.
/// </summary>
public sealed class DesktopHost : IHostActivity
{
    /// <summary>The object the reward answer goes to, and its method and payload.</summary>
    public const string RewardTarget = Game.AdEmpty.ObjectName;
    public const string RewardMethod = nameof(Game.AdEmpty.ReceiveRewardFromAndroid);
    public const string RewardPayload = "Reward";

    readonly DesktopSession session;
    readonly RewardCard card;

    public DesktopHost(DesktopSession session)
    {
        this.session = session;
        card = new RewardCard(session.Window, () => Host.Answer(RewardTarget, RewardMethod, RewardPayload));
    }

    /// <summary>Whether the placeholder card is showing.</summary>
    public bool ShowingReward => card.Showing;

    public void Call(string method, string? argument)
    {
        switch (method)
        {
            case "ADShowQuit":
                session.RequestClose();
                break;
            case "ADShowReward":
                card.Show();
                break;
        }
    }

    public string? ReadStatic(string field) => null;
}
