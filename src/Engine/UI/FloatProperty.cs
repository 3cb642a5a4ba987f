namespace Engine.UI;

/// <summary>The clip access of a component that clips drive by a single float property held in a field.</summary>
internal static class FloatProperty
{
    public static bool TrySet(string property, string name, ref float field, float value)
    {
        if (property != name) return false;
        field = value;
        return true;
    }

    public static bool TryGet(string property, string name, float field, out float value)
    {
        value = field;
        return property == name;
    }
}
