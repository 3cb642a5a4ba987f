using Engine.UI;

namespace tarnwick;

/// <summary>
/// The sound captions over the HUD: one row per line showing, the newest at the bottom, each fading out as its
/// time ends. Rows are fixed; a run never makes one.
/// </summary>
public sealed class CaptionsUI : Component
{
    /// <summary>Seconds a line takes to fade, at the end of its time.</summary>
    public const float FadeSeconds = 0.3f;

    public SoundCaptions captions = null!;

    /// <summary>The rows top to bottom, each a group holding its label; as many as lines may show.</summary>
    public CanvasGroup[] rows = [];

    public Label[] texts = [];

    /// <summary>Bound to the level channel: a new run starts with no old lines.</summary>
    public void OnLevelEvent(LevelEvents levelEvent)
    {
        if (levelEvent == LevelEvents.LevelStarted) captions.Clear();
    }

    protected override void Update()
    {
        var now = Time.Now;
        captions.Expire(now);
        var count = Math.Min(captions.Count, rows.Length);
        var first = rows.Length - count;
        for (var row = 0; row < rows.Length; row++)
        {
            var shown = row >= first;
            if (rows[row].SceneObject.ActiveSelf != shown) rows[row].SceneObject.SetActive(shown);
            if (!shown) continue;
            var line = captions.Count - count + row - first;
            var text = captions.TextAt(line);
            if (!ReferenceEquals(texts[row].Text, text)) texts[row].Text = text;
            rows[row].Alpha = Math.Clamp((SoundCaptions.ShowSeconds - captions.AgeAt(line, now)) / FadeSeconds, 0, 1);
        }
    }
}
