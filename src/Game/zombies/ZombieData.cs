using System.Collections;
using Engine.Logging;
using Engine.Routines;

namespace tarnwick;

/// <summary>
/// The kill reward shared by every zombie's death objects: every few kills pay cash, half as much again with the cash
/// booster, and show the amount over the dead zombie. The kill count since the last paying kill carries over from run
/// to run; with it at its loaded state the first kill pays.
/// </summary>
public sealed class ZombieData : DataAsset
{
    public int cash = 5;
    public float cashDelay;
    public int minGap = 2;
    public int maxGap = 5;
    public PlayerData? playerData;
    public float cashEffectDelay;
    public ObjectTemplate? cashEffectTemplate;
    public IntegerEvent? collectCashEvent;
    public PowerupData? cashBoosterPowerup;

    private int currentGap;
    private int targetGap;

    /// <summary>Counts a kill and, if it pays, gives the cash and shows it on <paramref name="parent"/>; the routines live on <paramref name="context"/>.</summary>
    public void SpawnCashIfReady(Component context, Transform parent)
    {
        if (!IsReady()) return;
        if (playerData == null || collectCashEvent == null || cashBoosterPowerup == null)
        {
            Log.Error(name + " (ZombieData): playerData, collectCashEvent and cashBoosterPowerup must be set!");
            return;
        }
        var amount = cashBoosterPowerup.IsActive ? (int)(cash * 1.5f) : cash;
        context.StartRoutine(GiveCash(amount));
        context.StartRoutine(SpawnCashEffect(parent, amount));
    }

    /// <summary>Counts a kill; true when it is the one that pays.</summary>
    public bool IsReady() => GapRule.Next(ref currentGap, ref targetGap, minGap, maxGap);

    protected override void OnLoad()
    {
        currentGap = 0;
        targetGap = 0;
    }

    private IEnumerator GiveCash(int moneyToAdd)
    {
        yield return new WaitForSeconds(cashDelay);
        collectCashEvent!.Raise(moneyToAdd);
        playerData!.AddCash(moneyToAdd);
    }

    private IEnumerator SpawnCashEffect(Transform parent, int moneyToAdd)
    {
        yield return new WaitForSeconds(cashEffectDelay);
        if (cashEffectTemplate == null) yield break;
        var fx = SceneObject.Instantiate(cashEffectTemplate, parent.Position, Quaternion.Identity, parent);
        fx.GetComponent<CashFx>()?.Show(moneyToAdd);
    }
}
