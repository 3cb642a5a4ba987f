/*
 * Passes each kill event's number to OneRoundMission, which caps the count at the target and
 * resets it between uncompleted runs.
 */
namespace tarnwick;

/// <summary>Counts kills within one run.</summary>
public sealed class MissionKillOneRound : OneRoundMission, IMessageEvent<KillData>
{
    public KillEvent killEvent = null!;

    public void OnRaised(KillData value) => Count(value.number);

    protected override void Register() => killEvent.Add(this);

    protected override void Unregister() => killEvent.Remove(this);
}
