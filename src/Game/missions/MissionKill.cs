/*
 * Feeds each kill event's number into StoredCount, so progress carries over between runs.
 */
namespace tarnwick;

/// <summary>Counts kills over all runs.</summary>
public sealed class MissionKill : MissionData, IMessageEvent<KillData>
{
    public KillEvent killEvent = null!;

    public override void Activate()
    {
        killEvent.Add(this);
        Active = true;
    }

    public override void Deactivate()
    {
        killEvent.Remove(this);
        Active = false;
    }

    public void OnRaised(KillData value)
    {
        // The stored sum may pass the target: 9 of 10 plus 3 stores 12 and completes.
        if (Active && StoredCount.Add(this, value.number)) Complete();
    }
}
