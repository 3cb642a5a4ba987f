/*
 * Wraps a TestHost with a sized window and one canvas, and gives the UI tests short ways to build
 * widgets and send input. The pointer and key helpers only queue events in the scripted input;
 * nothing reacts until Frames or Seconds runs the host. Tests give points in canvas units, which
 * are turned into window pixels on the way in. Disposing the scene disposes the host, so each test
 * must do so.
 */
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with one canvas on a window of a given size, and the pointer driven in canvas units.</summary>
internal sealed class UiScene : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, so its host is already current when the canvas is
    /// made.
    /// </summary>
    private readonly TestHost t = new();

    public UiScene(int width = 540, int height = 960)
    {
        Width = width;
        Height = height;
        // Queued before the first frame, so that the canvas has its proper size by the time the
        // constructor returns.
        t.Input.Push(InputEvent.Resize(width, height));
        Canvas = Canvas.Create("Canvas");
        t.Frames(1);
    }

    public int Width { get; }

    public int Height { get; }

    public Canvas Canvas { get; }

    public GameHost Host => t.Host;

    public InputState Input => t.Host.Input;

    public UISystem UI => t.Host.Rendering.UI;

    /// <summary>The scale the window gives: half at 540 x 960.</summary>
    public float Scale => MathF.Min(Width / 1080f, Height / 1920f);

    public RectTransform Box(string name, Vector2 anchor, Vector2 position, Vector2 size, Transform? parent = null)
    {
        // Without a parent the box goes on the scene's own canvas. The anchor picks the point of
        // the parent that position is measured from, such as (0, 0) for the top left.
        var rect = RectTransform.Create(name, parent ?? Canvas.Transform).Place(anchor, position, size);
        rect.SceneObject.AddComponent<Image>();
        return rect;
    }

    /// <summary>A button whose clicks are counted in <paramref name="clicks"/>.</summary>
    public Button Button(string name, Vector2 position, Vector2 size, List<string> clicks, Transform? parent = null)
    {
        var button = Box(name, Vector2.Zero, position, size, parent).SceneObject.AddComponent<Button>();
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    public void Press(Vector2 canvasPoint) => Push(InputEvent.PointerDown, canvasPoint);

    public void Move(Vector2 canvasPoint) => Push(InputEvent.PointerMove, canvasPoint);

    public void Release(Vector2 canvasPoint) => Push(InputEvent.PointerUp, canvasPoint);

    public void Key(Key key)
    {
        // Both events go into the same queue, so one frame sees a full tap and the key is not left
        // held to repeat.
        t.Input.Push(InputEvent.KeyDown(key));
        t.Input.Push(InputEvent.KeyUp(key));
    }

    public void Push(InputEvent e) => t.Input.Push(e);

    public void Frames(int count = 1) => t.Frames(count);

    public void Seconds(float seconds) => t.Seconds(seconds);

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Canvas y runs down and window y runs up, hence the flip. At 540 x 960 the scale is 0.5, so
    /// (200, 150) becomes (100, 885).
    /// </summary>
    private void Push(Func<float, float, InputEvent> make, Vector2 canvasPoint) =>
        t.Input.Push(make(canvasPoint.X * Scale, Height - canvasPoint.Y * Scale));
}
