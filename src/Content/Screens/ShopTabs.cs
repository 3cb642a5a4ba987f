using Engine.UI;
using tarnwick;

namespace Tarnwick.Content.Screens;

/// <summary>
/// The shop's tabs: one list shows at a time, and its tab is underlined. Down from a tab, and up from the way back,
/// lead to the card the shown list rests on (not to whichever card the arrows find nearest, which may be off to a side).
/// </summary>
public sealed class ShopTabs : Component
{
    public SceneObject[] lists = [];
    public TabImage[] tabs = [];
    public Button[] buttons = [];

    /// <summary>Per list, the card it rests on; null for a list whose buttons the arrows find by themselves.</summary>
    public Func<Selectable?>?[] centred = [];

    public Button? back;

    private int shown;

    public void Select(int index)
    {
        shown = index;
        for (var i = 0; i < lists.Length; i++)
        {
            lists[i].SetActive(i == index);
            tabs[i].Activate(i == index);
        }
    }

    protected override void Update()
    {
        var card = shown < centred.Length ? centred[shown]?.Invoke() : null;
        for (var i = 0; i < buttons.Length; i++) buttons[i].NavigateDown = card;
        if (back != null) back.NavigateUp = card;
    }
}
