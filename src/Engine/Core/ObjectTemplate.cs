namespace Engine.Core;

/// <summary>
/// A named builder of an object tree. <see cref="SceneObject.Instantiate(ObjectTemplate, Vector3, Quaternion, Transform?)"/>
/// builds a fresh dormant tree from it, places it, then brings it alive; copies keep the names the builder gives.
/// </summary>
public sealed class ObjectTemplate(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a template whose root is named after it; the builder fills in the root.</summary>
    public static ObjectTemplate Of(string name, Action<SceneObject> fill) =>
        new(name, () =>
        {
            var root = new SceneObject(name);
            fill(root);
            return root;
        });

    internal SceneObject Build() => build();

    public override string ToString() => Name;
}
