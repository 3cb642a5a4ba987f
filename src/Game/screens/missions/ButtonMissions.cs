namespace tarnwick;

/// <summary>The missions button's marks: a warning while a mission made unseen progress, a gift while a prize waits.</summary>
public sealed class ButtonMissions : Component
{
    public SceneObject warning = null!;
    public SceneObject prize = null!;
    public MissionsData missionsData = null!;

    public void Refresh()
    {
        var pack = missionsData.GetActivePack();
        var completed = pack is { Completed: true };
        warning.SetActive(pack != null && !completed && pack.ProgressWarning);
        prize.SetActive(completed);
    }

    protected override void OnEnable() => Refresh();
}
