using System.Collections;
using Engine.Scenes;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// The launch screen: it starts the advert and analytics services, loads the game scene behind itself and lets it
/// in no sooner than <see cref="HoldSeconds"/> after launch, in the first frame after the load once that has passed.
/// It stays over the game scene for that scene's first frame, where every part of it starts up and the street is first
/// drawn, so that the start screen shows with its start-up done.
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
        // over every canvas of the game while the game scene starts up beneath
        GetComponent<Canvas>()?.SortOrder = int.MaxValue;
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
        load.KeepOutgoing = true;
        while (true)
        {
            if (timer >= HoldSeconds) load.AllowSceneActivation = true;
            if (load.IsDone)
            {
                // this is the game scene's first frame: the splash goes at its end
                Host.Scenes.UnloadOutgoing();
                yield break;
            }
            yield return null;
        }
    }
}
