using System.Collections;
using Engine.Routines;

namespace tarnwick;

/// <summary>A collect effect on the HUD that goes away by itself.</summary>
public sealed class FxCollectUI : Component
{
    public float liveTime = 1;

    protected override void OnEnable() => StartRoutine(HideLater(), "Hide");

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(liveTime);
        SceneObject.SetActive(false);
    }
}
