namespace Engine.Core;

/// <summary>
/// A named builder of an object tree. <see cref="SceneObject.Instantiate(ObjectTemplate, Vector3, Quaternion, Transform?)"/>
/// builds a fresh dormant tree from it, or deals one destroyed before (see <see cref="ObjectRegistry"/>), places it, then
/// brings it alive; copies keep the names the builder gives.
/// </summary>
/// <remarks>
/// A copy dealt again takes from the run's generator the draws a build would take, so that a seeded run does not depend on
/// which copies were reused: as many steps as its own build took, which is right for a build that always draws the same
/// number; a build whose draws vary gives <paramref name="redraw"/>, which makes exactly the draws a build would make now.
/// </remarks>
public sealed class ObjectTemplate(string name, Func<SceneObject> build, Action? redraw = null)
{
    public string Name { get; } = name;

    /// <summary>Builds a template whose root is named after it; the builder fills in the root.</summary>
    public static ObjectTemplate Of(string name, Action<SceneObject> fill, Action? redraw = null) =>
        new(name, () =>
        {
            var root = new SceneObject(name);
            fill(root);
            return root;
        }, redraw);

    /// <summary>Takes from the run's generator what a build would, for a copy dealt again.</summary>
    internal void Redraw(GameHost host, long steps)
    {
        if (redraw != null) redraw();
        else host.Random.Skip(steps);
    }

    internal SceneObject Build() => build();

    public override string ToString() => Name;
}
