namespace Engine.Services.Ads;

/// <summary>A full-screen advert that grants a reward when watched to its end; the reward comes before the closing.</summary>
public interface IRewardedAd : IFullScreenAd
{
    event EventHandler<RewardEventArgs>? UserEarnedReward;
}
