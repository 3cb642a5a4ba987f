using Engine.Services.Ads;
using Engine.Services.Ads.Local;
using tarnwick;
using Tarnwick.Content.Screens;

namespace Tarnwick.Content.Play;

/// <summary>
/// Counts the screens as they open, whoever opens them: the start screen's panels and the shop's tabs, the pause panel,
/// game over, the end screen and adverts. A purchase is a fall of cash or gold in the shop; a continue is a rewarded
/// advert, or a fall of gold, on the game-over screen.
/// </summary>
public sealed class ScreenWatcher : Component
{
    public ScreenVisits visits = null!;
    public StartUI start = null!;
    public ShopTabs? shopTabs;
    public PauseUI pause = null!;
    public GameOverUI gameOver = null!;
    public EndUI end = null!;
    public AdOverlay? overlay;

    private readonly bool[] showing = new bool[ScreenVisits.KindCount];
    private readonly bool[] shown = new bool[ScreenVisits.KindCount];
    private readonly float[] openedAt = new float[ScreenVisits.KindCount];
    /// <summary>
    /// Balances of the frame before; both begin at zero, so the first balance read, unless
    /// negative, cannot pass for a purchase.
    /// </summary>
    private int cash;
    private int gold;

    public static void Attach(SceneObject on, ScreenVisits visits, StartUI start, PauseUI pause, GameOverUI gameOver, EndUI end)
    {
        var watcher = on.AddComponent<ScreenWatcher>();
        watcher.visits = visits;
        watcher.start = start;
        watcher.shopTabs = start.shopAnimator?.GetComponent<ShopTabs>();
        watcher.pause = pause;
        watcher.gameOver = gameOver;
        watcher.end = end;
        watcher.overlay = on.Host.Services.Get<AdOverlay>();
    }

    protected override void Update()
    {
        Array.Clear(showing);
        // An inactive start screen counts as None, whatever state it was left in, so none of its
        // panels is marked.
        var state = start.IsActiveAndEnabled ? start.currentState : StartUI.State.None;
        var (nowCash, nowGold) = (PlayerData.Cash, PlayerData.Gold);
        // Holds only in the frame of the fall: cash going from 500 to 300 is spent now, and the
        // next frame compares 300 with 300.
        var spent = nowCash < cash || nowGold < gold;
        WatchStart(state, spent);
        Show(ScreenKind.Pause, pause.IsPaused);
        var over = gameOver.IsActiveAndEnabled;
        Show(ScreenKind.GameOver, over);
        Show(ScreenKind.ContinueByAdvert, over && overlay?.FullScreen == AdKind.Rewarded);
        Show(ScreenKind.ContinueByGold, over && nowGold < gold);
        Show(ScreenKind.End, end.IsActiveAndEnabled);
        Show(ScreenKind.Advert, overlay?.FullScreen != null);
        (cash, gold) = (nowCash, nowGold);

        var now = Host.Clock.UnscaledTime;
        for (var i = 0; i < showing.Length; i++)
        {
            if (showing[i] && !shown[i])
            {
                visits.Add((ScreenKind)i);
                openedAt[i] = now;
            }
            // Passes the whole time since opening, not this frame's share; it is zero in the frame
            // the kind opens.
            if (showing[i]) visits.StayedOpen((ScreenKind)i, now - openedAt[i]);
            shown[i] = showing[i];
        }
    }

    private void WatchStart(StartUI.State state, bool spent)
    {
        // the quit card lies over the start panel, which stays open under it
        Show(ScreenKind.Start, state is StartUI.State.Start or StartUI.State.Quitting);
        Show(ScreenKind.Quit, state == StartUI.State.Quitting);
        Show(ScreenKind.Options, state == StartUI.State.Options);
        Show(ScreenKind.Statistics, state == StartUI.State.Statistics);
        Show(ScreenKind.Missions, state == StartUI.State.Missions);
        Show(ScreenKind.Leaderboard, state == StartUI.State.Leaderboard);
        Show(ScreenKind.Achievements, state == StartUI.State.Achievements);
        var inShop = state == StartUI.State.Shop;
        Show(ScreenKind.Shop, inShop);
        Show(ScreenKind.ShopPurchase, inShop && spent);
        if (!inShop || shopTabs == null) return;
        var tabs = Math.Min(shopTabs.lists.Length, ScreenKind.ShopPowerups - ScreenKind.ShopMelee + 1);
        for (var i = 0; i < tabs; i++) Show(ScreenKind.ShopMelee + i, shopTabs.lists[i].ActiveSelf);
    }

    /// <summary>
    /// A false leaves an earlier true standing, so only the clearing at the start of Update lets a
    /// kind close.
    /// </summary>
    private void Show(ScreenKind kind, bool now) => showing[(int)kind] |= now;
}
