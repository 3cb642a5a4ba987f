using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Items;

/// <summary>
/// The pickups content places: a cash box, a gold box, a weapon box, and the floating cash amount that boxes and
/// zombie rewards show. A box's root stands on the street (y 0) at the centre of its lane; its trigger covers the lane from the
/// street to above head height, so the runner collects it running, sliding or jumping.
/// </summary>
public sealed class ItemTemplates
{
    /// <summary>Height of a box's middle above the street.</summary>
    public const float BodyHeight = 0.8f;

    /// <summary>Height above its root at which an amount appears: over a box, or over a zombie's head.</summary>
    public const float AmountHeight = 1.3f;

    /// <summary>The trigger's size: most of a lane wide, above a jumping runner's feet, shallow.</summary>
    public static readonly Vector3 TriggerSize = new(1.2f, 1.8f, 0.5f);

    /// <summary>What a cash box is worth: its amount is shown with and without the booster (2, or 3 boosted).</summary>
    public const int CashPerBox = 2;

    public const int GoldPerBox = 1;

    // the cash amounts in the air: one taken while another still rises shows the sum instead of stacking over it
    private readonly AmountTally cashInTheAir = new();

    public ItemTemplates(GameAssets assets)
    {
        CashFx = ObjectTemplate.Of("cash_fx", root => FillCashFx(root, assets, cashInTheAir));
        CashBox = ObjectTemplate.Of("cash_box", root => FillCashBox(root, assets, CashFx));
        GoldBox = ObjectTemplate.Of("gold_box", root => FillGoldBox(root, assets));
        WeaponBox = ObjectTemplate.Of("weapon_box", root => FillWeaponBox(root, assets));
    }

    /// <summary>The amount of cash collected, rising and fading, with the coin sound.</summary>
    public ObjectTemplate CashFx { get; }

    public ObjectTemplate CashBox { get; }

    public ObjectTemplate GoldBox { get; }

    /// <summary>Hands the runner a random unlocked gun, taken as he passes it or runs into it.</summary>
    public ObjectTemplate WeaponBox { get; }

    private static void FillCashBox(SceneObject root, GameAssets assets, ObjectTemplate cashFx)
    {
        Trigger(root);
        var body = Body(root);
        Parts.Box(body.Transform, Palette.Cash, new Vector3(0.46f, 0.3f, 0.3f), Vector3.Zero, glow: 0.55f);
        Parts.Box(body.Transform, Palette.CashDark, new Vector3(0.47f, 0.04f, 0.31f), new Vector3(0, 0.08f, 0), glow: 0.3f);
        Parts.Box(body.Transform, Palette.CashDark, new Vector3(0.47f, 0.04f, 0.31f), new Vector3(0, -0.08f, 0), glow: 0.3f);
        Parts.Box(body.Transform, Palette.CashBand, new Vector3(0.1f, 0.31f, 0.32f), Vector3.Zero, glow: 0.6f);

        var box = root.AddComponent<tarnwick.CashBox>();
        box.cash = CashPerBox;
        box.disableObject = body;
        box.cashFx = cashFx;
        box.playerData = assets.PlayerData;
        box.pickupCashBoxEvent = assets.PickupCashBox;
        box.collectCashEvent = assets.CollectCash;
        box.cashBoosterPowerup = assets.CashBooster;
    }

    private static void FillGoldBox(SceneObject root, GameAssets assets)
    {
        Trigger(root);
        var body = Body(root);
        // a little stack of bars: two side by side, one across them
        var bar = new Vector3(0.32f, 0.12f, 0.16f);
        Parts.Box(body.Transform, Palette.Gold, bar, new Vector3(0, -0.07f, -0.085f), glow: 0.7f);
        Parts.Box(body.Transform, Palette.Gold, bar, new Vector3(0, -0.07f, 0.085f), glow: 0.7f);
        Parts.Box(body.Transform, Palette.Gold, new Vector3(bar.Z, bar.Y, bar.X), new Vector3(0, 0.06f, 0), glow: 0.7f);
        Parts.Box(body.Transform, Palette.GoldShine, new Vector3(0.03f, 0.01f, 0.26f), new Vector3(-0.03f, 0.125f, 0), glow: 0.9f);

        var collected = new SceneObject("Collected", root.Transform);
        collected.Transform.LocalPosition = new Vector3(0, BodyHeight, 0);
        Sound(collected, assets, SoundNames.Gold);
        var sparkle = new ParticleLook(Palette.GoldShine, Palette.Gold.WithAlpha(0), 0.08f, 0.02f, 0.5f, 2.5f, 70).On(collected, 20);
        collected.AddComponent<Burst>().emitter = sparkle;
        Amount(collected.Transform, GoldPerBox, Palette.Gold, AmountHeight - BodyHeight, tally: null);
        collected.SetActive(false);

        var box = root.AddComponent<tarnwick.GoldBox>();
        box.gold = GoldPerBox;
        box.disableObject = body;
        box.enableObject = collected;
        box.playerData = assets.PlayerData;
    }

    private static void FillWeaponBox(SceneObject root, GameAssets assets)
    {
        Trigger(root);
        var body = Body(root);
        // a violet ammunition crate, banded, with a pistol stencilled on each side
        var t = body.Transform;
        const float half = 0.2f;
        Parts.Box(t, Palette.WeaponBox, new Vector3(half * 2, 0.34f, half * 2), Vector3.Zero, glow: 0.55f);
        Parts.Box(t, Palette.WeaponBox.Scaled(0.6f), new Vector3(half * 2 + 0.01f, 0.05f, half * 2 + 0.01f), new Vector3(0, 0.12f, 0), glow: 0.3f);
        Parts.Box(t, Palette.WeaponBox.Scaled(0.6f), new Vector3(half * 2 + 0.01f, 0.05f, half * 2 + 0.01f), new Vector3(0, -0.12f, 0), glow: 0.3f);
        Parts.Box(t, Palette.WeaponBoxTrim, new Vector3(0.16f, 0.03f, 0.05f), new Vector3(0, 0.185f, 0), glow: 0.8f);
        for (var side = 0; side < 4; side++)
        {
            var face = new SceneObject("Stencil", t);
            face.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2);
            var f = face.Transform;
            Parts.Box(f, Palette.WeaponBoxTrim, new Vector3(0.2f, 0.05f, 0.01f), new Vector3(0.02f, 0.03f, half + 0.003f), glow: 0.9f);
            Parts.Box(f, Palette.WeaponBoxTrim, new Vector3(0.05f, 0.09f, 0.01f), new Vector3(-0.055f, -0.035f, half + 0.003f), glow: 0.9f);
            Parts.Box(f, Palette.WeaponBoxTrim, new Vector3(0.035f, 0.02f, 0.01f), new Vector3(0.0f, -0.02f, half + 0.003f), glow: 0.9f);
        }

        var opened = new SceneObject("Opened", root.Transform);
        opened.Transform.LocalPosition = new Vector3(0, BodyHeight, 0);
        Sound(opened, assets, SoundNames.WeaponBox);
        var sparkle = new ParticleLook(Palette.WeaponBoxTrim, Palette.WeaponBox.WithAlpha(0), 0.09f, 0.02f, 0.55f, 3, 80).On(opened, 24);
        Burst.On(sparkle, 20);
        opened.SetActive(false);

        var box = root.AddComponent<tarnwick.WeaponBox>();
        box.rangeWeapons = assets.Weapons.Guns;
        box.disableObject = body;
        box.enableObject = opened;
        box.weaponChangeEvent = assets.WeaponChange;
        box.pickupWeaponBoxEvent = assets.PickupWeaponBox;
        box.runnerPosition = assets.RunnerPosition;
    }

    /// <summary>The four amounts the game pays, each inactive until shown; boosted amounts wear the booster's colour.</summary>
    private static void FillCashFx(SceneObject root, GameAssets assets, AmountTally inTheAir)
    {
        Sound(root, assets, SoundNames.Coin);
        var fx = root.AddComponent<tarnwick.CashFx>();
        fx.texture2 = Display(2, Palette.Cash);
        fx.texture3 = Display(3, Palette.Booster);
        fx.texture10 = Display(10, Palette.Cash);
        fx.texture15 = Display(15, Palette.Booster);

        SceneObject Display(int amount, Color color)
        {
            var display = Amount(root.Transform, amount, color, AmountHeight, inTheAir);
            display.SetActive(false);
            return display;
        }
    }

    private static SceneObject Amount(Transform parent, int amount, Color color, float y, AmountTally? tally)
    {
        var text = "+" + amount;
        var o = new SceneObject(text, parent);
        o.Transform.LocalPosition = new Vector3(0, y, 0);
        var label = o.AddComponent<TextLabel3D>();
        label.Text = text;
        label.Color = color;
        label.Height = 0.45f;
        var away = o.AddComponent<FloatAway>();
        away.amount = amount;
        away.tally = tally;
        return o;
    }

    private static void Trigger(SceneObject root)
    {
        root.Layer = Layers.Item;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TriggerSize;
        trigger.Center = new Vector3(0, TriggerSize.Y / 2, 0);
    }

    private static SceneObject Body(SceneObject root)
    {
        var body = new SceneObject("Body", root.Transform);
        body.Transform.LocalPosition = new Vector3(0, BodyHeight, 0);
        body.AddComponent<Spin>();
        return body;
    }

    private static void Sound(SceneObject on, GameAssets assets, string clip) => CollectSound.AddTo(on, assets.Sounds[clip], assets.Options);
}
