/*
 * Offers the protection and cash booster at the start of a run and applies the one pressed. Show
 * must come first: it finds the player's RunnerPowerup, sets up both buttons and starts the timer
 * that hides them. A click uses the powerup through Take, then updates the runner's mesh and the
 * HUD.
 */
using System.Collections;
using Engine.Routines;
using Engine.UI;

namespace tarnwick;

/// <summary>For the first seconds of a run, one button per owned powerup that switches it on for the run.</summary>
public sealed class PowerupActivationUI : Component
{
    public PowerupData protection = null!;
    public Button protectionUI = null!;
    public Label protectionCounter = null!;
    public PowerupData cashBooster = null!;
    public Button cashBoosterUI = null!;
    public Label cashBoosterCounter = null!;
    public float hideAfter = 3;
    public PowerupGameUI powerupGameUI = null!;
    public GuyHpUI guyHpUI = null!;
    public RunnerPowerup? runnerPowerup;

    public void Show()
    {
        runnerPowerup = SceneObject.FindWithTag(Tags.Player)?.GetComponent<RunnerPowerup>();
        Offer(protection, protectionUI, protectionCounter);
        Offer(cashBooster, cashBoosterUI, cashBoosterCounter);
        StartRoutine(HideButtonsCoroutine(), "HideButtonsCoroutine");
    }

    public void OnProtectionClick()
    {
        if (protection.IsActive) return;
        Take(protection, protectionUI, protectionCounter);
        runnerPowerup?.SpawnProtectionPowerupMesh();
        powerupGameUI.Show(Powerups.Protection);
        // The heart is lit here because GuyHpUI itself checks for an active protection only in
        // OnChunksStart.
        guyHpUI.ShowProtectionHealth();
    }

    public void OnCashBoosterClick()
    {
        if (cashBooster.IsActive) return;
        Take(cashBooster, cashBoosterUI, cashBoosterCounter);
        runnerPowerup?.SpawnCashBoosterPowerupMesh();
        powerupGameUI.Show(Powerups.CashBooster);
    }

    private static void Offer(PowerupData powerup, Button button, Label counter)
    {
        // Undoes the disabling that Take did if the button was pressed in an earlier offer.
        button.Interactable = true;
        button.SceneObject.SetActive(powerup.Count > 0 && !powerup.IsActive);
        counter.SetNumber(powerup.Count);
    }

    private static void Take(PowerupData powerup, Button button, Label counter)
    {
        button.Interactable = false;
        powerup.Use();
        // Read after Use, so the label shows what is left once this one is spent.
        counter.SetNumber(powerup.Count);
    }

    private IEnumerator HideButtonsCoroutine()
    {
        yield return new WaitForSeconds(hideAfter);
        // Hides both buttons whether pressed or not; a pressed one stays visible but disabled
        // until then.
        protectionUI.SceneObject.SetActive(false);
        cashBoosterUI.SceneObject.SetActive(false);
    }
}
