using Engine.Logging;

namespace tarnwick;

/// <summary>Shows an amount of cash collected: one authored display per amount the game pays.</summary>
public sealed class CashFx : Component
{
    public SceneObject? texture2;
    public SceneObject? texture3;
    public SceneObject? texture10;
    public SceneObject? texture15;

    /// <summary>Shows the display for 2, 3, 10 or 15; other amounts have none.</summary>
    public void Show(int value)
    {
        switch (value)
        {
            case 2: Activate(texture2, nameof(texture2)); break;
            case 3: Activate(texture3, nameof(texture3)); break;
            case 10: Activate(texture10, nameof(texture10)); break;
            case 15: Activate(texture15, nameof(texture15)); break;
        }
    }

    private void Activate(SceneObject? display, string field)
    {
        if (display == null) Log.Error(Name + " (CashFx): " + field + " is not set!");
        else display.SetActive(true);
    }
}
