using System.Drawing;
using Engine.Randomness;

namespace Vessiq.Game.Chunk;

/// <summary>How <see cref="PuttRandomly"/> puts one copy on the footprint it found for it.</summary>
internal static class ArrangeTemplates
{
    /// <summary>Places a copy of <paramref name="insertTemplate"/> at the centre of <paramref name="locationRect"/>, under <paramref name="parent"/>.</summary>
    public static void Put(TemplatePut insertTemplate, RectangleF locationRect, Vector3 areaPosition, Size areaSize, SceneObject parent)
    {
        // The area lies along the world axes, centred on its component: the component's own turn does not apply.
        var centre = new Vector3(locationRect.X + locationRect.Width / 2, 0, locationRect.Y + locationRect.Height / 2);
        var at = areaPosition + centre - (Vector3)areaSize / 2;
        var placed = SceneObject.Instantiate(insertTemplate.unitTemplate!, at, RandomTurn.AboutUp(insertTemplate.RandomRotation), parent.Transform);

        if (!insertTemplate.randomScale) return;
        // Without a "sprite" child the copy keeps its authored scale.
        var target = insertTemplate.lookForSprite ? placed.Transform.Find("sprite") : placed.Transform;
        if (target != null) target.LocalScale = new Vector3(Rng.Range(insertTemplate.minScale, insertTemplate.maxScale));
    }
}
