/*
 * Shows the active mission pack and pays out its prize. Enabling the panel clears the pack's
 * warnings, switches the take-prize button on only for a completed, unpaid pack, and lets Refresh
 * fill the cards. TakePrize runs a coroutine that pays, sends the prize strip and then the cards
 * away, and calls Refresh again. Refresh asks MissionsData for the active pack each time, so the
 * panel keeps no pack of its own and moves on when that answer changes; a null answer means there
 * is none left to show.
 */
using System.Collections;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// The missions panel: the current pack's three cards, its prize, and the take-prize button once the pack is
/// complete. Taking the prize pays it and brings up the next pack; the back button waits while that plays.
/// </summary>
public sealed class MissionsUI : Component
{
    public const float StepSeconds = 0.5f;

    public static readonly int Show = Animator.StringToHash(PanelClips.Show);
    public static readonly int Hide = Animator.StringToHash(PanelClips.Hide);

    public MissionsData data = null!;
    public MissionUI mission1 = null!;
    public MissionUI mission2 = null!;
    public MissionUI mission3 = null!;
    public SceneObject noMissions = null!;
    public Animator missionCompleteAnimator = null!;
    public Button takePrizeButton = null!;
    public SceneObject prizeCash = null!;
    public SceneObject prizeGold = null!;
    public SceneObject prizeProtection = null!;
    public SceneObject prizeCashBoost = null!;
    public Label prizeCountText = null!;
    public SceneObject? collectFX;
    public Animator missionsAnimator = null!;
    public PlayerData playerData = null!;
    public PowerupData powerupProtectionData = null!;
    public PowerupData powerupCashBoostData = null!;
    public Button backButton = null!;

    public void TakePrize() => StartRoutine(TakePriceCoroutine(), "TakePriceCoroutine");

    protected override void OnEnable()
    {
        var pack = data.GetActivePack();
        if (pack == null)
        {
            // every prize taken: the panel says so rather than showing the last pack again
            Refresh();
            return;
        }
        pack.DisableWarnings();
        ShowPrize(pack);
        // Off first, so a pack with no prize due does not keep the button as an earlier one left
        // it.
        takePrizeButton.Interactable = false;
        if (pack.Completed && !pack.PrizeTaken)
        {
            missionCompleteAnimator.SetTrigger(Show);
            takePrizeButton.Interactable = true;
        }
        Refresh();
    }

    private void Refresh()
    {
        var pack = data.GetActivePack();
        if (pack == null)
        {
            missionsAnimator.Enabled = false;
            mission1.SetAlpha(0);
            mission2.SetAlpha(0);
            mission3.SetAlpha(0);
            // the line alone: no empty cards, no prize row with every kind's icon, no strip of a pack
            missionsAnimator.SceneObject.SetActive(false);
            missionCompleteAnimator.SceneObject.SetActive(false);
            noMissions.SetActive(true);
            return;
        }
        // Undoes what the empty branch switched off; the object and its animator must be on before
        // the Show trigger below.
        missionsAnimator.SceneObject.SetActive(true);
        missionCompleteAnimator.SceneObject.SetActive(true);
        missionsAnimator.Enabled = true;
        // Cards are numbered on across packs, three to each: pack index 2 gives first = 6 and
        // cards 7, 8 and 9.
        var first = 3 * data.MissionPackIndex(pack);
        mission1.Initialize(pack.mission1, first + 1);
        mission2.Initialize(pack.mission2, first + 2);
        mission3.Initialize(pack.mission3, first + 3);
        ShowPrize(pack);
        noMissions.SetActive(false);
        missionsAnimator.SetTrigger(Show);
    }

    private void ShowPrize(MissionPack pack)
    {
        prizeCash.SetActive(pack.prize == MissionPack.MissionPrize.Cash);
        prizeGold.SetActive(pack.prize == MissionPack.MissionPrize.Gold);
        prizeProtection.SetActive(pack.prize == MissionPack.MissionPrize.Protection);
        prizeCashBoost.SetActive(pack.prize == MissionPack.MissionPrize.CashBoost);
        prizeCountText.SetNumber(pack.prizeAmount);
    }

    private IEnumerator TakePriceCoroutine()
    {
        // only a done pack pays, and only once, whoever calls
        if (data.GetActivePack() is { Completed: true, PrizeTaken: false } pack)
        {
            // Both buttons go off before the first wait, so the player can neither press for the
            // prize again nor leave by the back button during the two half-second steps.
            takePrizeButton.Interactable = false;
            backButton.Interactable = false;
            collectFX?.SetActive(true);
            pack.TakePrize();
            // Pays from the pack held in the local, since GetActivePack may answer with another
            // once the prize is taken.
            Pay(pack);
        }
        missionCompleteAnimator.SetTrigger(Hide);
        yield return new WaitForSeconds(StepSeconds);
        missionsAnimator.SetTrigger(Hide);
        yield return new WaitForSeconds(StepSeconds);
        Refresh();
        backButton.Interactable = true;
    }

    private void Pay(MissionPack pack)
    {
        // Currency goes to the player's data, power-ups to their own; a prize kind without a case
        // here would be taken but pay nothing.
        switch (pack.prize)
        {
            case MissionPack.MissionPrize.Cash: playerData.AddCash(pack.prizeAmount); break;
            case MissionPack.MissionPrize.Gold: playerData.AddGold(pack.prizeAmount); break;
            case MissionPack.MissionPrize.Protection: powerupProtectionData.Add(pack.prizeAmount); break;
            case MissionPack.MissionPrize.CashBoost: powerupCashBoostData.Add(pack.prizeAmount); break;
        }
    }
}
