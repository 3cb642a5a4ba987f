using System.Collections;
using System.Globalization;
using Engine.Routines;
using Engine.Services;
using Engine.Services.GameServices;
using tarnwick;

namespace Vessiq.Game.SocialCenter;

/// <summary>
/// The game-services front: signs in a little after launch, reports scores and achievement progress, opens the
/// leaderboard and achievements screens and answers the player's rank. Signed out, everything quietly does nothing
/// and the rank is empty. The newest manager wins and lives across scene loads.
/// </summary>
public sealed class SocialCenterManager : Component
{
    public const float SignInDelaySeconds = 2;

    public BoolEvent? servicesLoggedInEvent;
    public StringEvent leaderboardRankEvent = null!;
    private bool isAuthenticate;
    private IGameServices? sdk;

    private static SocialCenterManager? instance
    {
        get => HostState.Of<Live>().manager;
        set => HostState.Of<Live>().manager = value;
    }

    public bool IsAuthenticate => isAuthenticate;

    public static SocialCenterManager? Instance => instance;

    public static void ShowLeaderboard(string id)
    {
        if (Signed() is { } manager && !string.IsNullOrEmpty(id)) manager.sdk!.ShowLeaderboard(id);
    }

    public static void SetResultToLeaderboard(string id, long value, Action<bool>? evtSuccess)
    {
        if (Signed() is { } manager && !string.IsNullOrEmpty(id)) manager.sdk!.ReportScore(id, value, evtSuccess);
    }

    public void GetResultFromLeaderBoard(string id)
    {
        if (string.IsNullOrEmpty(id) || !isAuthenticate || sdk == null)
        {
            leaderboardRankEvent.Raise("");
            return;
        }
        sdk.LoadPlayerScore(id, row => leaderboardRankEvent.Raise(row is { } r ? r.Rank.ToString(CultureInfo.InvariantCulture) : ""));
    }

    public static void ShowAchievements() => Signed()?.sdk!.ShowAchievements();

    public static void UnlockAchievements(string id, float progress, Action<bool>? evtSuccess)
    {
        if (Signed() is { } manager && !string.IsNullOrEmpty(id)) manager.sdk!.ReportProgress(id, progress, evtSuccess);
    }

    protected override void Awake()
    {
        if (instance != null && instance != this) SceneObject.Destroy(instance.SceneObject);
        instance = this;
        SceneObject.DontDestroyOnLoad();
    }

    protected override void Start() => StartRoutine(SignIn(), "SignIn");

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private IEnumerator SignIn()
    {
        sdk = Platforms.GameServices(Host);
        // the SDK's debug log can carry account details, so it stays off
        sdk.Activate(debugLogging: false);
        yield return new WaitForSeconds(SignInDelaySeconds);
        var live = HostState.Of<Live>();
        var prompt = !live.prompted;
        live.prompted = true;
        sdk.Authenticate(prompt, status =>
        {
            isAuthenticate = status == SignInStatus.Success;
            servicesLoggedInEvent?.Raise(isAuthenticate);
        });
    }

    /// <summary>One game's manager, and whether its sign-in prompt was shown (only the first attempt may show it).</summary>
    private sealed class Live
    {
        public SocialCenterManager? manager;
        public bool prompted;
    }

    private static SocialCenterManager? Signed() => instance is { isAuthenticate: true, sdk: not null } manager ? manager : null;
}
