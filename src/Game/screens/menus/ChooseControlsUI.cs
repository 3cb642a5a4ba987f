using Engine.UI;

namespace tarnwick;

/// <summary>
/// The switch between swipes and on-screen buttons. It stores the choice at once; the runner reads it when a run
/// starts. Each scheme has its own look in the switch's image and its own objects (a caption, a picture).
/// </summary>
public sealed class ChooseControlsUI : Component
{
    public Image swipeSprite = null!;
    public Image virtualSprite = null!;
    public Image switchControlsImage = null!;
    public SceneObject swipeUI = null!;
    public SceneObject virtualUI = null!;

    public void SwitchControls()
    {
        var next = PlayerData.ControlsType == ControlsType.Virtual ? ControlsType.Swipe : ControlsType.Virtual;
        PlayerData.SetControlsType(next);
        ShowChoice(next);
    }

    protected override void OnEnable() => ShowChoice(PlayerData.ControlsType);

    private void ShowChoice(ControlsType type)
    {
        var chosen = type == ControlsType.Virtual ? virtualSprite : swipeSprite;
        // the switch's image takes the chosen scheme's look
        switchControlsImage.Shape = chosen.Shape;
        switchControlsImage.Color = chosen.Color;
        switchControlsImage.DetailColor = chosen.DetailColor;
        swipeUI.SetActive(type != ControlsType.Virtual);
        virtualUI.SetActive(type == ControlsType.Virtual);
    }
}
