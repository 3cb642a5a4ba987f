namespace Engine.Services.Ads.Local;

/// <summary>
/// A stand-in rewarded advert: a card that counts down <see cref="LocalAdvertising.RewardedSeconds"/>, then grants its
/// reward and waits for its close button. Closed before the end, it grants nothing; set to close without reward, it
/// closes itself at the end instead; set to reward after close, a watched one reports its reward just after its
/// closing, in the same frame.
/// </summary>
public sealed class LocalRewardedAd : LocalFullScreenAd, IRewardedAd
{
    public const string RewardType = "reward";

    private bool earned;

    internal LocalRewardedAd(LocalAdvertising platform, string unitId)
        : base(platform, unitId, AdKind.Rewarded)
    {
    }

    public event EventHandler<RewardEventArgs>? UserEarnedReward;

    private protected override float Countdown => LocalAdvertising.RewardedSeconds;

    internal override void Watched()
    {
        if (Platform.Settings.CloseWithoutReward)
        {
            Overlay.Close();
            return;
        }
        if (Platform.Settings.RewardAfterClose) earned = true;
        else Reward();
    }

    private protected override void OnClosed()
    {
        if (!earned) return;
        earned = false;
        Reward();
    }

    private void Reward() => Deliver(() => UserEarnedReward?.Invoke(this, new RewardEventArgs(RewardType, 1)));
}
