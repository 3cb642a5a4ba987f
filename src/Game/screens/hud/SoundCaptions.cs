using Engine.Preferences;

namespace tarnwick;

/// <summary>
/// Captions of the sounds that matter in a run, for a player who cannot hear them: the sources post a line as they
/// play, and the HUD's captions show the newest few for a moment. Off until the player turns them on in the
/// options; the choice is kept in the preference store.
/// </summary>
public sealed class SoundCaptions : DataAsset
{
    public const string EnabledKey = "captions_pref";

    /// <summary>Lines shown at once; a new one pushes out the oldest.</summary>
    public const int MaxShown = 3;

    /// <summary>Seconds a line stays.</summary>
    public const float ShowSeconds = 1.5f;

    public const string WeaponBox = "Weapon box opens";
    public const string Kill = "Zombie falls";
    public const string HitTaken = "You take a hit";
    public const string Countdown = "Countdown: continue or the run ends";

    private static readonly string[] Lanes = ["left lane", "middle lane", "right lane"];
    private static readonly string[] GroansAhead = [.. Lanes.Select(l => "Zombie groans ahead, " + l)];
    private static readonly string[] GroansNear = [.. Lanes.Select(l => "Zombie groans close by, " + l)];
    private static readonly string[] GroansBehind = [.. Lanes.Select(l => "Zombie groans behind, " + l)];

    /// <summary>World units either side of the runner where a zombie is neither ahead nor behind but beside him.</summary>
    public const float NearBy = 1.5f;

    /// <summary>World units between the middles of two lanes.</summary>
    public float laneWidth = 1.5f;

    private readonly string[] texts = new string[MaxShown];
    private readonly float[] times = new float[MaxShown];
    private int count;
    private bool? enabled;

    public bool Enabled
    {
        get => enabled ??= Prefs.GetInt(EnabledKey, 0) == 1;
        set
        {
            enabled = value;
            Prefs.SetInt(EnabledKey, value ? 1 : 0);
            if (!value) count = 0;
        }
    }

    /// <summary>Lines showing, the oldest first.</summary>
    public int Count => count;

    public string TextAt(int index) => texts[index];

    /// <summary>Seconds the line at <paramref name="index"/> has shown.</summary>
    public float AgeAt(int index, float now) => now - times[index];

    public void Post(string text)
    {
        if (!Enabled) return;
        if (count == MaxShown) RemoveOldest();
        texts[count] = text;
        times[count] = Time.Now;
        count++;
    }

    /// <summary>A zombie's groan, with the lane it stands in and whether it is ahead of the runner, by him or behind him.</summary>
    public void PostGroan(Vector3 position)
    {
        var lane = Math.Clamp((int)MathF.Round(position.X / laneWidth) + 1, 0, Lanes.Length - 1);
        Post(position.Z > NearBy ? GroansAhead[lane] : position.Z < -NearBy ? GroansBehind[lane] : GroansNear[lane]);
    }

    /// <summary>Takes off the lines that have shown long enough.</summary>
    public void Expire(float now)
    {
        while (count > 0 && now - times[0] >= ShowSeconds) RemoveOldest();
    }

    public void Clear() => count = 0;

    private void RemoveOldest()
    {
        count--;
        for (var i = 0; i < count; i++)
        {
            texts[i] = texts[i + 1];
            times[i] = times[i + 1];
        }
    }

    protected override void OnLoad()
    {
        enabled = null;
        count = 0;
    }
}
