using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Scenes;
using static Tarnwick.Content.Screens.Widgets;

namespace Tarnwick.Content.Screens;

/// <summary>
/// The sound captions, small near the bottom of the street, drawn last on the HUD so they lie over it: a dark strip
/// per line, the newest at the bottom. The sounds of the run that need no source of their own (a kill, a hit taken, a weapon box, the game
/// over's countdown) are captioned from their channels here; a zombie's groan is posted by its voice.
/// </summary>
public static class CaptionsStrip
{
    private const float RowHeight = 74;
    private const float RowStep = 86;

    public static CaptionsUI Build(Transform hud, GameAssets assets, SceneObject bindings)
    {
        var strip = RectTransform.Create("Captions", hud).Place(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(920, RowStep * SoundCaptions.MaxShown));
        strip.Landscape = new LandscapePlacement(Grow: 1.5f);
        // narrower where the window, or larger text, leaves less room; the rows follow its width
        LayoutItem.Of(strip).ParentMargin = Widgets.PanelMargin;
        var ui = strip.SceneObject.AddComponent(new CaptionsUI
        {
            captions = assets.Captions,
            rows = new CanvasGroup[SoundCaptions.MaxShown],
            texts = new Label[SoundCaptions.MaxShown],
        });
        // the rows showing gather at the bottom, the last row lowest
        Stacks(strip, StackAxis.Vertical, RowStep - RowHeight).Justify = Justify.End;
        for (var row = 0; row < SoundCaptions.MaxShown; row++)
        {
            var box = Box(strip.Transform, "Caption " + row, ImageShape.RoundedRectangle, Shade, default, default, Vector2.UnitY * RowHeight);
            var look = box.GetComponent<Image>()!;
            look.CornerRadius = 24;
            // captions are read, never pressed: a tap through them still reaches the street
            look.RaycastTarget = false;
            ui.texts[row] = Named(box.Transform, "Caption Text " + row, "", default, default, default, 46);
            ui.texts[row].RectTransform.Stretch().SizeDelta = -Vector2.One * 20;
            var group = box.SceneObject.AddComponent<CanvasGroup>();
            group.BlocksPresses = false;
            ui.rows[row] = group;
            box.SceneObject.SetActive(false);
        }

        var captions = assets.Captions;
        Bind.Listen(bindings, assets.LevelEvent, ui.OnLevelEvent);
        Bind.Listen(bindings, assets.PickupWeaponBox, _ => captions.Post(SoundCaptions.WeaponBox));
        Bind.Listen(bindings, assets.UIGameOver, _ => captions.Post(SoundCaptions.Countdown));
        var kills = assets.PlayerData.KillsInRound;
        Bind.Listen(bindings, assets.KillsChanged, total =>
        {
            if (total > kills) captions.Post(SoundCaptions.Kill);
            kills = total;
        });
        // unknown until the runner first tells it
        var hp = -1;
        Bind.Listen(bindings, assets.GuyHpChanged, left =>
        {
            if (left < hp) captions.Post(SoundCaptions.HitTaken);
            hp = left;
        });
        return ui;
    }
}
