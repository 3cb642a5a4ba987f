/*
 * Builds a scrolling row of cards under a test host, moves it by hand and runs frames to see where
 * ScrollSnapping lets it come to rest. The List helper wires the view, the content and the
 * component, and the tests then drive the list through the view's Offset and Velocity and read
 * back snapPosition and distanceStep. Offsets run negative as later cards come to the middle, so
 * card i is centred at -i * step. The list sets a starting offset of its own, so a test that needs
 * another one first runs two frames and only then writes it.
 */
using Engine.Input;
using Engine.UI;
using tarnwick;

namespace Tarnwick.Game.Tests.Screens;

public sealed class SnappingListTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Cards, their spacing, where the content is let go, and where it settles.</summary>
    [Theory]
    [InlineData(4, 300, -560, -600)]
    [InlineData(4, 300, -610, -600)]
    [InlineData(4, 300, -750, -600)]
    [InlineData(4, 300, -450, -300)]
    [InlineData(4, 300, 120, 0)]
    [InlineData(4, 300, -1100, -900)]
    [InlineData(2, 640, -319, 0)]
    [InlineData(2, 640, -321, -640)]
    [InlineData(2, 640, -320, 0)]
    [InlineData(1, 640, -200, 0)]
    public void A_list_let_go_at_rest_settles_on_the_card_nearest_the_middle(int cards, int step, float letGo, float settled)
    {
        var (list, view) = List(cards, step);
        game.RunFrames(2);
        // A single card has no neighbour to measure against, so its step must be 0, and the list
        // must still return from -200 to 0.
        Assert.Equal(cards > 1 ? step : 0, list.distanceStep);
        view.Offset = letGo;

        game.RunFrames(600);

        // With a step of 300, -1100 is past the last card and ends at -900. A tie goes to the
        // earlier card: -450 lies midway between -300 and -600 and ends at -300.
        Assert.Equal(settled, view.Offset, 0.5f);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 150)]
    [InlineData(false, -150)]
    public void A_list_does_not_snap_while_held_or_moving_fast(bool held, float velocity)
    {
        var (list, view) = List(4, 300);
        game.RunFrames(2);
        view.Offset = -450;
        view.Inertia = false;
        if (held) list.DragStart();
        view.Velocity = velocity;
        var before = view.Offset;
        var snapBefore = list.snapPosition;

        game.Host.RunFrame(TestGame.FrameTime);

        // Only velocity may move the content here, so the held list stays at -450; a pull toward a
        // card would show up as extra distance.
        Assert.Equal(before + velocity * TestGame.FrameTime, view.Offset, 0.01f);
        Assert.Equal(snapBefore, list.snapPosition);
    }

    [Fact]
    public void The_list_starts_off_to_the_right_so_its_cards_slide_in()
    {
        var (list, view) = List(3, 300);
        game.Host.RunFrame(TestGame.FrameTime);
        Assert.True(view.Offset > 300);
        game.RunFrames(600);
        Assert.Equal(0, view.Offset, 0.5f);
        Assert.Equal(0, list.snapPosition);
    }

    /// <summary>A 1000-wide view with its content anchored at the middle: at offset 0 the first card is centred.</summary>
    private (ScrollSnapping List, ScrollView View) List(int cards, int step)
    {
        ((ScriptedInput)game.Host.Input.Source).Push(InputEvent.Resize(1080, 1920));
        var canvas = Canvas.Create("Canvas");
        var viewport = RectTransform.Create("View", canvas.Transform).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 600));
        var view = viewport.SceneObject.AddComponent<ScrollView>();
        // Four cards 300 apart give a width of 1900, which is 900 more than the view, just enough
        // to bring the last card to the middle.
        var content = RectTransform.Create("Content", viewport.Transform).Place(new Vector2(0.5f), Vector2.Zero, new Vector2((cards - 1) * step + 1000, 600));
        content.Pivot = new Vector2(0, 0.5f);
        view.Content = content;
        for (var i = 0; i < cards; i++)
        {
            var card = RectTransform.Create("Card " + i, content.Transform).Place(new Vector2(0, 0.5f), new Vector2(i * step, 0), new Vector2(step - 40, 500));
            card.Pivot = new Vector2(0.5f);
        }
        var list = viewport.SceneObject.AddComponent<ScrollSnapping>();
        list.contentParent = content;
        list.scrollRect = view;
        return (list, view);
    }
}
