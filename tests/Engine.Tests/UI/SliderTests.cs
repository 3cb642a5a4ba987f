/*
 * Checks Slider's value, fill and change event under pointer, key and direct changes. The
 * constructor builds a track with a fill inside it, records each ValueChanged in a list and runs a
 * frame, because a press is turned into a value through the track's laid out rectangle. The length
 * of the list matters as much as the values, since it shows when no event was raised.
 */
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A slider 800 units wide from x 100: a press or drag at x sets the value to (x - 100) / 800 of its range.</summary>
public sealed class SliderTests : IDisposable
{
    private readonly UiScene ui = new();
    private readonly Slider slider;
    private readonly RectTransform fill;
    private readonly List<float> changes = [];

    public SliderTests()
    {
        var track = ui.Box("volume", Vector2.Zero, new Vector2(100, 500), new Vector2(800, 60));
        fill = ui.Box("fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, track.Transform);
        // Anchored to the full height of the track and none of its width; the slider then moves
        // AnchorMax.X to its normalized value.
        fill.AnchorMax = new Vector2(0, 1);
        slider = track.SceneObject.AddComponent<Slider>();
        slider.Fill = fill;
        slider.ValueChanged += changes.Add;
        ui.Frames(1);
    }

    /// <summary>
    /// Drag ends by the formula: 700 gives 0.75; 2000 gives 2.375, clamped to 1; 0 gives -0.125,
    /// clamped to 0; 640 gives 0.675 * 10 = 6.75, rounded to 7.
    /// </summary>
    [Theory]
    [InlineData(300, 700, 0, 1, false, 0.75f)]
    [InlineData(300, 2000, 0, 1, false, 1)]
    [InlineData(700, 0, 0, 1, false, 0)]
    [InlineData(300, 640, 0, 10, true, 7)]
    public void PressingAndDraggingSetTheValue(float pressX, float dragX, float min, float max, bool whole, float expected)
    {
        slider.Min = min;
        slider.Max = max;
        slider.WholeNumbers = whole;
        ui.Press(new Vector2(pressX, 530));
        ui.Frames(1);
        // The whole-number case expects 10 * 200 / 800 = 2.5, which is compared without decimals,
        // and halves round to even, so 2.
        Assert.Equal(min + (max - min) * (pressX - 100) / 800, slider.Value, whole ? 0 : 3);
        Assert.Equal(0, ui.Input.TouchCount);

        // At y 600 the pointer is below the track, which ends at 560, but the drag goes on and
        // only x counts.
        ui.Move(new Vector2(dragX, 600));
        ui.Frames(1);
        ui.Release(new Vector2(dragX, 600));
        ui.Frames(1);

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(slider.NormalizedValue, fill.AnchorMax.X, 3);
        // One change for the press and one for the drag; the release at the same point must add
        // none.
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void ArrowsStepTheFocusedSliderInsteadOfMovingTheFocus()
    {
        // Sets the start without an event, so the list holds only the two key steps, each a tenth
        // of the range.
        slider.SetValueWithoutNotify(0.5f);
        ui.UI.Focus(slider, show: true);
        ui.Key(Key.Right);
        ui.Frames(1);
        ui.Key(Key.Right);
        ui.Frames(1);

        Assert.Equal(0.7f, slider.Value, 3);
        Assert.Same(slider, ui.UI.Focused);
        Assert.Equal([0.6f, 0.7f], changes.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void AValueBeyondTheRangeIsClampedAndAnUnchangedOneRaisesNothing()
    {
        slider.Value = 3;
        slider.Value = 1;
        // The list shows all three steps: 3 is clamped to 1 and raises, 1 is unchanged and raises
        // nothing, and NaN ends as 0 and raises.
        slider.Value = float.NaN;

        Assert.Equal([1f, 0f], changes);
    }

    public void Dispose() => ui.Dispose();
}
