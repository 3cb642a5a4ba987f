/// <summary>Channel of int values.</summary>
public sealed class IntegerEvent : BaseEvent<int>
{
    /// <summary>Development aid: the last value <see cref="TestRaise"/> raised; 0 after each load.</summary>
    public int testValue;

    /// <summary>Development aid: raises 1, 2, 3, ... after each load.</summary>
    public void TestRaise() => Raise(++testValue);

    protected override void OnLoad() => testValue = 0;
}

/// <summary>Forwards each value raised on its IntegerEvent to the callbacks a scene binds.</summary>
public sealed class IntegerListener : BaseEventListener<int, IntegerEvent, IntegerResponse>;

/// <summary>Callbacks a scene binds to IntegerListener.</summary>
public sealed class IntegerResponse : CallbackList<int>;
