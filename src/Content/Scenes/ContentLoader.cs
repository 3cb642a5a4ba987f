using System.Collections;
using Engine.Routines;
using Tarnwick.Content.Screens;

namespace Tarnwick.Content.Scenes;

/// <summary>
/// On the splash: once its first frame is on the screen, has the game's content made (the sounds awaited, the data assets,
/// templates and level built), then the game services' manager, which signs in once and lives on. The splash's load of
/// the game scene, at the end of the same frame, finds the content ready.
/// </summary>
public sealed class ContentLoader : Component
{
    public GameContent content = null!;

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        yield return new WaitForEndOfFrame();
        LeaderboardServices.Build(content.Assets);
    }
}
