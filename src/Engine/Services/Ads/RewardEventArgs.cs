namespace Engine.Services.Ads;

/// <summary>The reward a rewarded advert grants once it has been watched.</summary>
public sealed class RewardEventArgs(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
