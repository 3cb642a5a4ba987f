using Engine.Audio;

namespace Engine.UI;

/// <summary>
/// The root of a widget tree: it covers the whole window, measured in canvas units. The window shows at least the
/// 1080 x 1920 portrait reference; a wider or taller window shows more canvas units that way, so widgets anchored to
/// the edges follow the window's edges and nothing is cut off or stretched. Canvases with a higher
/// <see cref="SortOrder"/> are drawn over and take presses before the others.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>Focused when the keyboard or a pad first moves focus while none is shown (else the first widget).</summary>
    public Selectable? DefaultSelection { get; set; }

    /// <summary>
    /// Seconds a widget of this canvas takes no click, tap or key press once it comes into view or becomes pressable
    /// (its panel opens, a card replaces another): a press meant for what was there before is not taken by it.
    /// </summary>
    public float SettleSeconds { get; set; }

    /// <summary>Played by a button of this canvas that has no click sound of its own.</summary>
    public AudioClip? ClickSound { get; set; }

    /// <summary>The source this canvas's buttons play their sounds through (its volume is theirs).</summary>
    public AudioSource Sounds { get; private set; } = null!;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    internal int Order { get; set; }

    /// <summary>A new canvas at the root of the current scene.</summary>
    public static Canvas Create(string name, int sortOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    protected override void Awake()
    {
        RectTransform.Of(SceneObject);
        Sounds = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
    }

    protected override void OnEnable() => Host.Rendering.UI.Add(this, Host.Input);

    protected override void OnDisable() => Host.Rendering.UI.Remove(this);
}
