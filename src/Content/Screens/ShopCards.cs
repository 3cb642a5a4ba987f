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
    private static readonly Vector2 CardSize = new(600, 1080);
    private static readonly Vector2 PowerupCardSize = new(480, 1080);
    private static readonly Vector2 Top = new(0.5f, 0);
    private static readonly Vector2 Bottom = new(0.5f, 1);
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
            views[i] = flat ? null : preview;
            WeaponUI ui = melee ? card.SceneObject.AddComponent<MeleeWeaponUI>() : card.SceneObject.AddComponent<WeaponUI>();
            ui.data = data;
            ui.weaponsUI = list;
            ui.playerData = assets.PlayerData;
            ui.buyButton = BuyButton(card, ui.Buy, out ui.buyButtonText);
            ui.purchasedUI = Mark(card, "Owned", "OWNED", Widgets.Ink, new Vector2(0, -250));
            if (ui is MeleeWeaponUI meleeUI)
            {
                meleeUI.equipButton = EquipButton(card, meleeUI.Equip);
                meleeUI.equipped = Mark(card, "Equipped", "EQUIPPED", Widgets.Go, new Vector2(0, -60));
                meleeUI.weapons = catalogue;
                meleeUI.weaponChangeEvent = assets.WeaponChange;
                // every gun comes unlocked, so the mission that waits on a purchase hears the machete's card
                if (data == assets.Weapons.Machete) ui.buyEvent = assets.BuyMachete;
                focus[i] = Focus(card, ui.buyButton, meleeUI.equipButton);
            }
            else if (data is RangeWeaponData gun)
            {
                Widgets.CardText(card.Transform, "Found", "found in weapon boxes\n" + gun.ammo + " rounds, range " + gun.range,
                    Bottom, new Vector2(0, -50), new Vector2(540, 150), 44);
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
            var ui = card.SceneObject.AddComponent<HatUI>();
            ui.data = data;
            ui.hatsUI = list;
            ui.playerData = assets.PlayerData;
            ui.buyButton = BuyButton(card, ui.Buy, out ui.buyButtonText);
            ui.purchasedUI = Mark(card, "Owned", "OWNED", Widgets.Ink, new Vector2(0, -250));
            ui.equipButton = EquipButton(card, ui.Equip);
            ui.equipped = Mark(card, "Equipped", "WEARING", Widgets.Go, new Vector2(0, -60));
            ui.hats = catalogue;
            ui.changeEvent = change;
            focus[i] = Focus(card, ui.buyButton, ui.equipButton);
        }
        Row(focus);
        Snap(list, view, content, views, list.DragStart, list.DragEnd, () => list.Nearest);
        return view.SceneObject;
    }

    /// <summary>Both powerups side by side: no scrolling, so both models turn.</summary>
    public SceneObject PowerupList(RectTransform area, PowerupData[] powerups)
    {
        var root = RectTransform.Create("Powerup List", area.Transform).Stretch();
        var list = root.SceneObject.AddComponent<PowerupsUI>();
        list.uis = new PowerupUI[powerups.Length];
        for (var i = 0; i < powerups.Length; i++)
        {
            var data = powerups[i];
            var x = (i - (powerups.Length - 1) / 2f) * (PowerupCardSize.X + 20);
            var card = Box(root.Transform, data.name, new Vector2(0.5f), new Vector2(x, 0), PowerupCardSize);
            card.Pivot = new Vector2(0.5f);
            var ui = card.SceneObject.AddComponent<PowerupUI>();
            ui.data = data;
            ui.playerData = assets.PlayerData;
            ui.powerupsUI = list;
            ui.rewardName = data == assets.Protection ? "protection vest" : "cash booster";
            ui.titleText = card.Transform.Find("Name")!.SceneObject.GetComponent<Label>()!;
            ui.descriptionText = Widgets.CardText(card.Transform, "Description", "", Top, new Vector2(0, 120), new Vector2(440, 170), 38);
            ui.descriptionText.Wrap = true;
            var look = data == assets.Protection ? PowerupLooks.ProtectionPreview : data.template!;
            Preview(card, look, Quaternion.Identity, new Vector2(0, 300), new Vector2(420, 340)).Turning = true;
            Widgets.CardText(card.Transform, "Have", "YOU HAVE", Bottom, new Vector2(-50, -380), new Vector2(260, 70), 44);
            ui.counterText = Widgets.CardText(card.Transform, "Count", "0", Bottom, new Vector2(130, -380), new Vector2(120, 70), 60);
            ui.buyButton = BuyButton(card, ui.Buy, out ui.priceText, new Vector2(0, -210));
            ui.watchAdButton = Widgets.Button(card.Transform, "WATCH AD", Widgets.Calm, Bottom, new Vector2(0, -50), new Vector2(400, 130), ui.WatchAd);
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

    private static (ScrollView View, RectTransform Content) List(RectTransform area, string name, int count)
    {
        var viewport = RectTransform.Create(name, area.Transform).Stretch();
        viewport.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var view = viewport.SceneObject.AddComponent<ScrollView>();
        // content anchored at the middle: at offset 0 the first card is centred, at -(n-1) steps the last
        var content = RectTransform.Create("Content", viewport.Transform)
            .Place(new Vector2(0.5f), Vector2.Zero, new Vector2((count - 1) * ShopScreen.CardStep + ShopScreen.ListSize.X, CardSize.Y));
        // as much wider as the view, so the same offsets still put the first card and the last in the middle
        content.Landscape = new LandscapePlacement(Size: new Vector2((count - 1) * ShopScreen.CardStep + ShopScreen.LandscapeListSize.X, CardSize.Y));
        content.Pivot = new Vector2(0, 0.5f);
        view.Content = content;
        return (view, content);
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

    private static RectTransform Card(RectTransform content, string name, int index)
    {
        var card = Box(content.Transform, name, new Vector2(0, 0.5f), new Vector2(index * ShopScreen.CardStep, 0), CardSize);
        card.Pivot = new Vector2(0.5f);
        return card;
    }

    private static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = Widgets.Card(parent, name, anchor, position, size);
        card.GetComponent<Image>()!.Color = CardColor;
        Widgets.CardText(card.Transform, "Name", DisplayName(name), Top, new Vector2(0, 24), new Vector2(size.X - 60, 90), 64);
        return card;
    }

    private static ObjectView Preview(RectTransform card, ObjectTemplate template, Quaternion pose) =>
        Preview(card, template, pose, new Vector2(0, 120), new Vector2(540, 560));

    private static ObjectView Preview(RectTransform card, ObjectTemplate template, Quaternion pose, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create("Preview", card.Transform).Place(Top, position, size);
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

    private static Button BuyButton(RectTransform card, Action buy, out Label price) => BuyButton(card, buy, out price, new Vector2(0, -230));

    private static Button BuyButton(RectTransform card, Action buy, out Label price, Vector2 position)
    {
        var button = Widgets.Button(card.Transform, "0", Widgets.Go, Bottom, position, ButtonSize, buy);
        price = button.GetComponentInChildren<Label>()!;
        price.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(260, 100));
        price.Horizontal = HorizontalAlignment.Right;
        Widgets.Icon(button.Transform, "Coin", Icons.Coin, Widgets.Gold, new Vector2(0, 0.5f), new Vector2(40, 0), 90, Widgets.GoldDetail);
        return button;
    }

    private static Button EquipButton(RectTransform card, Action equip) =>
        Widgets.Button(card.Transform, "EQUIP", Widgets.Calm, Bottom, new Vector2(0, -60), ButtonSize, equip);

    private static SceneObject Mark(RectTransform card, string name, string text, Color color, Vector2 position)
    {
        var label = Widgets.CardText(card.Transform, name, text, Bottom, position, new Vector2(440, 120), 70);
        label.Color = color;
        return label.SceneObject;
    }

    private static string DisplayName(string name) => name.Replace('_', ' ').ToUpperInvariant();
}
