namespace tarnwick;

/// <summary>
/// Writes down where the runner is, <see cref="SamplesPerSecond"/> times a second from the run's start to its end,
/// and at the end puts the run on the ghost shelf when its streets can be dealt again. The ghost beside him reads the
/// run's time and distance here too.
/// </summary>
public sealed class GhostRecorder : Component
{
    public const int SamplesPerSecond = 5;

    /// <summary>Samples room is made for at the start: ten minutes of running, so a run's list never grows.</summary>
    private const int Room = SamplesPerSecond * 600;

    public Runner runner = null!;
    public PlayerData playerData = null!;

    private readonly List<GhostSample> samples = new(Room);
    private float startedAt;
    private float nextSample;
    private bool running;

    /// <summary>Seconds since the run started; 0 before it.</summary>
    public float Elapsed => running ? Time.Now - startedAt : 0;

    /// <summary>Metres run so far, in fractions: the distance stands still while the world does, after a death.</summary>
    public float Distance { get; private set; }

    public bool Running => running;

    public void OnLevelEvent(LevelEvents e)
    {
        if (e == LevelEvents.LevelStarted && !running)
        {
            running = true;
            startedAt = Time.Now;
            nextSample = 0;
            samples.Clear();
            Distance = 0;
        }
        else if (e == LevelEvents.LevelEnded && running)
        {
            Sample();
            running = false;
            Keep();
        }
    }

    protected override void Update()
    {
        if (!running) return;
        Distance = MathF.Max(Distance, GameManager.MoveSpeed * runner.TimeTraveled);
        if (Elapsed >= nextSample) Sample();
    }

    private void Sample()
    {
        var at = runner.Transform.Position;
        samples.Add(new GhostSample(Elapsed, at.X, at.Y, Distance));
        // on a steady beat, not a frame late each time; after a stall it starts again from now
        nextSample += 1f / SamplesPerSecond;
        if (nextSample < Elapsed) nextSample = Elapsed + 1f / SamplesPerSecond;
    }

    private void Keep()
    {
        if (RunStreets.Current.Key is not { } streets || Host.Services.Get<IGhostShelf>() is not { } shelf) return;
        var score = EndUI.Score(PlayerData.DistanceInRound, playerData.KillsInRound);
        shelf.Keep(new GhostRun(streets, score, samples.ToArray()));
    }
}
