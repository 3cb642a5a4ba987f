using Engine.Animation;
using Engine.UI;

namespace tarnwick;

/// <summary>One round per shot left in the held gun; the bar slides in with the first round and out with the last.</summary>
public sealed class AmmoLeftUI : Component
{
    public static readonly int HideKey = Animator.StringToHash("Hide");
    public static readonly int ShowKey = Animator.StringToHash("Show");

    public Image[] ammoBar = [];
    public Animator? animatorCache;

    public void OnAmmoChanged(int value)
    {
        if (ammoBar.Length == 0) return;
        var shown = ammoBar[0].Enabled;
        if (value >= 1 && !shown) animatorCache?.SetTrigger(ShowKey);
        else if (value == 0 && shown) animatorCache?.SetTrigger(HideKey);
        for (var i = 0; i < ammoBar.Length; i++) ammoBar[i].Enabled = i < value;
    }

    protected override void Awake()
    {
        animatorCache = GetComponent<Animator>();
        for (var i = 0; i < ammoBar.Length; i++) ammoBar[i].Enabled = false;
    }
}
