namespace tarnwick;

/// <summary>
/// What a blow landing does to the whole game: game time all but stops for a moment (the hit-pause) and the view
/// shakes. Both run on real frame time, so they play out while game time is held, and a replay (which repeats the
/// frame times) repeats them. Hits that land together, or one after another, make one pause, never a long freeze;
/// the pause panel's stop always wins over it.
/// </summary>
public sealed class HitPause : DataAsset
{
    /// <summary>Real seconds game time is held for.</summary>
    public float pauseSeconds = 0.05f;

    /// <summary>How fast game time runs while held: near 0, yet never 0, which is the pause panel's.</summary>
    public float pauseTimeScale = 0.05f;

    /// <summary>Real seconds after a pause before another may begin.</summary>
    public float restSeconds = 0.15f;

    public float shakeSeconds = 0.22f;

    /// <summary>How far (metres) the view is thrown by a blow of weight 1.</summary>
    public float shakeAmplitude = 0.07f;

    private float pauseLeft;
    private float restLeft;
    private bool holding;
    // the frame last counted, and the real time at its end
    private int countedFrame = -1;
    private float countedTime;
    private float shakeLeft;
    private float shakePeak;
    private int smackFrame = -1;

    /// <summary>True while game time is held by a blow.</summary>
    public bool IsHolding
    {
        get
        {
            Advance();
            return holding;
        }
    }

    /// <summary>How far the view is thrown right now; 0 when still, and always with reduced motion on.</summary>
    public float ShakeStrength
    {
        get
        {
            Advance();
            return shakeLeft <= 0 || shakeSeconds <= 0 || ReducedMotion.On ? 0 : shakePeak * Square(shakeLeft / shakeSeconds);
        }
    }

    /// <summary>
    /// A blow landed: hold game time, unless a pause runs, has just run, or the game stands still. The runner's body
    /// running into a zombie holds even straight after another pause: the heart it costs him and the zombie's fall
    /// must not come in one instant.
    /// </summary>
    public void Land(float weight = 1, bool bodyBlow = false)
    {
        Shake(weight);
        if (holding || (restLeft > 0 && !bodyBlow) || Time.TimeScale != 1) return;
        holding = true;
        pauseLeft = pauseSeconds;
        Time.TimeScale = pauseTimeScale;
    }

    /// <summary>Shakes the view without holding time (a blast that may strike nobody).</summary>
    public void Shake(float weight)
    {
        Advance();
        shakePeak = MathF.Max(ShakeStrength, shakeAmplitude * weight);
        shakeLeft = shakeSeconds;
    }

    /// <summary>
    /// Counts the real time of the frames since it last did, once a frame: the frame a pause began in ran at full
    /// speed and does not count. Whatever reads the pause calls it, and a clock in the scene does each frame, so
    /// game time comes back even when nothing reads it.
    /// </summary>
    public void Advance()
    {
        var frame = Time.FrameCount;
        if (frame == countedFrame) return;
        var now = GameHost.Current.Clock.UnscaledTime;
        var seconds = countedFrame < 0 ? 0 : Math.Clamp(now - countedTime, 0, GameHost.MaxFrameTime);
        countedFrame = frame;
        countedTime = now;
        shakeLeft = MathF.Max(0, shakeLeft - seconds);
        if (!holding)
        {
            restLeft = MathF.Max(0, restLeft - seconds);
            return;
        }
        // the pause panel stopped the game meanwhile, or resumed it: it has the time scale now
        if (Time.TimeScale != pauseTimeScale)
        {
            End();
            return;
        }
        pauseLeft -= seconds;
        if (pauseLeft > 1e-5f) return;
        Time.TimeScale = 1;
        End();
    }

    /// <summary>
    /// Whether a struck zombie's smack may sound: zombies struck in one frame (by a piercing round, a spread of pellets,
    /// a blast) smack as one, or their smacks would drown the shot.
    /// </summary>
    public bool TakeSmack()
    {
        if (smackFrame == Time.FrameCount) return false;
        smackFrame = Time.FrameCount;
        return true;
    }

    /// <summary>Gives game time back at once (the scene that held it is going).</summary>
    public void Release()
    {
        if (holding && Time.TimeScale == pauseTimeScale) Time.TimeScale = 1;
        End();
        shakeLeft = 0;
    }

    protected override void OnLoad()
    {
        holding = false;
        pauseLeft = restLeft = shakeLeft = shakePeak = 0;
        countedFrame = smackFrame = -1;
        countedTime = 0;
    }

    private void End()
    {
        holding = false;
        pauseLeft = 0;
        restLeft = restSeconds;
    }

    private static float Square(float x) => x * x;
}
