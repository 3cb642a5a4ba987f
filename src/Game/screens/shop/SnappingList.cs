using Engine.UI;

namespace tarnwick;

/// <summary>
/// A horizontal list of cards that always comes to rest with one card in the middle of its view. The cards are the
/// content's children, left to right, spaced as far apart as the second one sits. It opens on its home card (the one
/// in use); let go, it settles within <see cref="SettleSeconds"/> on the card nearest where the flick would carry it;
/// moved by the wheel or pushed by something else, it settles on the nearest card once that has stopped. A card that
/// takes the focus (the keys walk the cards) is glided to the middle, and a card that had the focus hands it on to
/// the one the list settles on. A list of one card has no spacing and centres it; an empty list does nothing.
/// </summary>
public abstract class SnappingList<TCard> : Component where TCard : Component
{
    /// <summary>At or above this speed (own units per second) the list is left to glide on before it snaps.</summary>
    public const float SnapSpeed = 100;

    /// <summary>How far right of its home card the content starts, so the cards slide in when the list shows.</summary>
    public const float StartX = 450;

    /// <summary>Seconds a glide to a card takes.</summary>
    public const float SettleSeconds = 0.3f;

    /// <summary>Seconds of a release's speed that count toward the card it settles on: a flick moves on a card or more.</summary>
    public const float FlingSeconds = 0.25f;

    public RectTransform contentParent = null!;
    public ScrollView scrollRect = null!;
    public List<RectTransform> elements = [];
    public float snapPosition;
    public bool dragging;
    public int distanceStep;

    private bool gathered;
    private bool placed;
    private float glideFrom;
    private float glideTime = SettleSeconds;
    private float lastSet = float.NaN;
    private Selectable? lastFocus;

    // each card's focus target, looked up once: a card's rect learns its parts only when first laid out
    private readonly List<Selectable?> stops = [];

    /// <summary>The card the list rests on, or glides to.</summary>
    public int Nearest { get; private set; }

    /// <summary>The focus target of the card it rests on, or null.</summary>
    public Selectable? Centred => stops.Count > 0 ? stops[Nearest] : null;

    protected List<TCard> Cards { get; } = [];

    /// <summary>The card the list opens on: the item in use, else the first.</summary>
    protected virtual int Home => 0;

    public void DragStart()
    {
        dragging = true;
        glideTime = SettleSeconds;
    }

    public void DragEnd()
    {
        dragging = false;
        if (!placed || elements.Count == 0) return;
        var carried = scrollRect.Offset + scrollRect.Velocity * FlingSeconds;
        Take(IndexAt(carried));
    }

    protected override void OnEnable()
    {
        Gather();
        if (!gathered) return;
        Place();
        // the panel this list shows in opens with its focus on the home card
        if (SceneObject.GetComponentInParent<PanelFocus>() is { } panel && Centred is { } home) panel.first = home;
    }

    protected override void OnDisable() => placed = false;

    protected override void Start()
    {
        Gather();
        if (gathered && !placed) Place();
    }

    protected override void Update()
    {
        if (!placed || elements.Count == 0) return;
        var focused = Host.Rendering.UI.Focused;
        if (!ReferenceEquals(focused, lastFocus))
        {
            lastFocus = focused;
            var card = IndexOf(focused);
            if (card >= 0 && !dragging)
            {
                Take(card);
                return;
            }
        }
        if (dragging) return;
        var offset = scrollRect.Offset;
        // something else moved the content (the wheel, a pull past an end, a caller): it settles from where it is
        var moved = !float.IsNaN(lastSet) && MathF.Abs(offset - lastSet) > 0.01f;
        if (moved)
        {
            lastSet = float.NaN;
            glideTime = SettleSeconds;
        }
        if (glideTime < SettleSeconds)
        {
            glideTime = MathF.Min(SettleSeconds, glideTime + Time.DeltaTime);
            var t = 1 - glideTime / SettleSeconds;
            Set(glideFrom + (-snapPosition - glideFrom) * (1 - t * t * t));
            return;
        }
        if (scrollRect.TargetOffset != offset || MathF.Abs(scrollRect.Velocity) >= SnapSpeed) return;
        if (MathF.Abs(offset + snapPosition) > 0.01f || IndexAt(offset) != Nearest) Take(IndexAt(offset));
    }

    private void Gather()
    {
        if (gathered || contentParent == null) return;
        gathered = true;
        var content = contentParent.Transform;
        for (var i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i).SceneObject;
            elements.Add(RectTransform.Of(child));
            stops.Add(child.GetComponent<Selectable>());
            if (child.GetComponent<TCard>() is { } card) Cards.Add(card);
        }
        distanceStep = elements.Count > 1 ? (int)elements[1].AnchoredPosition.X : 0;
    }

    /// <summary>On the home card, off to its right so the cards slide in.</summary>
    private void Place()
    {
        placed = true;
        if (elements.Count == 0) return;
        Nearest = Math.Clamp(Home, 0, elements.Count - 1);
        snapPosition = Nearest * distanceStep;
        scrollRect.StopMovement();
        Set(-snapPosition + StartX);
        Glide();
        lastFocus = Host.Rendering.UI.Focused;
    }

    /// <summary>Settles on <paramref name="card"/>, handing it the focus if another card of the list has it.</summary>
    private void Take(int card)
    {
        Nearest = card;
        snapPosition = card * distanceStep;
        var focused = Host.Rendering.UI.Focused;
        if (IndexOf(focused) is >= 0 and var had && had != card && stops[card] is { } next)
            Host.Rendering.UI.Focus(next);
        lastFocus = Host.Rendering.UI.Focused;
        // bringing the focus into view sets the view gliding too: the list alone moves now
        scrollRect.StopMovement();
        Glide();
    }

    private void Glide()
    {
        glideFrom = scrollRect.Offset;
        glideTime = 0;
        lastSet = glideFrom;
    }

    private void Set(float offset)
    {
        scrollRect.Offset = offset;
        lastSet = offset;
    }

    /// <summary>The card nearest the middle at this offset; on a tie the first.</summary>
    private int IndexAt(float offset)
    {
        if (distanceStep == 0) return 0;
        var card = (int)MathF.Ceiling(-offset / distanceStep - 0.5f);
        return Math.Clamp(card, 0, elements.Count - 1);
    }

    private int IndexOf(Selectable? selectable)
    {
        if (selectable == null) return -1;
        for (var i = 0; i < stops.Count; i++)
            if (ReferenceEquals(stops[i], selectable)) return i;
        return -1;
    }
}
