using System.Drawing;
using Engine.Randomness;

namespace Vessiq.Game.Chunk;

/// <summary>One copy that <see cref="PuttRandomly"/> put: its footprint in the area, the copy, and where it stands.</summary>
internal sealed class ArrangeTemplates
{
    /// <summary>Places a copy of <paramref name="insertTemplate"/> at the centre of <paramref name="locationRect"/>, under <paramref name="parent"/>.</summary>
    public ArrangeTemplates(TemplatePut insertTemplate, RectangleF locationRect, Vector3 areaPosition, Size areaSize, SceneObject parent)
    {
        Location = locationRect;
        // The area lies along the world axes, centred on its component: the component's own turn does not apply.
        var centre = new Vector3(locationRect.X + locationRect.Width / 2, 0, locationRect.Y + locationRect.Height / 2);
        WorldPosition = areaPosition + centre - (Vector3)areaSize / 2;
        Placed = SceneObject.Instantiate(insertTemplate.unitTemplate!, WorldPosition, RandomTurn.AboutUp(insertTemplate.RandomRotation), parent.Transform);

        if (!insertTemplate.randomScale) return;
        // Without a "sprite" child the copy keeps its authored scale.
        var target = insertTemplate.lookForSprite ? Placed.Transform.Find("sprite") : Placed.Transform;
        if (target != null) target.LocalScale = new Vector3(Rng.Range(insertTemplate.minScale, insertTemplate.maxScale));
    }

    public RectangleF Location { get; }

    public SceneObject Placed { get; }

    public Vector3 WorldPosition { get; }
}
