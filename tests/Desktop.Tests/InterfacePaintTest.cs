using System.Runtime.InteropServices;
using Engine.Input;
using Engine.Logging;
using Raylib_cs;
using Tarnwick.Desktop.Rendering;

namespace Desktop.Tests;

/// <summary>
/// Paints a sample canvas in a real window at a portrait and a landscape size and looks at its pixels: widgets pinned
/// to an edge follow it, a faded group blends with what lies beneath, and a scroll view hides what lies outside it.
/// The frames are kept as PNGs under the temporary folder named in the output, for a person to look at.
/// Without any display to be had the test reports itself skipped, with the reason.
/// </summary>
[Trait("Kind", "Window")]
[Collection(RaylibInProcess.Name)]
public sealed partial class InterfacePaintTest(ITestOutputHelper output)
{
    [Fact]
    public void A_canvas_keeps_its_anchors_and_blends_its_groups_at_both_window_shapes()
    {
        var display = X11.Acquire(out var server, out var reason);
        output.WriteLine(reason);
        Assert.SkipWhen(display == null, $"the interface paint test needs a display: {reason}");
        var shots = Directory.CreateTempSubdirectory("tarnwick-ui-");
        output.WriteLine($"frames in {shots.FullName}");
        var input = new ScriptedInput();
        using var host = new GameHost(new GameHostOptions { Seed = 1, InputSource = input });
        host.Log.WriteToConsole = false;
        using var scope = host.MakeCurrent();
        try
        {
            _ = setenv("DISPLAY", display, 1);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(540, 960, "interface");
            var sample = new SampleCanvas();
            host.Rendering.Settings.Sky = SampleCanvas.Sky;
            using (var renderer = new SceneRenderer(host.Rendering, new Logger { WriteToConsole = false }))
            {
                host.Rendering.UI.Focus(sample.Options, show: true);
                var portrait = Paint(host, input, renderer, 540, 960, Path.Combine(shots.FullName, "portrait.png"));
                AssertMarkerAtBottomCentre(portrait, 540, 960, scale: 0.5f);

                sample.Group.Alpha = 0.5f;
                var landscape = Paint(host, input, renderer, 1280, 720, Path.Combine(shots.FullName, "landscape.png"));
                AssertMarkerAtBottomCentre(landscape, 1280, 720, scale: 720f / 1920);
                // the panel's cream blended half and half with the dark sky, in the panel's margin
                var halfPanel = Blend(SampleCanvas.Panel, SampleCanvas.Sky, 0.5f);
                AssertNear(halfPanel, At(landscape, 1280, 720, -440, 0), 6);
                // a card of the list lies past the list's right edge, where only the panel shows
                AssertNear(halfPanel, At(landscape, 1280, 720, 450, 310), 6);

                // a focused face filling the window, sliding in as the start screen's does, draws no ring's edge across it
                var face = Engine.UI.RectTransform.Create("Face", sample.Canvas.Transform).Stretch();
                face.AnchoredPosition = new Vector2(0, -240);
                face.SceneObject.AddComponent<Engine.UI.Image>().Color = new Engine.Rendering.Color(0, 0, 0, 0);
                host.Rendering.UI.Focus(face.SceneObject.AddComponent<Engine.UI.Button>(), show: true);
                var sliding = Paint(host, input, renderer, 1280, 720, Path.Combine(shots.FullName, "sliding-face.png"));
                Assert.DoesNotContain(sliding, p => p == 0xFFD640);
                face.SceneObject.SetActive(false);
                host.Rendering.UI.Focus(sample.Options, show: true);

                // a figure for the report, not a limit: what painting an unchanging canvas allocates
                output.WriteLine($"painting the canvas allocates {AllocatedPerPaint(renderer)} B a frame (a group fading, focus shown)");
                sample.Group.Alpha = 1;
                output.WriteLine($"painting the canvas allocates {AllocatedPerPaint(renderer)} B a frame (no fading)");
            }
        }
        finally
        {
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
            X11.Stop(server);
        }
    }

    /// <summary>Sizes the window, runs and paints a few frames, and returns the last one's pixels as 0xRRGGBB.</summary>
    private static uint[] Paint(GameHost host, ScriptedInput input, SceneRenderer renderer, int width, int height, string path)
    {
        Raylib.SetWindowSize(width, height);
        input.Push(InputEvent.Resize(width, height));
        uint[] pixels = [];
        host.Draw = () =>
        {
            Raylib.BeginDrawing();
            renderer.Draw();
            renderer.DrawInterface();
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, path);
            pixels = Pixels(image);
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
        };
        for (var i = 0; i < 4; i++) host.RunFrame(1f / 60);
        host.Draw = null;
        Assert.Equal(width * height, pixels.Length);
        return pixels;
    }

    private static double AllocatedPerPaint(SceneRenderer renderer)
    {
        const int Frames = 120;
        long bytes = 0;
        for (var i = 0; i < Frames + 10; i++)
        {
            Raylib.BeginDrawing();
            var before = GC.GetAllocatedBytesForCurrentThread();
            renderer.DrawInterface();
            if (i >= 10) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            Raylib.EndDrawing();
        }
        return (double)bytes / Frames;
    }

    private static unsafe uint[] Pixels(Image image)
    {
        var colours = Raylib.LoadImageColors(image);
        var result = new uint[image.Width * image.Height];
        for (var i = 0; i < result.Length; i++) result[i] = (uint)(colours[i].R << 16 | colours[i].G << 8 | colours[i].B);
        Raylib.UnloadImageColors(colours);
        return result;
    }

    /// <summary>The 100-unit marker square sits 40 units above the bottom edge, in the middle, whatever the shape.</summary>
    private static void AssertMarkerAtBottomCentre(uint[] pixels, int width, int height, float scale)
    {
        var marker = Rgb(SampleCanvas.Marker);
        var centreY = (int)(height - (40 + 50) * scale);
        Assert.Equal(marker, pixels[centreY * width + width / 2]);
        // just outside its edges the sky shows
        Assert.NotEqual(marker, pixels[centreY * width + width / 2 + (int)(60 * scale)]);
        Assert.NotEqual(marker, pixels[(height - (int)(30 * scale)) * width + width / 2]);
    }

    /// <summary>The pixel at a point given in canvas units from the window's centre.</summary>
    private static uint At(uint[] pixels, int width, int height, float x, float y)
    {
        var scale = MathF.Min(width / 1080f, height / 1920f);
        return pixels[(int)(height / 2 + y * scale) * width + (int)(width / 2 + x * scale)];
    }

    private static uint Rgb(Engine.Rendering.Color c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    private static uint Blend(Engine.Rendering.Color top, Engine.Rendering.Color bottom, float alpha) =>
        (uint)((int)(top.R * alpha + bottom.R * (1 - alpha)) << 16 | (int)(top.G * alpha + bottom.G * (1 - alpha)) << 8 | (int)(top.B * alpha + bottom.B * (1 - alpha)));

    private static void AssertNear(uint expected, uint actual, int tolerance)
    {
        for (var shift = 0; shift <= 16; shift += 8)
        {
            var e = (int)(expected >> shift & 0xFF);
            var a = (int)(actual >> shift & 0xFF);
            Assert.True(Math.Abs(e - a) <= tolerance, $"expected #{expected:X6}, got #{actual:X6}");
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
