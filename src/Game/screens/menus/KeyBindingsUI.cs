using Engine.Input;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// The keys card of the options: a row per action with the key it has. Pressing a row's key (click, or Enter on
/// it) waits for the next key and binds it; Esc cancels the wait, and a key another action had swaps the two. While
/// the card is open it sees every key before the menus do, so the key being bound moves no focus and Esc shuts
/// only the card.
/// </summary>
public sealed class KeyBindingsUI : Component
{
    public const string WaitText = "Press a key";
    public const string NoteText = "Pick an action, then press its new key. Esc cancels.";

    public KeyBindings bindings = null!;

    /// <summary>The card and its shade, shown while open.</summary>
    public SceneObject card = null!;

    /// <summary>The rows' key buttons and their captions, in the order of <see cref="KeyAction"/>.</summary>
    public Button[] keyButtons = [];

    public Label[] keyTexts = [];

    /// <summary>Says what just happened: the wait, a swap, a cancel.</summary>
    public Label? note;

    /// <summary>The widget the focus goes back to when the card shuts.</summary>
    public Selectable? opener;

    private readonly Func<Key, bool> onKey;

    public KeyBindingsUI() => onKey = OnKey;

    /// <summary>The action waiting for its key, if any.</summary>
    public KeyAction? Waiting { get; private set; }

    public void Open()
    {
        Waiting = null;
        card.SetActive(true);
        Show(NoteText);
        Host.Rendering.UI.KeyHandler = onKey;
        Host.Rendering.UI.Focus(keyButtons[0]);
    }

    public void Close()
    {
        Waiting = null;
        Release();
        card.SetActive(false);
        Host.Rendering.UI.Focus(opener);
    }

    /// <summary>A row's key was pressed: the next key pressed is the action's.</summary>
    public void Wait(KeyAction action)
    {
        Waiting = action;
        Show("Press the new key for " + NameOf(action) + ". Esc cancels.");
        keyTexts[(int)action].Text = WaitText;
    }

    public static string NameOf(KeyAction action) => action switch
    {
        KeyAction.LaneLeft => "Lane left",
        KeyAction.LaneRight => "Lane right",
        _ => action.ToString(),
    };

    protected override void Awake() => card.SetActive(false);

    protected override void OnDisable() => Release();

    private bool OnKey(Key key)
    {
        if (Waiting is not { } action)
        {
            if (key != Key.Escape) return false;
            Close();
            return true;
        }
        Waiting = null;
        if (!KeyBindings.CanBind(key))
        {
            Show(NoteText);
            return true;
        }
        var swapped = bindings.Bind(action, key);
        Show(swapped is { } other
            ? $"{NameOf(action)} and {NameOf(other)} swapped keys."
            : $"{NameOf(action)} is on {KeyNames.Of(key)}.");
        return true;
    }

    private void Show(string text)
    {
        if (note != null) note.Text = text;
        for (var i = 0; i < keyTexts.Length; i++) keyTexts[i].Text = KeyNames.Of(bindings.KeyOf((KeyAction)i));
    }

    private void Release()
    {
        var ui = Host.Rendering.UI;
        if (ui.KeyHandler == onKey) ui.KeyHandler = null;
    }
}
