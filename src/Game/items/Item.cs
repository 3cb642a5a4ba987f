using Engine.Logging;

namespace tarnwick;

/// <summary>Base of every pickup and trigger the runner collects: his collision handling calls <see cref="Use"/>.</summary>
public abstract class Item : Component
{
    /// <summary>Set on the first use; a used item ignores further uses.</summary>
    protected bool used;

    public bool Used => used;

    public abstract void Use(SceneObject player);

    /// <summary>
    /// Takes the item's one use: false when it was used before, or when <paramref name="missingReference"/> names a
    /// reference left unset, which is logged as the authoring error it is.
    /// </summary>
    protected bool TakeFirstUse(string? missingReference)
    {
        if (used) return false;
        used = true;
        if (missingReference == null) return true;
        Log.Error(Name + " (" + GetType().Name + "): " + missingReference + " is not set!");
        return false;
    }
}
