using tarnwick;

namespace Tarnwick.Game.Tests.Track;

/// <summary>Chunk templates built in code: a root with a start marker at its origin and an end marker 20 ahead.</summary>
internal static class ChunkFixture
{
    public const float Length = 20;

    public static ObjectTemplate Template(string name = "Chunk_Test", Action<SceneObject, Chunk>? fill = null) =>
        ObjectTemplate.Of(name, root =>
        {
            var chunk = root.AddComponent<Chunk>();
            chunk.startPoint = new SceneObject("Start", root.Transform).Transform;
            chunk.endPoint = new SceneObject("End", root.Transform).Transform;
            chunk.endPoint.LocalPosition = new Vector3(0, 0, Length);
            fill?.Invoke(root, chunk);
        });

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
