using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Screens;

/// <summary>
/// The shop panel: the player's cash and gold, five tabs (melee weapons, guns, hats, backpacks, powerups) over one list at a
/// time, and the way back. The weapon and wear lists are rows of cards that snap to the card nearest the middle. In a
/// landscape window the tabs and the way back join the title and the money in one row over a list wide enough to show
/// three cards whole, so the panel is short enough to grow as large as on a phone held upright.
/// </summary>
public static class ShopScreen
{
    public static readonly Vector2 PanelSize = new(1000, 1640);

    /// <summary>The panel's size in a landscape window.</summary>
    public static readonly Vector2 LandscapePanelSize = new(2360, 1280);

    /// <summary>Spacing of the cards in a snapping list.</summary>
    public const float CardStep = 640;

    private const float TabWidth = 176;
    private const float TabSpacing = 16;
    private static readonly Vector2 Bottom = new(0.5f, 1);
    private static readonly string[] TabNames = ["MELEE", "GUNS", "HATS", "PACKS", "POWER"];

    private static Func<Selectable?> Centred<TCard>(SnappingList<TCard> list) where TCard : Component => () => list.Centred;

    public static ShopUI Build(Transform canvas, GameAssets assets, Action back, out Animator animator)
    {
        animator = Widgets.Panel(canvas, "Shop Panel", PanelSize, new Vector2(1200, 0));
        RectTransform.Of(animator.SceneObject).Landscape = new LandscapePlacement(Size: LandscapePanelSize, Grow: Widgets.LandscapeGrow);
        var panel = animator.SceneObject;
        // the cards come alive when the shop first opens, with every field set
        panel.SetActive(false);
        var ui = panel.AddComponent<ShopUI>();
        var t = panel.Transform;

        // top to bottom: the title and the money, the tabs, the list, the way back; in a landscape window the tabs
        // and the way back join the title row, and the list takes the rest of the height
        Widgets.Stacks(RectTransform.Of(panel), StackAxis.Vertical, 0, new Edges(50, 40, 50, 20));
        var header = Widgets.Row(t, "Shop Header", 20);
        var headerStack = header.GetComponent<Stack>()!;
        (headerStack.FitWidth, headerStack.Padding) = (false, new Edges(0, 0, 0, 20));
        // where the row is short of room (larger text in a narrow window) the title and the sums narrow together, by
        // their design widths, and their text shrinks to fit
        Shrinking(header, "Shop Title", "SHOP", 90, HorizontalAlignment.Left, 250);
        var tabsWide = Widgets.Row(header.Transform, "Tabs Wide", 0);
        var backWide = Widgets.Row(header.Transform, "Back Wide", 0);
        // what the player has to spend: cash, and beside it gold
        Widgets.Icon(header.Transform, "Coin", Icons.Coin, Widgets.Gold, default, default, 80, Widgets.GoldDetail);
        var cash = Shrinking(header, "Shop Cash", "0", 76, HorizontalAlignment.Right, 200);
        Bind.Listen(panel, assets.CashChanged, cash.SceneObject.AddComponent<UICash>().OnCacheChanged);
        Widgets.Icon(header.Transform, "Gold Bar", Icons.GoldBar, Palette.HazardYellow, default, default, 80, Color.Hex(0xA86E10));
        var gold = Shrinking(header, "Shop Gold", "0", 76, HorizontalAlignment.Right, 100);
        Bind.Listen(panel, assets.GoldChanged, gold.SceneObject.AddComponent<UIGold>().OnGoldChanged);
        var tabsTall = Widgets.Column(t, "Tabs Tall", 0, new Edges(0, 0, 0, 40), LayoutAlign.Center);

        var area = RectTransform.Create("Shop Lists", t).Grows();
        area.SizeDelta = default;
        var backTall = Widgets.Column(t, "Back Tall", 0, new Edges(0, 40, 0, 20), LayoutAlign.Center);
        var cards = new ShopCards(assets);
        var weapons = assets.Weapons;
        var lists = new[]
        {
            cards.WeaponList(area, "Melee List", weapons.Melee, melee: true),
            cards.WeaponList(area, "Gun List", weapons.Guns, melee: false),
            cards.WearList<HatsUI>(area, "Hat List", assets.Wear.Hats, assets.Wear.HatChange),
            cards.WearList<BackpacksUI>(area, "Backpack List", assets.Wear.Backpacks, assets.Wear.BackpackChange),
            cards.PowerupList(area, [assets.Protection, assets.CashBooster]),
        };
        ui.meleeUI = lists[0].GetComponent<WeaponsUI>()!;
        ui.rangeUI = lists[1].GetComponent<WeaponsUI>()!;

        var tabs = panel.AddComponent<ShopTabs>();
        tabs.lists = lists;
        tabs.tabs = new TabImage[lists.Length];
        tabs.buttons = new Button[lists.Length];
        tabs.centred = [Centred(ui.meleeUI), Centred(ui.rangeUI), Centred(lists[2].GetComponent<HatsUI>()!), Centred(lists[3].GetComponent<BackpacksUI>()!), null];
        // five in a row while they fit; with larger text they narrow and their captions shrink
        var bar = RectTransform.Create("Tabs", tabsTall.Transform).Sized(TabNames.Length * (TabWidth + TabSpacing) - TabSpacing, 100);
        var grid = bar.SceneObject.AddComponent<Grid>();
        (grid.Columns, grid.Spacing, grid.CellSize) = (TabNames.Length, Vector2.UnitX * TabSpacing, Vector2.UnitY * bar.SizeDelta.Y);
        Button? first = null;
        for (var i = 0; i < lists.Length; i++)
        {
            var index = i;
            var tab = Widgets.Button(bar.Transform, TabNames[i], Widgets.Calm, default, default, default, () => tabs.Select(index));
            tab.GetComponentInChildren<Label>()!.FontSize = 44;
            first ??= tab;
            // under the tab, a little narrower than it
            var mark = Widgets.Box(tab.Transform, "Underline", ImageShape.RoundedRectangle, Color.White, Vector2.UnitY, new Vector2(0, 26), new Vector2(-46, 14));
            (mark.AnchorMax, mark.Pivot) = (Vector2.One, Bottom);
            var image = mark.GetComponent<Image>()!;
            image.RaycastTarget = false;
            var tabImage = mark.SceneObject.AddComponent<TabImage>();
            tabImage.image = image;
            tabs.tabs[i] = tabImage;
            tabs.buttons[i] = tab;
            // up from a card, or from a powerup's button, is the tab of its list
            var stops = new List<Selectable>();
            lists[i].GetComponentsInChildren(stops);
            foreach (var stop in stops) stop.NavigateUp = tab;
        }
        tabs.Select(0);
        LandscapeDock.Attach(panel, bar, tabsTall, tabsWide);

        tabs.back = Widgets.Button(backTall.Transform, "BACK", Widgets.Calm, default, default, new Vector2(360, 130), back);
        LandscapeDock.Attach(panel, tabs.back.RectTransform, backTall, backWide, new Vector2(260, 110));
        Widgets.FocusFirst(animator, first!);
        return ui;
    }

    /// <summary>Text in the title row taking a share of its spare room by <paramref name="share"/>.</summary>
    private static Label Shrinking(RectTransform row, string name, string text, float fontSize, HorizontalAlignment align, float share)
    {
        var label = Widgets.CardText(row.Transform, name, text, default, default, default, fontSize, align).Grows(share);
        label.RectTransform.SizeDelta = Vector2.UnitY * 110;
        return label;
    }
}
