using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// A template copy as it was built: its objects depth first with their poses, flags and component counts, and the steps its
/// build took from the run's generator. A copy whose tree is still the one it was built with can be put back the way it was
/// and dealt again; objects that were hung on it later (a box on a chunk, a splash on a box) are not part of it.
/// </summary>
internal sealed class TemplateCopy
{
    private readonly SceneObject[] nodes;
    private readonly int[] componentCounts;
    private readonly Vector3[] positions;
    private readonly Quaternion[] rotations;
    private readonly Vector3[] scales;
    private readonly bool[] active;
    private readonly int[] layers;
    private readonly string[] tags;
    private readonly string[] names;
    private bool woken;

    public TemplateCopy(ObjectTemplate template, SceneObject root, long steps)
    {
        Template = template;
        Steps = steps;
        var all = new List<SceneObject> { root };
        root.GetDescendants(all);
        nodes = [.. all];
        componentCounts = new int[nodes.Length];
        positions = new Vector3[nodes.Length];
        rotations = new Quaternion[nodes.Length];
        scales = new Vector3[nodes.Length];
        active = new bool[nodes.Length];
        layers = new int[nodes.Length];
        tags = new string[nodes.Length];
        names = new string[nodes.Length];
        for (var i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i];
            node.Copy = this;
            componentCounts[i] = node.ComponentCount;
            positions[i] = node.Transform.LocalPosition;
            rotations[i] = node.Transform.LocalRotation;
            scales[i] = node.Transform.LocalScale;
            active[i] = node.ActiveSelf;
            layers[i] = node.Layer;
            tags[i] = node.Tag;
            names[i] = node.Name;
        }
    }

    public ObjectTemplate Template { get; }

    /// <summary>Steps the build took from the run's generator; see <see cref="ObjectTemplate"/> for what a reuse takes.</summary>
    public long Steps { get; }

    public SceneObject Root => nodes[0];

    /// <summary>True while the copy is being brought alive: what wakes now wakes with it.</summary>
    public bool IsWaking { get; private set; }

    public int Count => nodes.Length;

    /// <summary>
    /// True when every object of the copy is still in place under the parent it was built under, in the same order, with the
    /// components it was built with; the objects hung on it since are added to <paramref name="foreign"/> (their roots only).
    /// </summary>
    public bool IsIntact(List<SceneObject> foreign)
    {
        var next = 0;
        return Matches(nodes[0], ref next, foreign) && next == nodes.Length;
    }

    /// <summary>Brings the copy alive; after its first wake, what slept through it is kept as it was built.</summary>
    public void Wake()
    {
        IsWaking = true;
        try
        {
            nodes[0].Awaken();
        }
        finally
        {
            IsWaking = false;
        }
        if (woken) return;
        woken = true;
        for (var i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i];
            for (var c = 0; c < node.ComponentCount; c++) node.GetComponentAt(c).KeepIfAsleep();
        }
    }

    /// <summary>Puts every object back as it was built, dormant.</summary>
    public void Rewind()
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i];
            node.Rewind(active[i], layers[i], tags[i], names[i]);
            node.Transform.Rewind(positions[i], rotations[i], scales[i]);
        }
    }

    /// <summary>Marks the objects destroyed while they wait in the pool, so that a reference kept to one sees it gone.</summary>
    public void Shelve()
    {
        for (var i = 0; i < nodes.Length; i++) nodes[i].Shelve();
    }

    /// <summary>Takes the copy off the shelf into <paramref name="scene"/>, its root a root of the scene.</summary>
    public void Revive(Scene scene)
    {
        for (var i = 0; i < nodes.Length; i++) nodes[i].Revive(scene);
        scene.AddNewRoot(nodes[0]);
    }

    private bool Matches(SceneObject node, ref int next, List<SceneObject> foreign)
    {
        if (next >= nodes.Length || nodes[next] != node) return false;
        var index = next++;
        if (node.IsDestroyed || node.ComponentCount != componentCounts[index]) return false;
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.Copy != this)
            {
                foreign.Add(child);
                continue;
            }
            if (!Matches(child, ref next, foreign)) return false;
        }
        return true;
    }
}
