using tarnwick;

namespace Tarnwick.Content.Screens;

/// <summary>The shop's tabs: one list shows at a time, and its tab is underlined.</summary>
public sealed class ShopTabs : Component
{
    public SceneObject[] lists = [];
    public TabImage[] tabs = [];

    public void Select(int index)
    {
        for (var i = 0; i < lists.Length; i++)
        {
            lists[i].SetActive(i == index);
            tabs[i].Activate(i == index);
        }
    }
}
