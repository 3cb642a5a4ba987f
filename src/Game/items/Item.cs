using Engine.Logging;

namespace tarnwick;

/// <summary>Base of every pickup and trigger the runner collects: his collision handling calls <see cref="Use"/>.</summary>
public abstract class Item : Component
{
    /// <summary>Set on the first use; a used item ignores further uses.</summary>
    protected bool used;

    public bool Used => used;

    public abstract void Use(SceneObject player);

    /// <summary>The authoring error of a reference left unset.</summary>
    protected void LogMissing(string field) => Log.Error(Name + " (" + GetType().Name + "): " + field + " is not set!");
}
