/*
 * Checks sound captions from the sound or event that posts them to the rows on the HUD. A zombie's
 * voice or a raised channel posts to the captions held by GameAssets, and the HUD shows them once
 * a frame has run, so the tests advance the game before reading Shown. Captions have to be enabled
 * before the sound plays, as they are off by default.
 */
using Engine.Preferences;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Scenes;
using Tarnwick.Content.Screens;
using Tarnwick.Content.Tests.Audio;

namespace Tarnwick.Game.Tests.Screens;

/// <summary>The sound captions as the HUD shows them, posted by a zombie's voice and by the run's channels.</summary>
public sealed class CaptionsTests : IDisposable, IClassFixture<SoundLibraryFixture>
{
    private readonly TestGame game = new();
    private readonly GameAssets assets;
    private readonly Canvas hud;

    public CaptionsTests(SoundLibraryFixture sounds)
    {
        assets = new GameAssets(game.Host, sounds.Library);
        hud = HudScreen.Build(assets, new SceneObject("Bindings"));
        game.RunFrames(1);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(-1.5f, 12, "Zombie groans ahead, left lane")]
    [InlineData(0.2f, 4, "Zombie groans ahead, middle lane")]
    [InlineData(1.4f, 30, "Zombie groans ahead, right lane")]
    [InlineData(1.5f, -2, "Zombie groans behind, right lane")]
    [InlineData(-1.6f, 0.8f, "Zombie groans close by, left lane")]
    public void AZombiesGroanIsCaptionedWithItsLaneAtTheBottomAndGoesAfterItsTime(float x, float z, string expected)
    {
        assets.Captions.Enabled = true;
        Groan(x, z);
        game.RunFrames(1);

        Assert.Equal([expected], Shown());
        // Rows fill from the bottom, so a single caption takes the last one.
        Assert.True(Row(SoundCaptions.MaxShown - 1).ActiveSelf);
        // The groan still shows after 81 frames in all and is gone by 93, which puts its end at
        // about a second and a half.
        game.RunFrames(80);
        Assert.Equal([expected], Shown());
        game.RunFrames(12);
        Assert.Empty(Shown());
        Assert.Equal(0, assets.Captions.Count);
    }

    [Fact]
    public void AtMostThreeShowTheNewestAtTheBottomAndEachLeavesOnItsOwnTime()
    {
        assets.Captions.Enabled = true;
        assets.GuyHpChanged.Raise(3);
        Groan(-1.5f, 10);
        game.RunFrames(30);
        assets.PickupWeaponBox.Raise(1);
        game.RunFrames(30);
        assets.GuyHpChanged.Raise(2);
        game.RunFrames(1);
        assets.PlayerData.AddKills(1);
        game.RunFrames(1);

        // The groan is only 62 frames old here, short of its own time, so it is missing because
        // three newer captions pushed it out.
        Assert.Equal([SoundCaptions.WeaponBox, SoundCaptions.HitTaken, SoundCaptions.Kill], Shown());
        // the weapon box came half a second before the rest, and goes first, at 2 s
        game.RunFrames(63);
        // The weapon box caption is now 95 frames old and the hit 65, so only the first has run
        // out.
        Assert.Equal([SoundCaptions.HitTaken, SoundCaptions.Kill], Shown());
        Assert.False(Row(0).ActiveSelf);
    }

    [Fact]
    public void CaptionsAreOffUntilTurnedOnAndTheChoiceIsStored()
    {
        Groan(0, 10);
        game.RunFrames(1);
        Assert.Empty(Shown());

        assets.Captions.Enabled = true;
        Assert.Equal(1, Prefs.GetInt(SoundCaptions.EnabledKey));
        // A new instance has to read the choice from the store, not from the captions that set it.
        Assert.True(new SoundCaptions().Enabled);
        assets.Captions.Enabled = false;
        Assert.False(new SoundCaptions().Enabled);
    }

    /// <summary>
    /// The position picks the words: x gives the lane, and z decides between ahead, close by and
    /// behind, as 4, 0.8 and -2 do in the cases.
    /// </summary>
    private void Groan(float x, float z)
    {
        var zombie = new SceneObject("Zombie");
        zombie.Transform.Position = new Vector3(x, 0, z);
        zombie.AddComponent(new SoundZombie { captions = assets.Captions }).PlayAttack();
    }

    private SceneObject Row(int row) => hud.Transform.Find("Captions")!.GetChild(row).SceneObject;

    // the shown rows' words, top to bottom
    private string[] Shown() => [.. Enumerable.Range(0, SoundCaptions.MaxShown).Select(Row).Where(r => r.ActiveSelf)
        .Select(r => r.GetComponentInChildren<Label>()!.Text)];
}
