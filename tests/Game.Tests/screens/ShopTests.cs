/*
 * Works the shop in a fully launched game: buying and equipping hats, weapons and powerups,
 * earning powerups from adverts, moving the card lists by keys and drags, and fitting the panel to
 * the window. Most tests reach their cards through Open, which presses the shop button and a tab,
 * and then either call a card's methods or send real input through the rig. Cash is the shared
 * state to watch: it is given through PlayerData, and the Buy helpers add a card's price just
 * before buying it. Cards do not all notice such changes, so some tests refresh them by hand.
 */
using Engine.UI;
using tarnwick;
using Tarnwick.Game.Tests.Services;

namespace Tarnwick.Game.Tests.Screens;

public sealed class ShopTests : IDisposable
{
    private readonly ScreensRig rig = new();

    public void Dispose() => rig.Dispose();

    private List<HatUI> Hats => rig.Object("Hat List").GetComponent<HatsUI>()!.hatUIs;

    /// <summary>
    /// The first number is cash beyond the price, the second what should be left. One short,
    /// nothing is bought and the cash stays at price - 1, so the second number is not used in that
    /// row.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void A_hat_is_bought_with_cash_at_or_above_its_price_and_worn_at_once(int spare, int cashLeft)
    {
        var hats = Open(tab: "HATS", () => Hats);
        var (cap, hardHat) = (hats[0], hats[1]);
        var price = hardHat.data.price;
        // The cap is bought first so that a hat is already worn, which lets the test see whether
        // the new one replaces it.
        Buy(cap);
        // Adding the difference brings cash to exactly price + spare whatever was held before.
        // With a price of 500, 20 in hand and spare at -1, it adds 479 and leaves 499.
        rig.Content.Assets.PlayerData.AddCash(price + spare - PlayerData.Cash);
        var backpack = rig.Content.Assets.Wear.Backpacks.wearList[0];
        backpack.Equip(true);
        // Recording starts after the cap and the backpack are on, so only a change caused by the
        // hard hat is heard.
        var heard = Recorder<string>.On(rig.Content.Assets.Wear.HatChange);
        // The cash was changed behind the cards' backs, and their buttons need a refresh to match
        // it.
        Refresh(hats);

        Assert.Equal(spare >= 0, hardHat.buyButton.Interactable);
        // Called even when the button is disabled, so the purchase itself must refuse when cash is
        // short.
        hardHat.Buy();

        var bought = spare >= 0;
        Assert.Equal(bought ? cashLeft : price + spare, PlayerData.Cash);
        Assert.Equal((bought, bought, !bought), (hardHat.data.Unlocked, hardHat.data.Equipped, cap.data.Equipped));
        Assert.Equal(bought ? ["hard_hat"] : [], heard.Values);
        Assert.Equal((!bought, bought), (hardHat.buyButton.SceneObject.ActiveSelf, hardHat.equipped.ActiveSelf));
        Assert.Equal((bought, bought), (cap.equipButton.SceneObject.ActiveSelf, hardHat.purchasedUI.ActiveSelf));
        // A hat replaces only another hat; the backpack put on earlier has to stay.
        Assert.True(backpack.Equipped);
        Assert.Equal(bought ? "hard_hat" : "cap", Runner.GetComponent<RunnerHat>()!.wear?.SceneObject.Name);
    }

    [Fact]
    public void Equipping_an_owned_hat_takes_the_other_off()
    {
        var hats = Open(tab: "HATS", () => Hats);
        // Buying also equips, so this order leaves the first hat worn and the third owned but off,
        // ready to be equipped.
        Buy(hats[2]);
        Buy(hats[0]);
        Assert.True(hats[2].equipButton.SceneObject.ActiveSelf);

        hats[2].Equip();
        rig.Seconds(0.1f);

        Assert.Equal((false, true), (hats[0].data.Equipped, hats[2].data.Equipped));
        Assert.Equal((true, false), (hats[0].equipButton.SceneObject.ActiveSelf, hats[2].equipButton.SceneObject.ActiveSelf));
        Assert.Equal("chef_hat", Runner.GetComponent<RunnerHat>()!.wear!.SceneObject.Name);
    }

    [Fact]
    public void Buying_a_melee_weapon_equips_it_alone_and_a_gun_leaves_it_held()
    {
        Open(tab: "GUNS", () => rig.Component<ShopUI>().rangeUI.weaponUIs);
        rig.Press("MELEE");
        var melee = rig.Component<ShopUI>().meleeUI.weaponUIs;
        var weapons = rig.Content.Assets.Weapons;
        var machete = (MeleeWeaponUI)melee.Single(c => c.data == weapons.Machete);
        var changes = Recorder<string>.On(rig.Content.Assets.WeaponChange);
        var macheteBought = Recorder<bool>.On(rig.Content.Assets.BuyMachete);
        var shotgun = rig.Component<ShopUI>().rangeUI.weaponUIs.Single(c => c.data == weapons.Named("Shotgun"));
        // The shotgun card gets an event of its own, so the recorder below hears this purchase and
        // no other.
        shotgun.buyEvent = rig.Host.Assets.Load(new BoolEvent { name = "Buy Shotgun" });
        var shotgunBought = Recorder<bool>.On(shotgun.buyEvent);
        // guns come unlocked so that weapon boxes can give any; this one is for sale here
        weapons.Named("Shotgun").unlock = false;

        Buy(machete);
        Assert.Equal(["Machete"], changes.Values);
        // the mission that waits on a purchase hears the machete
        Assert.Equal([true], macheteBought.Values);
        Assert.Equal([weapons.Machete], weapons.Melee.weapons.Where(w => w.Equipped));

        // All the guns are bought in turn, yet the shotgun's event must fire once and the machete
        // must remain the one equipped melee weapon.
        foreach (var gun in rig.Component<ShopUI>().rangeUI.weaponUIs) Buy(gun);
        Assert.Equal([true], shotgunBought.Values);
        Assert.Equal([weapons.Machete], weapons.Melee.weapons.Where(w => w.Equipped));
    }

    [Fact]
    public void A_rewarded_advert_adds_one_powerup_to_the_card_that_asked_for_it_and_cash_buys_another()
    {
        var cards = Open(tab: "POWER", () => rig.Object("Powerup List").GetComponent<PowerupsUI>()!.uis.ToList());
        rig.Seconds(AdsRig.LoadDelay + 0.5f);
        // The advert has finished loading during the wait, and the refresh lets the card's button
        // take that into account.
        cards[0].Refresh();
        Assert.True(cards[0].watchAdButton.Interactable);

        // The second card asks, so a reward that went to the first card by default would show in
        // the counts below.
        cards[1].WatchAd();
        // Six seconds are long enough for the advert to grant its reward before it is closed; the
        // test of an early close allows only two.
        rig.Seconds(6);
        rig.Overlay.Close();
        rig.Seconds(0.2f);
        Assert.Equal((0, 1), (cards[0].data.Count, cards[1].data.Count));
        Assert.Equal(("0", "1"), (cards[0].counterText.Text, cards[1].counterText.Text));

        // There is cash for exactly one, so the second purchase must be refused: the count ends at
        // 1 and the cash at 0.
        rig.Content.Assets.PlayerData.AddCash(cards[0].data.price);
        cards[0].Buy();
        cards[0].Buy();
        Assert.Equal((1, 0), (cards[0].data.Count, PlayerData.Cash));
        Assert.Equal(("PROTECTION", "CASH BOOSTER"), (cards[0].titleText.Text, cards[1].titleText.Text));
    }

    [Fact]
    public void A_powerup_stock_at_its_largest_count_is_not_for_sale_and_keeps_the_cash()
    {
        var cards = Open(tab: "POWER", () => rig.Object("Powerup List").GetComponent<PowerupsUI>()!.uis.ToList());
        var card = cards[0];
        // The stock starts empty, so this brings it to the largest int, where one more would
        // overflow to a negative count.
        card.data.Add(int.MaxValue);
        rig.Content.Assets.PlayerData.AddCash(card.data.price);
        card.Refresh();

        // Called past the disabled button: the purchase must refuse before it takes any cash.
        card.Buy();

        Assert.False(card.buyButton.Interactable);
        Assert.Equal((int.MaxValue, card.data.price), (card.data.Count, PlayerData.Cash));
    }

    [Fact]
    public void An_advert_closed_before_its_reward_leaves_its_card_owed_nothing_and_a_later_one_pays_only_its_own_card()
    {
        var cards = Open(tab: "POWER", () => rig.Object("Powerup List").GetComponent<PowerupsUI>()!.uis.ToList());
        rig.Seconds(2.5f);
        cards[0].WatchAd();
        // Two seconds is before the reward is due, so closing now must pay nothing to the first
        // card, either at once or when the next advert pays out.
        rig.Seconds(2);
        Assert.Equal("Watch to get a protection vest", rig.Object("Kind").GetComponent<Engine.UI.Label>()!.Text);
        rig.Overlay.Close();
        // the slot loads a fresh advert
        rig.Seconds(2.5f);
        Assert.Equal(0, cards[0].data.Count);

        cards[1].WatchAd();
        rig.Seconds(2);
        Assert.Equal("Watch to get a cash booster", rig.Object("Kind").GetComponent<Engine.UI.Label>()!.Text);
        // With the two seconds above this makes six, enough for the reward to be earned before
        // closing.
        rig.Seconds(4);
        rig.Overlay.Close();
        rig.Seconds(0.2f);

        Assert.Equal((0, 1), (cards[0].data.Count, cards[1].data.Count));
        Assert.Equal((false, false), (cards[0].adWatched, cards[1].adWatched));
        // the reward is confirmed once the card is gone
        var confirmation = rig.Object("Reward Confirmation");
        Assert.True(confirmation.ActiveSelf);
        Assert.Equal("+1 cash booster", confirmation.GetComponentInChildren<Engine.UI.Label>()!.Text);
        // Some of this time had already passed before the check above, so waiting the full
        // duration is sure to outlast the confirmation.
        rig.Seconds(FullScreenAdUI.ConfirmationSeconds);
        Assert.False(confirmation.ActiveSelf);
    }

    [Fact]
    public void The_shop_opens_on_the_weapon_held_and_the_keys_walk_every_card_stopping_at_the_ends_and_staying_after_a_purchase()
    {
        rig.Content.Assets.PlayerData.AddCash(5000);
        var cards = Open(tab: "MELEE", () => rig.Component<ShopUI>().meleeUI.weaponUIs);
        var list = rig.Component<ShopUI>().meleeUI;
        Focusable Card(int i) => cards[i].GetComponent<Focusable>()!;
        var ui = rig.Host.Rendering.UI!;
        rig.Seconds(1);
        // the bat, held from the start, has no button on its card
        Assert.Equal((1, -list.distanceStep), (list.Nearest, list.scrollRect.Offset));
        Assert.False(cards[1].buyButton.SceneObject.ActiveSelf || ((MeleeWeaponUI)cards[1]).equipButton.SceneObject.ActiveSelf);

        // The first arrow only shows the focus on the card the list rests on, here card 1; it does
        // not move yet.
        rig.Key(Engine.Input.Key.Right);
        Assert.Same(Card(1), ui.Focused);
        // From card 1, the first Left reaches card 0 and the second has nowhere to go, so the
        // focus must stay and not wrap round.
        rig.Key(Engine.Input.Key.Left);
        rig.Key(Engine.Input.Key.Left);
        Assert.Same(Card(0), ui.Focused);
        rig.Key(Engine.Input.Key.Right);
        rig.Key(Engine.Input.Key.Right);
        Assert.Same(Card(2), ui.Focused);

        // Enter on the focused card buys and equips the machete. Its buy button goes away with the
        // purchase, so the focus must hold on to the card.
        rig.Key(Engine.Input.Key.Enter);
        Assert.True(rig.Content.Assets.Weapons.Machete.Equipped);
        Assert.Same(Card(2), ui.Focused);
        // The first Right reaches card 3 and the second must stop there, at the end of the list.
        rig.Key(Engine.Input.Key.Right);
        rig.Key(Engine.Input.Key.Right);
        Assert.Same(Card(3), ui.Focused);
        rig.Seconds(SnappingList<WeaponUI>.SettleSeconds + 0.05f);
        // Once settled, the offset is minus the card's index times the step between cards, so card
        // 3 rests at -3 steps.
        Assert.Equal((3, -3f * list.distanceStep), (list.Nearest, list.scrollRect.Offset));

        // up is the list's own tab, and down from it the card the list rests on
        rig.Key(Engine.Input.Key.Up);
        Assert.Same(rig.Object("MELEE").GetComponent<Engine.UI.Button>(), ui.Focused);
        rig.Key(Engine.Input.Key.Down);
        Assert.Same(Card(3), ui.Focused);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("pad A")]
    [InlineData("click")]
    public void The_machete_walked_to_from_the_bat_is_bought_by_keys_pad_or_a_click_and_the_arrows_walk_on_from_its_card(string how)
    {
        rig.Content.Assets.PlayerData.AddCash(1000);
        // A pointer click is used instead of Open, because a button pressed in code would not put
        // the shop in the state that a mouse user finds.
        rig.Click("SHOP");
        rig.Seconds(1);
        var cards = rig.Component<ShopUI>().meleeUI.weaponUIs;
        var machete = cards.FindIndex(c => c.data == rig.Content.Assets.Weapons.Machete);
        Focusable Card(int i) => cards[i].GetComponent<Focusable>()!;
        var ui = rig.Host.Rendering.UI!;

        // opened by a click: the first arrow shows the focus on the bat, the next walks to the machete
        rig.Key(Engine.Input.Key.Right);
        rig.Key(Engine.Input.Key.Right);
        rig.Seconds(SnappingList<WeaponUI>.SettleSeconds + 0.05f);
        Assert.Same(Card(machete), ui.Focused);
        switch (how)
        {
            // The click aims at the buy button itself, while the pad and the keys act on whichever
            // card has the focus. Enter and Space are parsed from the row's text as key names.
            case "click": rig.Click(cards[machete].buyButton.SceneObject); break;
            case "pad A": rig.Pad(Engine.Input.GamepadButton.South); break;
            default: rig.Key(Enum.Parse<Engine.Input.Key>(how)); break;
        }
        rig.Seconds(0.1f);

        Assert.True(rig.Content.Assets.Weapons.Machete.Equipped, how);
        Assert.Equal(1000 - cards[machete].data.price, PlayerData.Cash);
        Assert.Same(Card(machete), ui.Focused);
        rig.Key(Engine.Input.Key.Right);
        // After a click the first arrow only brings the focus back into view, so a second is
        // needed to reach the next card.
        if (how == "click") rig.Key(Engine.Input.Key.Right);
        Assert.Same(Card(machete + 1), ui.Focused);
    }

    /// <summary>
    /// The pull is in canvas units from card 1. Dragging left, which is negative, brings on higher
    /// cards: -200 settles on 2 and -500 on 3, while 200 goes back to 0.
    /// </summary>
    [Theory]
    [InlineData(-200, 2)]
    [InlineData(200, 0)]
    [InlineData(-500, 3)]
    public void A_released_drag_settles_on_a_card_centre_within_half_a_second(float pull, int settledOn)
    {
        var hats = Open(tab: "HATS", () => Hats);
        var list = rig.Object("Hat List").GetComponent<HatsUI>()!;
        rig.Seconds(1);
        // Wearing the second hat, then leaving and reopening the shop, makes the list open on card
        // 1, which gives the drag cards on both sides.
        Buy(hats[1]);
        rig.Start.OpenStart();
        rig.Seconds(1.5f);
        Open(tab: "HATS", () => Hats);
        rig.Seconds(1);
        Assert.Equal(1, list.Nearest);

        var ui = rig.Host.Rendering.UI!;
        var middle = list.scrollRect.RectTransform.Rect.Center;
        // Turns an offset from the list's middle into pointer pixels: scaled from canvas units,
        // with y flipped to count from the bottom.
        Vector2 Pixel(float dx) => new((middle.X + dx) * ui.Scale, ui.ScreenHeight - middle.Y * ui.Scale);
        var events = new List<Engine.Input.InputEvent> { Engine.Input.InputEvent.PointerDown(Pixel(0).X, Pixel(0).Y) };
        // Send runs a frame for each event, so the drag is spread over ten even moves; a pull of
        // -200 advances 20 units a frame and is released where the last move ended.
        for (var i = 1; i <= 10; i++) events.Add(Engine.Input.InputEvent.PointerMove(Pixel(pull * i / 10).X, Pixel(0).Y));
        events.Add(Engine.Input.InputEvent.PointerUp(Pixel(pull).X, Pixel(0).Y));
        rig.Send([.. events]);

        rig.Seconds(0.5f);
        Assert.Equal(settledOn, list.Nearest);
        Assert.Equal(-settledOn * list.distanceStep, list.scrollRect.Offset, 0.5f);
        // A further second shows that the list has come to rest and was not just passing the card.
        rig.Seconds(1);
        Assert.Equal(-settledOn * list.distanceStep, list.scrollRect.Offset, 0.5f);
    }

    public static TheoryData<int, int, float> Windows => new()
    {
        { 540, 960, 1.5f }, { 1280, 720, 1.5f }, { 540, 960, 1 }, { 1280, 720, 1 }, { 540, 960, 0.8f }, { 1280, 720, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_title_row_the_tabs_the_list_and_the_way_back_fit_the_panel_apart_at_every_text_size(int width, int height, float scale)
    {
        // Size and scale are set before the shop is opened, so the panel is laid out for them from
        // the start.
        rig.Host.Input.SetScreenSize(width, height);
        rig.Host.Rendering.UI.UiScale = scale;
        Open(tab: "POWER", () => rig.Object("Powerup List").GetComponent<PowerupsUI>()!.uis.ToList());
        rig.Seconds(0.5f);

        var ui = rig.Host.Rendering.UI;
        var shop = rig.Object("Shop Panel").Transform;
        var panel = Rects.Of(shop.Parent!, "Shop Panel");
        Assert.True(Rects.Inside(new UiRect(0, 0, ui.CanvasSize.X, ui.CanvasSize.Y), panel), "the panel leaves the window");
        string[] parts = ["Shop Title", "Coin", "Shop Cash", "Gold Bar", "Shop Gold", "MELEE", "GUNS", "HATS", "PACKS", "POWER", "BACK", "Shop Lists"];
        // All twelve parts are checked against the panel, and each of their 66 pairs once against
        // each other. The width test rules out a part that was never laid out, which could
        // otherwise pass as fitting.
        for (var i = 0; i < parts.Length; i++)
        {
            var part = Rects.Of(shop, parts[i]);
            Assert.True(part.Width > 0 && Rects.Inside(panel, part), parts[i] + " leaves the panel");
            for (var j = i + 1; j < parts.Length; j++) Assert.False(Rects.Overlap(part, Rects.Of(shop, parts[j])), parts[i] + " runs into " + parts[j]);
        }
        // the powerup cards sit side by side in the list, however narrow
        var cards = Rects.Of(shop, "Powerup Cards");
        // The height is replaced by 1, so the check covers the cards' sides and top edge but not
        // how tall they are.
        Assert.True(Rects.Inside(Rects.Of(shop, "Shop Lists"), cards with { Height = 1 }), "the powerup cards leave the list");
    }

    private SceneObject Runner => rig.Object("Guy");

    /// <summary>
    /// The cards are passed as a function because they may only be looked up once the shop and the
    /// tab have been opened.
    /// </summary>
    private List<T> Open<T>(string tab, Func<List<T>> cards)
    {
        rig.Press("SHOP");
        // the panel takes presses once it has slid in
        rig.Seconds(0.5f);
        rig.Press(tab);
        return cards();
    }

    private void Buy(WeaponUI card)
    {
        // Exactly the price is added, so a purchase that succeeds leaves the cash as it was
        // before, and tests can buy things without upsetting their sums.
        rig.Content.Assets.PlayerData.AddCash(card.data.price);
        card.Buy();
        rig.Seconds(0.1f);
    }

    private void Buy(HatUI card)
    {
        rig.Content.Assets.PlayerData.AddCash(card.data.price);
        card.Buy();
        rig.Seconds(0.1f);
    }

    private static void Refresh(List<HatUI> cards)
    {
        foreach (var card in cards) card.Refresh();
    }
}
