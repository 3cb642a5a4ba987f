/*
 * Follows a run's events from the static logging calls in DirizeVudevaroz to the app that receives
 * them, and with the local platform on to the preference database. The path opens with
 * AnalyticsSwitch.StartDependencyCheck: once its task finishes with Available, the static app is
 * set and later events reach it, while events logged before that are dropped. Install must
 * therefore come before the check, and Settle before any event that is meant to arrive. SendRun
 * logs one fixed set of events, so the tests differ only in platform, status and chunk name.
 */
using Engine.Logging;
using Engine.Preferences;
using Engine.Services;
using Engine.Services.Analytics;
using Microsoft.Data.Sqlite;
using tarnwick;

namespace Tarnwick.Game.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-analytics-").FullName;
    private readonly TestGame game = new();
    private readonly SqlitePreferenceStore store;

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder and the host's log exist
    /// when the store opens.
    /// </summary>
    public AnalyticsTests() => store = SqlitePreferenceStore.Open(folder, game.Host.Log);

    /// <summary>
    /// The store is closed before its folder is deleted, since an open database file can block the
    /// deletion on some systems.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void After_a_good_check_a_run_s_events_are_stored_in_the_preference_file()
    {
        Install(DependencyStatus.Available);

        Settle(AnalyticsSwitch.StartDependencyCheck());
        SendRun(chunk: "park_exit");

        // The counts are sent as int and come back as long, hence 7L. The cast to object on the
        // first value gives the tuples a common type, so text and numbers fit in one array.
        Assert.Equal(
            [("death", "chunk_name", (object)"park_exit"), ("zombie_killed", "in_round", 7L), ("distance", "in_round", 120L), ("cash", "in_round", 35L)],
            StoredEvents().Select(e => (e.Name, e.Parameter, e.Value)));
        Assert.All(StoredEvents(), e => Assert.InRange(e.Time, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddSeconds(1)));
    }

    [Fact]
    public void A_death_without_a_chunk_name_sends_nothing_and_leaves_the_round_events_alone()
    {
        var app = new RecordingAnalyticsApp();
        // Setting the app directly skips the dependency check, so this test looks only at what the
        // logging calls pass on.
        DirizeVudevaroz.app = app;

        SendRun(chunk: "");

        Assert.Equal(["zombie_killed", "distance", "cash"], app.Events.Select(e => e.Name));
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableMissing)]
    [InlineData(DependencyStatus.UnavailableOther)]
    public void After_a_failed_check_nothing_is_sent_and_the_status_is_logged(DependencyStatus status)
    {
        Install(status);

        Settle(AnalyticsSwitch.StartDependencyCheck());
        SendRun(chunk: "park_exit");

        // With no app set, the four calls in SendRun must pass quietly and leave the store empty.
        Assert.Null(DirizeVudevaroz.app);
        Assert.Empty(StoredEvents());
        Assert.Contains((LogLevel.Error, $"Could not resolve all analytics dependencies: {status}. Analytics stays off."), game.Host.Log.Captured);
    }

    [Fact]
    public void The_check_answers_on_another_thread_and_only_events_sent_after_it_go_out()
    {
        // The option keeps SetResult from running the waiting continuation inline on the test's
        // thread, which the thread comparison below depends on.
        var answer = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        var platform = new SlowAnalytics(answer.Task);
        game.Host.Services.Add<IAnalytics>(platform);

        var check = AnalyticsSwitch.StartDependencyCheck();
        SendRun(chunk: "park_exit");
        answer.SetResult(DependencyStatus.Available);
        Settle(check);
        DirizeVudevaroz.LogDistanceInRoundEvent(44);

        Assert.NotEqual(Environment.CurrentManagedThreadId, platform.AppTakenOn);
        // The first run was logged while the check was pending and is lost, not queued; only the
        // 44 sent after it arrives.
        Assert.Equal([("distance", "in_round", (object)44L)], platform.App.Events);
    }

    /// <summary>
    /// Waits for the check without running its answer here: the test's host is current on this thread only, and a
    /// blocking wait could run the answer on this thread.
    /// </summary>
    private static void Settle(Task check) => Assert.True(SpinWait.SpinUntil(() => check.IsCompleted, TimeSpan.FromSeconds(10)));

    private void Install(DependencyStatus status) =>
        Platforms.InstallLocal(game.Host.Services, new ServiceSettings { Analytics = new AnalyticsSettings { DependencyStatus = status } }, store);

    /// <summary>
    /// The death comes first and the stored events are compared in order, so a change here also
    /// changes the lists the tests expect.
    /// </summary>
    private static void SendRun(string chunk)
    {
        DirizeVudevaroz.LogChunkDeathEvent(chunk);
        DirizeVudevaroz.LogZombieKilledInRoundEvent(7);
        DirizeVudevaroz.LogDistanceInRoundEvent(120);
        DirizeVudevaroz.LogCashInRoundEvent(35);
    }

    private List<AnalyticsEvent> StoredEvents() => StoredAnalytics.Read(store, folder);

    /// <summary>A platform whose check answers when the test says, and which notes the thread its app is taken on.</summary>
    private sealed class SlowAnalytics(Task<DependencyStatus> answer) : IAnalytics
    {
        public RecordingAnalyticsApp App { get; } = new();

        public int AppTakenOn { get; private set; }

        public IAnalyticsApp DefaultInstance
        {
            get
            {
                AppTakenOn = Environment.CurrentManagedThreadId;
                return App;
            }
        }

        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => answer;
    }
}
