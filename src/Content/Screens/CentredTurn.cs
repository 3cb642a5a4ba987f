using Engine.UI;

namespace Tarnwick.Content.Screens;

/// <summary>
/// Only the centred card's model turns: each turning view is drawn again every frame, a still one never. A card with
/// no view here (a flat blade, shown side on) never turns.
/// </summary>
public sealed class CentredTurn : Component
{
    public ObjectView?[] views = [];
    public Func<int> nearest = () => 0;

    protected override void Update()
    {
        var centred = nearest();
        for (var i = 0; i < views.Length; i++)
            if (views[i] is { } view) view.Turning = i == centred;
    }
}
