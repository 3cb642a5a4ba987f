using Engine.Services;
using Engine.Services.GameServices;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// The achievements panel: each one with its progress as the game services keep it, unlocked ones marked. It hears
/// the services' show request, so it sits on the always-live start canvas rather than the panel.
/// </summary>
public sealed class AchievementsUI : Component
{
    public AchievementData[] achievements = [];
    public Slider[] bars = [];
    public Label[] percents = [];
    public SceneObject[] unlocked = [];
    public StartUI startUI = null!;

    private IGameServices? sdk;

    public void Refresh()
    {
        var stored = sdk?.Achievements ?? [];
        for (var i = 0; i < achievements.Length && i < bars.Length; i++)
        {
            var progress = 0.0;
            foreach (var row in stored)
                if (row.Id == achievements[i].id) progress = row.Progress;
            bars[i].SetValueWithoutNotify((float)(progress / AchievementRow.Unlocked));
            percents[i].Text = ((int)progress).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
            unlocked[i].SetActive(progress >= AchievementRow.Unlocked);
        }
    }

    protected override void Start()
    {
        sdk = Platforms.GameServices(Host);
        sdk.AchievementsShown += OnShown;
    }

    protected override void OnDestroy()
    {
        if (sdk != null) sdk.AchievementsShown -= OnShown;
    }

    private void OnShown()
    {
        Refresh();
        startUI.OpenAchievements();
    }
}
