/// <summary>Channel of bool values.</summary>
public sealed class BoolEvent : BaseEvent<bool>
{
    /// <summary>Development aid: raises true.</summary>
    public void TestRaise() => Raise(true);
}

/// <summary>Forwards each value raised on its BoolEvent to the callbacks a scene binds.</summary>
public sealed class BoolListener : BaseEventListener<bool, BoolEvent, BoolResponse>;

/// <summary>Callbacks a scene binds to BoolListener.</summary>
public sealed class BoolResponse : CallbackList<bool>;
