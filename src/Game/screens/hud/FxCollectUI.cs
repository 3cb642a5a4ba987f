using System.Collections;
using Engine.Routines;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// A collect effect on the HUD that goes away by itself: it rises <see cref="rise"/> canvas units over its life and
/// fades out in the second half of it.
/// </summary>
public sealed class FxCollectUI : Component
{
    public float liveTime = 1;
    public float rise;

    private RectTransform? rect;
    private Graphic? graphic;
    private Vector2 start;
    private float age;

    /// <summary>Shows it from the start of its life, even when it is showing already.</summary>
    public void Play()
    {
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        graphic = GetComponent<Graphic>();
        if (rect != null) start = rect.AnchoredPosition;
    }

    protected override void OnEnable()
    {
        age = 0;
        Pose();
        StartRoutine(HideLater(), "Hide");
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        Pose();
    }

    private void Pose()
    {
        var t = liveTime > 0 ? Math.Clamp(age / liveTime, 0, 1) : 1;
        if (rect != null) rect.AnchoredPosition = start - new Vector2(0, rise * (1 - (1 - t) * (1 - t)));
        if (graphic != null) graphic.Alpha = Math.Clamp(2 - 2 * t, 0, 1);
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(liveTime);
        SceneObject.SetActive(false);
    }
}
