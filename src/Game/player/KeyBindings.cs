using Engine.Input;
using Engine.Logging;
using Engine.Preferences;

namespace tarnwick;

/// <summary>
/// The keys the player chose for the run's six actions, kept by key name in the preference store. Read once, on
/// the first use after the asset loads; a stored name that is no key the player may bind leaves that action on
/// its default, with one log line, and the stored value is left as it was.
/// </summary>
public sealed class KeyBindings : DataAsset
{
    private static readonly KeyAction[] Actions = Enum.GetValues<KeyAction>();

    private static readonly string[] StoreKeys =
        ["key_lane_left_pref", "key_lane_right_pref", "key_jump_pref", "key_slide_pref", "key_punch_pref", "key_pause_pref"];

    private static readonly Key[] Defaults = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.P];

    private readonly Key[] keys = new Key[Actions.Length];
    private bool isLoaded;

    public static IReadOnlyList<KeyAction> All => Actions;

    public static string StoreKeyOf(KeyAction action) => StoreKeys[(int)action];

    public static Key DefaultOf(KeyAction action) => Defaults[(int)action];

    /// <summary>Escape is the back key everywhere, so it cancels a choice and is never bound.</summary>
    public static bool CanBind(Key key) => key is not (Key.None or Key.Escape);

    public Key KeyOf(KeyAction action)
    {
        if (!isLoaded) Load();
        return keys[(int)action];
    }

    /// <summary>The action <paramref name="key"/> is bound to, if any.</summary>
    public KeyAction? ActionOf(Key key)
    {
        if (!isLoaded) Load();
        var index = Array.IndexOf(keys, key);
        return index < 0 ? null : Actions[index];
    }

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/> and stores it. When another action had that key, the
    /// two swap, so every action keeps a key; that action is returned.
    /// </summary>
    public KeyAction? Bind(KeyAction action, Key key)
    {
        if (!CanBind(key)) return null;
        var other = ActionOf(key);
        if (other == action) return null;
        if (other is { } swapped) Store(swapped, keys[(int)action]);
        Store(action, key);
        return other;
    }

    public void Load()
    {
        isLoaded = true;
        foreach (var action in Actions)
        {
            var fallback = DefaultOf(action);
            var name = Prefs.GetString(StoreKeyOf(action), fallback.ToString());
            // by its name as written: no number, no other case
            if (Enum.TryParse<Key>(name, out var key) && key.ToString() == name && CanBind(key))
                keys[(int)action] = key;
            else
            {
                keys[(int)action] = fallback;
                Log.Warning($"{StoreKeyOf(action)} holds \"{name}\", which is no key: {action} stays on {fallback}.");
            }
        }
    }

    private void Store(KeyAction action, Key key)
    {
        keys[(int)action] = key;
        Prefs.SetString(StoreKeyOf(action), key.ToString());
    }

    protected override void OnLoad() => isLoaded = false;
}
