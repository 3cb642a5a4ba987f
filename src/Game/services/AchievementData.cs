using Engine.UI;

namespace tarnwick;

/// <summary>An achievement: what it asks, and the figure the game already keeps that measures it.</summary>
public sealed class AchievementData : DataAsset
{
    /// <summary>The achievement's id on the game services.</summary>
    public string id = "";
    public string title = "";
    public string description = "";
    public ImageShape icon = ImageShape.Circle;
    public int target = 1;

    /// <summary>Reads the figure from the store; it may exceed the target.</summary>
    public Func<int> figure = () => 0;

    /// <summary>Progress in percent, 100 once the figure reaches the target.</summary>
    public float Progress => target <= 0 ? 100 : Math.Clamp(figure() * 100f / target, 0, 100);
}
