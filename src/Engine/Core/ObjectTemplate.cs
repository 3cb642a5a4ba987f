namespace Engine.Core;

/// <summary>
/// A named builder of an object tree. <see cref="SceneObject.Instantiate(ObjectTemplate, Vector3, Quaternion, Transform?)"/>
/// builds a fresh dormant tree from it, or deals one destroyed before (see <see cref="ObjectRegistry"/>), places it, then
/// brings it alive; copies keep the names the builder gives.
/// </summary>
public sealed class ObjectTemplate(string name, Func<SceneObject> build, bool reusable = true)
{
    public string Name { get; } = name;

    /// <summary>
    /// False for a template whose every copy must be built: one whose build draws a different number of randoms from
    /// copy to copy, so that dealing an old copy could not take the draws a new one would.
    /// </summary>
    public bool Reusable { get; } = reusable;

    /// <summary>Builds a template whose root is named after it; the builder fills in the root.</summary>
    public static ObjectTemplate Of(string name, Action<SceneObject> fill, bool reusable = true) =>
        new(name, () =>
        {
            var root = new SceneObject(name);
            fill(root);
            return root;
        }, reusable);

    internal SceneObject Build() => build();

    public override string ToString() => Name;
}
