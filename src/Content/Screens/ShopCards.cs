using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Screens;

/// <summary>The shop's lists and their cards: a turning model, the name, the price on the buy button, owned and equipped marks.</summary>
internal sealed class ShopCards(GameAssets assets)
{
    private const float CardWidth = 600;
    private const float PowerupCardWidth = 480;

    /// <summary>Room the list leaves over and under its cards.</summary>
    private const float CardInset = 20;

    private static readonly Vector2 ButtonSize = new(440, 140);
    private static readonly Color CardColor = Color.Hex(0xEADFC8);

    /// <summary>Weapons point along +z; stood up, a turning one shows its whole length.</summary>
    private static readonly Quaternion StandUp = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);

    /// <summary>Stood up with its flat toward the eye, turned a little so its thickness shows.</summary>
    private static readonly Quaternion SideOn = Quaternion.Concatenate(StandUp, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2 - 0.35f));

    public SceneObject WeaponList(RectTransform area, string name, WeaponsData catalogue, bool melee)
    {
        var (view, content) = List(area, name, catalogue.weapons.Count);
        var list = view.SceneObject.AddComponent<WeaponsUI>();
        var views = new ObjectView?[catalogue.weapons.Count];
        var focus = new Focusable[catalogue.weapons.Count];
        for (var i = 0; i < catalogue.weapons.Count; i++)
        {
            var data = catalogue.weapons[i];
            var card = Card(content, data.name, i);
            // a flat blade turning shows its edge half the time: the machete stands still, side on
            var flat = data == assets.Weapons.Machete;
            var preview = Preview(card, data.mesh ?? Fist, flat ? SideOn : melee ? StandUp : Quaternion.Identity);
            var (buy, equip) = Slots(card);
            views[i] = flat ? null : preview;
            WeaponUI ui = melee ? card.SceneObject.AddComponent<MeleeWeaponUI>() : card.SceneObject.AddComponent<WeaponUI>();
            ui.data = data;
            ui.weaponsUI = list;
            ui.playerData = assets.PlayerData;
            ui.buyButton = BuyButton(buy, ui.Buy, out ui.buyButtonText);
            ui.purchasedUI = Mark(buy, "Owned", "OWNED", Widgets.Ink);
            if (ui is MeleeWeaponUI meleeUI)
            {
                meleeUI.equipButton = EquipButton(equip, meleeUI.Equip);
                meleeUI.equipped = Mark(equip, "Equipped", "EQUIPPED", Widgets.Go);
                meleeUI.weapons = catalogue;
                meleeUI.weaponChangeEvent = assets.WeaponChange;
                // every gun comes unlocked, so the mission that waits on a purchase hears the machete's card
                if (data == assets.Weapons.Machete) ui.buyEvent = assets.BuyMachete;
                focus[i] = Focus(card, ui.buyButton, meleeUI.equipButton);
            }
            else if (data is RangeWeaponData gun)
            {
                var found = Widgets.CardText(equip.Transform, "Found", "found in weapon boxes\n" + gun.ammo + " rounds, range " + gun.range,
                    default, default, default, 44);
                found.RectTransform.Stretch();
                // the note is taller than a button, and the card keeps a little less room under it
                equip.SizeDelta += Vector2.UnitY * 10;
            }
            focus[i] ??= Focus(card, ui.buyButton);
        }
        Row(focus);
        Snap(list, view, content, views, list.DragStart, list.DragEnd, () => list.Nearest);
        return view.SceneObject;
    }

    public SceneObject WearList<TList>(RectTransform area, string name, WearDataList catalogue, StringEvent change) where TList : WearUI, new()
    {
        var (view, content) = List(area, name, catalogue.wearList.Count);
        var list = view.SceneObject.AddComponent<TList>();
        var views = new ObjectView?[catalogue.wearList.Count];
        var focus = new Focusable[catalogue.wearList.Count];
        for (var i = 0; i < catalogue.wearList.Count; i++)
        {
            var data = catalogue.wearList[i];
            var card = Card(content, data.name, i);
            views[i] = Preview(card, data.template!, Quaternion.Identity);
            var (buy, equip) = Slots(card);
            var ui = card.SceneObject.AddComponent<HatUI>();
            ui.data = data;
            ui.hatsUI = list;
            ui.playerData = assets.PlayerData;
            ui.buyButton = BuyButton(buy, ui.Buy, out ui.buyButtonText);
            ui.purchasedUI = Mark(buy, "Owned", "OWNED", Widgets.Ink);
            ui.equipButton = EquipButton(equip, ui.Equip);
            ui.equipped = Mark(equip, "Equipped", "WEARING", Widgets.Go);
            ui.hats = catalogue;
            ui.changeEvent = change;
            focus[i] = Focus(card, ui.buyButton, ui.equipButton);
        }
        Row(focus);
        Snap(list, view, content, views, list.DragStart, list.DragEnd, () => list.Nearest);
        return view.SceneObject;
    }

    /// <summary>Both powerups side by side: no sideways scrolling, so both models turn.</summary>
    public SceneObject PowerupList(RectTransform area, PowerupData[] powerups)
    {
        // side by side in the middle, narrowing where the list is narrower than both; where it is shorter than they
        // are (larger text in a narrow window) they scroll up and down
        var rows = Widgets.Scrolling(area.Transform, "Powerup List", default, 0);
        var root = rows.ParentRect!;
        LayoutItem.Of(root).MaxSize = Vector2.UnitX * (powerups.Length * (PowerupCardWidth + CardInset) - CardInset);
        var row = RectTransform.Create("Powerup Cards", rows.Transform);
        Widgets.Stacks(row, StackAxis.Horizontal, CardInset, Edges.Symmetric(0, CardInset)).FitHeight = true;
        var list = root.SceneObject.AddComponent<PowerupsUI>();
        list.uis = new PowerupUI[powerups.Length];
        for (var i = 0; i < powerups.Length; i++)
        {
            var data = powerups[i];
            var card = Box(row.Transform, data.name, new Edges(20, 24, 20, 50)).Grows();
            card.GetComponent<Stack>()!.FitHeight = true;
            card.SizeDelta = default;
            var ui = card.SceneObject.AddComponent<PowerupUI>();
            ui.data = data;
            ui.playerData = assets.PlayerData;
            ui.powerupsUI = list;
            ui.rewardName = data == assets.Protection ? "protection vest" : "cash booster";
            ui.titleText = card.Transform.Find("Name")!.SceneObject.GetComponent<Label>()!;
            ui.descriptionText = Widgets.CardText(card.Transform, "Description", "", default, default, default, 38).Sized(440, 170);
            ui.descriptionText.Wrap = true;
            var look = data == assets.Protection ? PowerupLooks.ProtectionPreview : data.template!;
            Preview(card, look, Quaternion.Identity, 420).Sized(420, 310).Turning = true;
            // the words and the count share the row by their design widths, narrowing with the card
            var have = RectTransform.Create("Have Row", card.Transform).Sized(380, 70);
            Widgets.Stacks(have, StackAxis.Horizontal, 0);
            Widgets.CardText(have.Transform, "Have", "YOU HAVE", default, default, default, 44).Grows(260);
            ui.counterText = Widgets.CardText(have.Transform, "Count", "0", default, default, default, 60).Grows(120);
            Widgets.Gap(card.Transform, 30);
            ui.buyButton = BuyButton(card, ui.Buy, out ui.priceText);
            Widgets.Gap(card.Transform, 30);
            ui.watchAdButton = Widgets.Button(card.Transform, "WATCH AD", Widgets.Calm, default, default, default, ui.WatchAd).Sized(400, 130);
            list.uis[i] = ui;
        }
        // side by side, each row of buttons walks from card to card and stops at its ends
        Row(Array.ConvertAll(list.uis, card => (Selectable)card.buyButton));
        Row(Array.ConvertAll(list.uis, card => (Selectable)card.watchAdButton));
        return root.SceneObject;
    }

    /// <summary>
    /// The card as one stop for the keys and the pad: pressing it presses the one button it shows (buy while locked,
    /// equip once owned, nothing while in use), and the arrows walk from card to card rather than to its buttons.
    /// </summary>
    private static Focusable Focus(RectTransform card, params Button[] actions)
    {
        var focus = card.SceneObject.AddComponent<Focusable>();
        foreach (var action in actions) action.Navigable = false;
        focus.Submitted += () =>
        {
            foreach (var action in actions)
            {
                if (!action.IsActiveAndEnabled) continue;
                action.Press();
                return;
            }
        };
        return focus;
    }

    /// <summary>Left and Right walk the row one by one; at either end the focus stays put.</summary>
    private static void Row<T>(T[] stops) where T : Selectable
    {
        for (var i = 0; i < stops.Length; i++)
        {
            stops[i].NavigateLeft = stops[Math.Max(0, i - 1)];
            stops[i].NavigateRight = stops[Math.Min(stops.Length - 1, i + 1)];
        }
    }

    /// <summary>A bare fist, for the weapon that has no model.</summary>
    private static readonly ObjectTemplate Fist = ObjectTemplate.Of("Fist", root =>
    {
        var t = root.Transform;
        Parts.Box(t, Palette.RunnerSkin, new Vector3(0.1f, 0.12f, 0.09f), Vector3.Zero);
        for (var i = 0; i < 4; i++)
            Parts.Box(t, Palette.RunnerSkin.Scaled(0.95f), new Vector3(0.024f, 0.03f, 0.05f), new Vector3(-0.036f + i * 0.024f, 0.06f, 0.03f));
        Parts.Box(t, Palette.RunnerShirt, new Vector3(0.11f, 0.07f, 0.1f), new Vector3(0, -0.09f, 0));
    });

    /// <summary>
    /// A list view over the whole area and its cards' row: the row's left edge rests in the middle of the view, so at
    /// offset 0 the first card is centred and at -(n-1) steps the last.
    /// </summary>
    private static (ScrollView View, RectTransform Content) List(RectTransform area, string name, int count)
    {
        var viewport = RectTransform.Create(name, area.Transform).Stretch();
        viewport.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var view = viewport.SceneObject.AddComponent<ScrollView>();
        // as much wider than the view as the cards' steps, whatever the view's width
        var content = RectTransform.Create("Content", viewport.Transform).Stretch();
        content.SizeDelta = Vector2.UnitX * (count - 1) * ShopScreen.CardStep;
        content.Pivot = new Vector2(0, 0.5f);
        view.Content = content;
        var cards = RectTransform.Create("Cards", content.Transform).Stretch();
        cards.SizeDelta = -content.SizeDelta;
        cards.Pivot = content.Pivot;
        return (view, cards);
    }

    private static void Snap<TCard>(SnappingList<TCard> list, ScrollView view, RectTransform content, ObjectView?[] views,
        Action dragStart, Action dragEnd, Func<int> nearest) where TCard : Component
    {
        list.contentParent = content;
        list.scrollRect = view;
        view.DragStarted += dragStart;
        view.DragEnded += _ => dragEnd();
        var turn = view.SceneObject.AddComponent<CentredTurn>();
        turn.views = views;
        turn.nearest = nearest;
    }

    /// <summary>A card of a snapping list, as tall as the list allows: its model gives way first.</summary>
    private static RectTransform Card(RectTransform content, string name, int index)
    {
        var card = Box(content.Transform, name, new Edges(30, 24, 30, 50));
        (card.AnchorMin, card.AnchorMax) = (new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        card.AnchoredPosition = Vector2.UnitX * index * ShopScreen.CardStep;
        card.SizeDelta = new Vector2(CardWidth, -2 * CardInset);
        card.Pivot = Vector2.One * 0.5f;
        return card;
    }

    /// <summary>The buy button's place and the equip button's under it; each holds a mark that shows instead.</summary>
    private static (RectTransform Buy, RectTransform Equip) Slots(RectTransform card)
    {
        Widgets.Gap(card.Transform, 30);
        var buy = RectTransform.Create("Buy Slot", card.Transform).Sized(ButtonSize.X, ButtonSize.Y);
        Widgets.Gap(card.Transform, 30);
        var equip = RectTransform.Create("Equip Slot", card.Transform).Sized(ButtonSize.X, ButtonSize.Y);
        return (buy, equip);
    }

    /// <summary>A card laid out top to bottom inside <paramref name="padding"/>: the name, then what its list adds.</summary>
    private static RectTransform Box(Transform parent, string name, Edges padding)
    {
        var card = Widgets.Card(parent, name, default, default, default);
        card.Landscape = null;
        LayoutItem.Of(card).ParentMargin = null;
        card.GetComponent<Image>()!.Color = CardColor;
        Widgets.Stacks(card, StackAxis.Vertical, 0, padding, LayoutAlign.Center);
        Widgets.CardText(card.Transform, "Name", DisplayName(name), default, default, default, 64).Sized(540, 90);
        Widgets.Gap(card.Transform, 6);
        return card;
    }

    private static ObjectView Preview(RectTransform card, ObjectTemplate template, Quaternion pose) => Preview(card, template, pose, 540);

    /// <summary>The turning model, as wide as given and as tall as the card has room for.</summary>
    private static ObjectView Preview(RectTransform card, ObjectTemplate template, Quaternion pose, float width)
    {
        var rect = RectTransform.Create("Preview", card.Transform).Sized(width, 0).Grows();
        var view = rect.SceneObject.AddComponent<ObjectView>();
        view.RaycastTarget = false;
        // held switched off, so only the view draws it
        var holder = new SceneObject("Model", rect.Transform);
        holder.SetActive(false);
        SceneObject.Instantiate(template, holder.Transform).Transform.LocalRotation = pose;
        var set = rect.SceneObject.AddComponent<Set3DObjectUI>();
        set.ojbbj = view;
        set.obj = holder;
        return view;
    }

    /// <summary>The price on a green button, the coin at its left; in a slot it fills the slot.</summary>
    private static Button BuyButton(RectTransform parent, Action buy, out Label price)
    {
        var button = Widgets.Button(parent.Transform, "0", Widgets.Go, default, default, ButtonSize, buy);
        if (parent.GetComponent<Stack>() == null) button.RectTransform.Stretch();
        price = button.GetComponentInChildren<Label>()!;
        // right of the coin, however narrow the button
        (price.RectTransform.AnchoredPosition, price.RectTransform.SizeDelta) = (new Vector2(50, 0), new Vector2(-180, -40));
        price.Horizontal = HorizontalAlignment.Right;
        Widgets.Icon(button.Transform, "Coin", Icons.Coin, Widgets.Gold, new Vector2(0, 0.5f), new Vector2(40, 0), 90, Widgets.GoldDetail);
        return button;
    }

    private static Button EquipButton(RectTransform slot, Action equip)
    {
        var button = Widgets.Button(slot.Transform, "EQUIP", Widgets.Calm, default, default, default, equip);
        button.RectTransform.Stretch();
        return button;
    }

    private static SceneObject Mark(RectTransform slot, string name, string text, Color color)
    {
        var label = Widgets.CardText(slot.Transform, name, text, default, default, default, 70);
        label.RectTransform.Stretch();
        label.Color = color;
        return label.SceneObject;
    }

    private static string DisplayName(string name) => name.Replace('_', ' ').ToUpperInvariant();
}
