/*
 * Launches the complete game without a player and drives it by scripted input, for tests that work
 * through its screens. The constructor installs the content, makes the host current, loads the
 * splash scene and runs frames until the start screen is up. After that, time moves only when a
 * test calls Seconds or a method that runs frames itself, such as Send, Key, Press or Click.
 * Objects are looked up by name in the active scene on every call.
 */
using Engine.Preferences;
using Engine.Input;
using Engine.Services.Ads.Local;
using Engine.UI;
using tarnwick;
using Tarnwick.Content;

namespace Tarnwick.Game.Tests.Screens;

/// <summary>The whole game, launched and waiting on its start screen, worked through its buttons and keys.</summary>
internal sealed class ScreensRig : IDisposable
{
    private readonly GameHost.HostScope scope;

    public ScreensRig(IPreferenceStore? preferences = null)
    {
        // The fixed seed makes the game's random choices repeat from run to run.
        Host = new GameHost(new GameHostOptions { Seed = 11, Preferences = preferences });
        Host.Log.WriteToConsole = false;
        Content = GameContent.Install(Host);
        // The host is made current before the scene loads, so code that reads static game state
        // while loading finds this host.
        scope = Host.MakeCurrent();
        Host.Scenes.Load(GameContent.SplashScene);
        // the splash's 2 s, then the banner's loading
        Seconds(5);
    }

    public GameHost Host { get; }

    public GameContent Content { get; }

    public StartUI Start => Component<StartUI>();

    public PauseUI Pause => Component<PauseUI>();

    public AdOverlay Overlay => Host.Services.Get<AdOverlay>()!;

    /// <summary>
    /// Takes the first match in root order and throws if the scene has none.
    /// </summary>
    public T Component<T>() where T : Component =>
        Host.Scenes.Active.Roots.Select(r => r.GetComponentInChildren<T>()).First(c => c != null)!;

    public SceneObject Object(string name) => Find(name) ?? throw new InvalidOperationException("no object " + name);

    /// <summary>Presses a button as a click does.</summary>
    public void Press(string name)
    {
        // Calls the button directly, so it works even where something covers the widget; Click
        // goes through the pointer instead.
        Object(name).GetComponent<Button>()!.Press();
        Seconds(0.1f);
    }

    /// <summary>Clicks the middle of a widget with the pointer, as a player does.</summary>
    public void Click(string name) => Click(Object(name));

    /// <summary>Clicks the middle of a widget with the pointer, as a player does.</summary>
    public void Click(SceneObject widget)
    {
        var ui = Host.Rendering.UI;
        var centre = RectTransform.Of(widget).Rect.Center;
        // Canvas rectangles count down from the top in canvas units, the pointer up from the
        // bottom in pixels. At scale 0.5 in a window 960 high, a centre of (540, 90) becomes (270,
        // 915).
        var (x, y) = (centre.X * ui.Scale, ui.ScreenHeight - centre.Y * ui.Scale);
        Send(InputEvent.PointerDown(x, y), InputEvent.PointerUp(x, y));
    }

    public void Key(Key key) => Send(InputEvent.KeyDown(key), InputEvent.KeyUp(key));

    public void Pad(GamepadButton button) => Send(InputEvent.ButtonDown(button), InputEvent.ButtonUp(button));

    public void Send(params InputEvent[] events)
    {
        var input = (ScriptedInput)Host.Input.Source;
        foreach (var e in events)
        {
            // Each event gets a frame of its own, so a press and its release are never merged into
            // one frame.
            input.Push(e);
            Host.RunFrame(TestGame.FrameTime);
        }
    }

    public void Seconds(float seconds)
    {
        // Time is rounded to whole frames: 0.25 s is 15 frames, and anything under half a frame
        // runs none.
        for (var i = 0; i < MathF.Round(seconds * 60); i++) Host.RunFrame(TestGame.FrameTime);
    }

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
    }

    private SceneObject? Find(string name)
    {
        foreach (var root in Host.Scenes.Active.Roots)
            if (Find(root, name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Depth first, parent before children, and the first match wins when names repeat. Inactive
    /// objects are found too, which lets tests check that something is hidden.
    /// </summary>
    private static SceneObject? Find(SceneObject o, string name)
    {
        if (o.Name == name) return o;
        for (var i = 0; i < o.Transform.ChildCount; i++)
            if (Find(o.Transform.GetChild(i).SceneObject, name) is { } found) return found;
        return null;
    }
}
