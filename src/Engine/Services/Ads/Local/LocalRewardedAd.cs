namespace Engine.Services.Ads.Local;

/// <summary>
/// A stand-in rewarded advert: a card that counts down <see cref="LocalAdvertising.RewardedSeconds"/>, then grants its
/// reward and waits for its close button. Closed before the end, it grants nothing; set to close without reward, it
/// closes itself at the end instead.
/// </summary>
public sealed class LocalRewardedAd : LocalFullScreenAd, IRewardedAd
{
    public const string RewardType = "reward";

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
        Deliver(() => UserEarnedReward?.Invoke(this, new RewardEventArgs(RewardType, 1)));
    }
}
