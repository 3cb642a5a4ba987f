using Engine.Preferences;

namespace tarnwick;

/// <summary>Three missions and the prize the player takes by hand once all three are complete.</summary>
public sealed class MissionPack
{
    public MissionData mission1 = null!;
    public MissionData mission2 = null!;
    public MissionData mission3 = null!;
    public MissionPrize prize;
    public int prizeAmount;

    public enum MissionPrize
    {
        Cash = 0,
        Gold = 1,
        Protection = 2,
        CashBoost = 3,
    }

    public string PrizeTakenKey => "mission_" + mission1.name + mission2.name + mission3.name + "_prize_taken";

    public bool Completed => mission1.Completed && mission2.Completed && mission3.Completed;

    public bool ProgressWarning => mission1.ProgressWarning || mission2.ProgressWarning || mission3.ProgressWarning;

    public bool PrizeTaken => Prefs.GetInt(PrizeTakenKey) == 1;

    public void Activate()
    {
        mission1.Activate();
        mission2.Activate();
        mission3.Activate();
    }

    public void DisableWarnings()
    {
        mission1.DisableWarning();
        mission2.DisableWarning();
        mission3.DisableWarning();
    }

    /// <summary>Marks the prize taken and ends the missions; paying it is the caller's.</summary>
    public void TakePrize()
    {
        Prefs.SetInt(PrizeTakenKey, 1);
        mission1.Deactivate();
        mission2.Deactivate();
        mission3.Deactivate();
    }
}
