namespace Engine.UI;

public sealed partial class UISystem
{
    private bool leftForAsking;
    private int askedWidth;
    private int askedHeight;

    /// <summary>
    /// Set when nobody paints the widgets and no input reaches them (a run with no window and no input source): routing then
    /// lays nothing out, and whatever asks after the widgets (whether one can be pressed, the list of them, the focus, a
    /// hit) has them laid out first, once a frame, for the window size input last gave.
    /// </summary>
    public bool LaysOutOnDemand { get; set; }

    /// <summary>Lays the canvases out, if routing left that for whoever asks first in this frame.</summary>
    internal void LayOutIfAsked()
    {
        if (!leftForAsking) return;
        leftForAsking = false;
        Layout(askedWidth, askedHeight);
    }

    /// <summary>Routing's part when the widgets are laid out on demand: nothing but noting the window's size.</summary>
    private void LeaveForAsking(int width, int height)
    {
        leftForAsking = true;
        askedWidth = width;
        askedHeight = height;
    }
}
