namespace tarnwick;

/// <summary>The icon of the weapon in hand: each icon is named like its weapon.</summary>
public sealed class GunsUI : Component
{
    public SceneObject[] weapons = [];

    public void OnWeaponChanged(string weaponName)
    {
        foreach (var icon in weapons) icon.SetActive(string.Equals(icon.Name, weaponName, StringComparison.Ordinal));
    }
}
