namespace Engine.Core;

/// <summary>
/// Marks a field that only caches what a component works out from its own copy's built tree (bindings to its bones, buffers
/// sized for them): a reused copy's tree is the one it was built with, so the rewind leaves the field as it is.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptOnRewindAttribute : Attribute;
