using Engine.Rendering;

namespace Tarnwick.Content.Characters;

/// <summary>The colours of a humanoid: the runner and the zombies share one skeleton and differ in these.</summary>
public sealed record HumanoidLook(Color Skin, Color Hair, Color Shirt, Color Trousers, Color Shoes, Color Accent);
