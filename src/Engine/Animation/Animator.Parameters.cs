namespace Engine.Animation;

/// <summary>
/// Parameters by id (<see cref="StringToHash"/>) or by name. Ids the controller does not declare are ignored, and
/// read as false: a controller need not answer every parameter the game may set.
/// </summary>
public sealed partial class Animator
{
    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(int id) => Set(id, true);

    public void SetTrigger(string name) => Set(StringToHash(name), true);

    /// <summary>Withdraws a trigger that no transition has consumed yet.</summary>
    public void ResetTrigger(int id) => Set(id, false);

    public void ResetTrigger(string name) => Set(StringToHash(name), false);

    /// <summary>Sets a bool; on a trigger, true sets it and false withdraws it.</summary>
    public void SetBool(int id, bool value) => Set(id, value);

    public void SetBool(string name, bool value) => Set(StringToHash(name), value);

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(int id)
    {
        var index = graph?.ParameterIndex(id) ?? -1;
        return index >= 0 && values[index];
    }

    public bool GetBool(string name) => GetBool(StringToHash(name));

    private void Set(int id, bool value)
    {
        var index = graph?.ParameterIndex(id) ?? -1;
        if (index >= 0) values[index] = value;
    }
}
