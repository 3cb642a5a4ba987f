using System.Collections;
using Engine.Scenes;

namespace tarnwick;

/// <summary>
/// The launch screen: it starts the advert and analytics services, loads the game scene behind itself and lets it
/// in no sooner than <see cref="HoldSeconds"/> after launch, in the first frame after the load once that has passed.
/// </summary>
public sealed class SplashScreen : Component
{
    public const float HoldSeconds = 2;

    /// <summary>Build index of the scene that follows the splash.</summary>
    public int nextScene = 1;

    public float timer;

    // the services start once, at launch: adverts begin to load, analytics checks what it needs
    protected override void Awake()
    {
        _ = DaruruDod.Instance;
        _ = AnalyticsSwitch.StartDependencyCheck();
    }

    protected override void Start() => StartRoutine(ChangeScene());

    // real frame time: a slow first frame (the game scene being built) counts toward the hold
    protected override void Update() => timer += Time.UnscaledDeltaTime;

    private IEnumerator ChangeScene()
    {
        var load = Host.Scenes.LoadInBackground(nextScene);
        load.AllowSceneActivation = false;
        while (true)
        {
            if (timer >= HoldSeconds) load.AllowSceneActivation = true;
            if (load.IsDone) yield break;
            yield return null;
        }
    }
}
