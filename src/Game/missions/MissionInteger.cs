/*
 * Adds each raised value to the stored progress through StoredCount and completes the mission at
 * the target.
 */
namespace tarnwick;

/// <summary>Counts what its channel raises over all runs.</summary>
public sealed class MissionInteger : MissionData, IMessageEvent<int>
{
    public IntegerEvent integerEvent = null!;

    public override void Activate()
    {
        integerEvent.Add(this);
        Active = true;
    }

    public override void Deactivate()
    {
        integerEvent.Remove(this);
        Active = false;
    }

    public void OnRaised(int value)
    {
        // Active is tested first because StoredCount.Add writes to the store.
        if (Active && StoredCount.Add(this, value)) Complete();
    }
}
