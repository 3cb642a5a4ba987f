using System.Collections;

namespace tarnwick.fsm;

/// <summary>A small routine-driven state holder: the state is a function making a routine, advanced one step per update.</summary>
public sealed class States : IEquatable<States>
{
    private IEnumerator? enumState;
    private Func<IEnumerator<bool>>? currentState;

    public States(Func<IEnumerator<bool>> state) => SetState(state);

    /// <summary>A holder with no state yet: <see cref="Update"/> does nothing until one is set.</summary>
    public States()
    {
    }

    public Func<IEnumerator<bool>>? CurrentState => currentState;

    public void SetState(Func<IEnumerator<bool>> state)
    {
        enumState = state();
        currentState = state;
    }

    /// <summary>Advances the routine one step; a finished routine stays and is advanced to no effect.</summary>
    public void Update() => enumState?.MoveNext();

    public static implicit operator bool(States? states) => states is not null;

    public static bool operator ==(States? states, Func<IEnumerator<bool>>? state) =>
        states is not null && state is not null && states.currentState == state;

    public static bool operator !=(States? states, Func<IEnumerator<bool>>? state) => !(states == state);

    public override bool Equals(object? obj) => obj is States other && Equals(other);

    public bool Equals(States? other) => other is not null && Equals(currentState, other.currentState);

    // the holder is its own identity: its state changes while it sits in collections
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
