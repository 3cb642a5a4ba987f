namespace tarnwick;

/// <summary>Counts what its channel raises within one run.</summary>
public sealed class MissionIntegerOneRound : OneRoundMission, IMessageEvent<int>
{
    public IntegerEvent integerEvent = null!;

    public void OnRaised(int value) => Count(value);

    protected override void Register() => integerEvent.Add(this);

    protected override void Unregister() => integerEvent.Remove(this);
}
