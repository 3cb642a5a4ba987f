namespace tarnwick;

/// <summary>
/// Counting within one run: the count lives in memory, starts again at every activation and at the end of a run
/// that did not complete it, and stops at the target.
/// </summary>
public abstract class OneRoundMission : MissionData, IMessageEvent<LevelEvents>
{
    public LevelEvent levelEvent = null!;

    /// <summary>The current run's count, never above the target.</summary>
    public int progress;

    public override void Activate()
    {
        Register();
        levelEvent.Add(this);
        Active = true;
        progress = 0;
    }

    public override void Deactivate()
    {
        Unregister();
        levelEvent.Remove(this);
        Active = false;
    }

    public void OnRaised(LevelEvents value)
    {
        if (value == LevelEvents.LevelEnded && !Completed) progress = 0;
    }

    protected abstract void Register();

    protected abstract void Unregister();

    protected void Count(int amount)
    {
        if (!Active) return;
        var sum = progress + amount;
        progress = Math.Min(sum, targetNumber);
        if (sum >= targetNumber) Complete();
    }

    protected override void OnLoad()
    {
        base.OnLoad();
        progress = 0;
    }
}
