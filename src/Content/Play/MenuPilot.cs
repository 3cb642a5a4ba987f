using tarnwick;
using Tarnwick.Content.Screens;

namespace Tarnwick.Content.Play;

/// <summary>
/// The attract mode's hand on the start screen: after a short look at it, the pilot presses tap to start as a
/// player would, so every run it plays begins through the screen. When the missions button shows a waiting prize,
/// it first opens the missions panel, takes the prize and comes back; when its cash buys a hat it does not own, it
/// opens the shop's hats, buys the first such hat by its button (which puts it on) and comes back.
/// </summary>
public sealed class MenuPilot : Component
{
    /// <summary>Seconds the start screen is shown before the pilot starts a run.</summary>
    public const float LookSeconds = 2;

    /// <summary>Seconds on the missions panel before the prize is taken, and before going back.</summary>
    public const float PrizeAfter = 1;
    public const float BackAfter = 2.5f;

    /// <summary>The shop's index of the hats' tab.</summary>
    public const int HatsTab = 2;

    public StartUI startUI = null!;
    public WearDataList hats = null!;

    private float shownFor;
    private bool visitedMissions;
    private bool visitedShop;

    protected override void Update()
    {
        shownFor += Time.DeltaTime;
        switch (startUI.currentState)
        {
            case StartUI.State.Start when !visitedMissions && PrizeWaits():
                visitedMissions = true;
                shownFor = 0;
                startUI.OpenMissions();
                break;
            case StartUI.State.Start when !visitedShop && shownFor >= LookSeconds / 2 && HatToBuy() != null:
                visitedShop = true;
                shownFor = 0;
                startUI.OpenShop();
                startUI.shopAnimator!.GetComponent<ShopTabs>()!.Select(HatsTab);
                break;
            case StartUI.State.Start when shownFor >= LookSeconds:
                startUI.tapToStart.Press();
                break;
            case StartUI.State.Shop:
                if (shownFor >= PrizeAfter && HatToBuy() is { } hat && Card(hat) is { buyButton.Interactable: true } card) card.buyButton.Press();
                if (shownFor < BackAfter) break;
                shownFor = 0;
                startUI.OpenStart();
                break;
            case StartUI.State.Missions:
                if (shownFor >= PrizeAfter && Panel() is { takePrizeButton.Interactable: true } panel) panel.takePrizeButton.Press();
                if (shownFor < BackAfter) break;
                shownFor = 0;
                startUI.OpenStart();
                break;
        }
    }

    private bool PrizeWaits() => shownFor >= LookSeconds / 2 && startUI.buttonMissions is { } button && button.prize.ActiveSelf;

    private WearData? HatToBuy() => hats.wearList.Find(h => !h.Unlocked && h.price <= PlayerData.Cash);

    // a loop, not Find with a lambda: the shop is looked at every frame it is open, and the lambda would hold the hat
    private HatUI? Card(WearData hat)
    {
        if (startUI.shopAnimator?.GetComponentInChildren<HatsUI>() is not { } shop) return null;
        foreach (var card in shop.hatUIs)
            if (card.data == hat) return card;
        return null;
    }

    private MissionsUI? Panel() => startUI.missionsAnimator?.GetComponent<MissionsUI>();
}
