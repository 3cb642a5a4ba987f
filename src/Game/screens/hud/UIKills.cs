using Engine.UI;

namespace tarnwick;

/// <summary>The run's kills on the HUD; each kill shows a rising "+1" by them (kills close together add up in it).</summary>
public sealed class UIKills : Component
{
    public PlayerData playerData = null!;
    public Label text = null!;
    public FxCollectUI? gain;

    private int shown;
    private int gained;

    public void OnKillsChanged(int value)
    {
        text.SetNumber(value);
        if (gain != null && value > shown && gain.GetComponent<Label>() is { } label)
        {
            gained = (gain.SceneObject.ActiveSelf ? gained : 0) + value - shown;
            label.Text = gained == 1 ? "+1" : "+" + gained;
            gain.Play();
        }
        shown = value;
    }

    protected override void Start()
    {
        text = GetComponent<Label>()!;
        shown = playerData.KillsInRound;
        text.SetNumber(shown);
    }
}
