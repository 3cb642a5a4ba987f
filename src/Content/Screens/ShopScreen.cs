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

    /// <summary>The list view's size; a card is centred in it with its neighbours peeking in at both sides.</summary>
    public static readonly Vector2 ListSize = new(1000, 1120);

    /// <summary>The panel's size in a landscape window.</summary>
    public static readonly Vector2 LandscapePanelSize = new(2360, 1280);

    /// <summary>The list view's size in a landscape window: the card in the middle, one whole card either side and a peek past them.</summary>
    public static readonly Vector2 LandscapeListSize = new(2300, 1090);

    /// <summary>Spacing of the cards in a snapping list.</summary>
    public const float CardStep = 640;

    private static readonly Vector2 Top = new(0.5f, 0);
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

        Widgets.CardText(t, "Shop Title", "SHOP", new Vector2(0, 0), new Vector2(50, 40), new Vector2(400, 110), 90, HorizontalAlignment.Left);
        // what the player has to spend: cash, and beside it gold
        var right = new Vector2(1, 0);
        Widgets.Icon(t, "Coin", Icons.Coin, Widgets.Gold, right, new Vector2(-530, 55), 80, Widgets.GoldDetail);
        var cash = Widgets.CardText(t, "Shop Cash", "0", right, new Vector2(-290, 45), new Vector2(230, 100), 76, HorizontalAlignment.Right);
        Bind.Listen(panel, assets.CashChanged, cash.SceneObject.AddComponent<UICash>().OnCacheChanged);
        Widgets.Icon(t, "Gold Bar", Icons.GoldBar, Palette.HazardYellow, right, new Vector2(-180, 55), 80, Color.Hex(0xA86E10));
        var gold = Widgets.CardText(t, "Shop Gold", "0", right, new Vector2(-50, 45), new Vector2(120, 100), 76, HorizontalAlignment.Right);
        Bind.Listen(panel, assets.GoldChanged, gold.SceneObject.AddComponent<UIGold>().OnGoldChanged);

        var area = RectTransform.Create("Shop Lists", t).Place(Top, new Vector2(0, 310), ListSize);
        area.Landscape = new LandscapePlacement(Position: new Vector2(0, 170), Size: LandscapeListSize);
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
        Button? first = null;
        for (var i = 0; i < lists.Length; i++)
        {
            var index = i;
            var tab = Widgets.Button(t, TabNames[i], Widgets.Calm, Top, new Vector2((i - 2) * 192, 170), new Vector2(176, 100), () => tabs.Select(index));
            tab.GetComponentInChildren<Label>()!.FontSize = 44;
            // in a landscape window the row sits between the title and the money, beside the way back
            tab.RectTransform.Landscape = new LandscapePlacement(Position: new Vector2((i - 2) * 192 - 240, 45));
            first ??= tab;
            var mark = Widgets.Box(tab.Transform, "Underline", ImageShape.RoundedRectangle, Color.White, Bottom, new Vector2(0, 26), new Vector2(130, 14));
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

        tabs.back = Widgets.Button(t, "BACK", Widgets.Calm, Bottom, new Vector2(0, -40), new Vector2(360, 130), back);
        tabs.back.RectTransform.Landscape = new LandscapePlacement(Anchor: Top, Position: new Vector2(392, 40), Size: new Vector2(260, 110));
        Widgets.FocusFirst(animator, first!);
        return ui;
    }
}
