using Engine.UI;

namespace tarnwick;

/// <summary>
/// A horizontal list of cards that, once let go and slow enough, glides to centre the card nearest the middle of
/// its view. The cards are the content's children, left to right, spaced as far apart as the second one sits.
/// A list of one card has no spacing and centres it; an empty list does nothing. Moving the focus along the list
/// glides it until the focused card is in view, and then it snaps.
/// </summary>
public abstract class SnappingList<TCard> : Component where TCard : Component
{
    /// <summary>Below this speed (own units per second) a released list snaps.</summary>
    public const float SnapSpeed = 100;

    /// <summary>Where the content starts, so the cards slide in when the list first shows.</summary>
    public const float StartX = 450;

    public RectTransform contentParent = null!;
    public ScrollView scrollRect = null!;
    public List<RectTransform> elements = [];
    public float snapPosition;
    public bool dragging;
    public int distanceStep;

    /// <summary>The card nearest the middle when the list last snapped.</summary>
    public int Nearest { get; private set; }

    protected List<TCard> Cards { get; } = [];

    public void DragStart() => dragging = true;

    public void DragEnd() => dragging = false;

    protected override void Start()
    {
        var content = contentParent.Transform;
        for (var i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i).SceneObject;
            elements.Add(RectTransform.Of(child));
            if (child.GetComponent<TCard>() is { } card) Cards.Add(card);
        }
        distanceStep = elements.Count > 1 ? (int)elements[1].AnchoredPosition.X : 0;
        contentParent.AnchoredPosition = contentParent.AnchoredPosition with { X = StartX };
    }

    protected override void Update()
    {
        // a glide the view makes itself (to show the focused card) is let finish, as a drag is
        var gliding = scrollRect.TargetOffset != scrollRect.Offset;
        if (dragging || gliding || MathF.Abs(scrollRect.Velocity) >= SnapSpeed || elements.Count == 0) return;
        var view = scrollRect.RectTransform;
        var middle = view.Rect.X + view.Rect.Width / 2;
        var best = float.MaxValue;
        for (var i = 0; i < elements.Count; i++)
        {
            var r = elements[i].Rect;
            var distance = MathF.Abs(r.X + r.Width / 2 - middle);
            if (distance >= best) continue;
            best = distance;
            Nearest = i;
        }
        snapPosition = Nearest * distanceStep;
        var x = contentParent.AnchoredPosition.X;
        scrollRect.Offset = x + (-snapPosition - x) * MathF.Min(1, 2 * Time.DeltaTime);
    }
}
