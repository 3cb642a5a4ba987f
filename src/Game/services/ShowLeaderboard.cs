using Engine.UI;

namespace Vessiq.Game.SocialCenter;

/// <summary>A leaderboard button: pressable only while signed in, with the player's rank beside it.</summary>
public sealed class ShowLeaderboard : Component
{
    public string id = "";
    public Label? rankText;

    /// <summary>The rank's caption, shown only beside a rank.</summary>
    public SceneObject? rankCaption;
    private Button? button;

    public void Show() => SocialCenterManager.ShowLeaderboard(id);

    public void Activate(bool activate)
    {
        if (button != null) button.Interactable = activate;
        if (activate) SocialCenterManager.Instance?.GetResultFromLeaderBoard(id);
    }

    public void SetRank(string rank)
    {
        if (rankText != null) rankText.Text = rank;
        rankCaption?.SetActive(rank.Length > 0);
    }

    protected override void Awake()
    {
        button = GetComponent<Button>();
        if (button != null) button.Interactable = false;
        if (SocialCenterManager.Instance is { } manager) Activate(manager.IsAuthenticate);
    }
}
