using tarnwick;

namespace Tarnwick.Game.Tests.Track;

/// <summary>
/// Templates built in code: chunks (a root with a start marker at its origin and an end marker 20 ahead), fork chunks
/// and background pieces.
/// </summary>
internal static class ChunkFixture
{
    public const float Length = 20;

    /// <summary>Local z of a fork's decision line.</summary>
    public const float ForkLine = 10;

    public static ObjectTemplate Template(string name = "Chunk_Test", Action<SceneObject, Chunk>? fill = null) =>
        ObjectTemplate.Of(name, root =>
        {
            var chunk = root.AddComponent<Chunk>();
            chunk.startPoint = new SceneObject("Start", root.Transform).Transform;
            chunk.endPoint = new SceneObject("End", root.Transform).Transform;
            chunk.endPoint.LocalPosition = new Vector3(0, 0, Length);
            fill?.Invoke(root, chunk);
        });

    /// <summary>A chunk ending at a fork: taking it from <paramref name="track"/> past the line leads into <paramref name="zone"/>.</summary>
    public static ObjectTemplate Fork(string name, int track, ZoneData zone) =>
        Template(name, (root, chunk) =>
        {
            chunk.alternativeTrack = true;
            chunk.alternativeTrackIndex = track;
            chunk.alternativeZoneData = zone;
            chunk.alternativeTriggerTransform = new SceneObject("Line", root.Transform).Transform;
            chunk.alternativeTriggerTransform.LocalPosition = new Vector3(0, 0, ForkLine);
        });

    public const float BackgroundLength = 30;

    /// <summary>A background piece template: a root with a ZoneBackground and its end marker 30 ahead.</summary>
    public static ObjectTemplate Background(string name) => ObjectTemplate.Of(name, root =>
    {
        var piece = root.AddComponent<ZoneBackground>();
        piece.endPoint = new SceneObject("End", root.Transform).Transform;
        piece.endPoint.LocalPosition = new Vector3(0, 0, BackgroundLength);
    });

    /// <summary>The background pieces of the active scene that are not destroyed.</summary>
    public static List<ZoneBackground> LiveBackgrounds()
    {
        var found = new List<ZoneBackground>();
        foreach (var root in GameHost.Current.Scenes.Active.Roots) root.GetComponentsInChildren(found);
        return found.Where(b => !b.SceneObject.IsDestroyed).ToList();
    }

    public static Chunk Spawn(ObjectTemplate template, Vector3 position) =>
        SceneObject.Instantiate(template, position, Quaternion.Identity).GetComponent<Chunk>()!;

    public static Chunk Spawn(Vector3 position) => Spawn(Template(), position);

    public static GameManager Manager(PlayerData playerData, string name = "GameManager")
    {
        var manager = new SceneObject(name);
        manager.SetActive(false);
        var component = manager.AddComponent<GameManager>();
        component.playerData = playerData;
        manager.SetActive(true);
        return component;
    }
}
