namespace Engine.Preferences;

public enum PreferenceKind
{
    Int = 0,
    Float = 1,
    String = 2,
}

/// <summary>One stored value with its kind; a read of another kind gets the default.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, long Int, double Float, string? Text);
