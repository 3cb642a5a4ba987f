namespace Engine.Rendering;

/// <summary>Something a <see cref="RenderList{T}"/> holds, remembering its own slot so removal is O(1).</summary>
internal interface IRenderListItem
{
    int RenderSlot { get; set; }
}

/// <summary>An unordered list with O(1) add and remove (the last item fills the hole).</summary>
internal sealed class RenderList<T> where T : class, IRenderListItem
{
    private readonly List<T> items = [];

    public IReadOnlyList<T> Items => items;

    public void Add(T item)
    {
        if (item.RenderSlot >= 0) return;
        item.RenderSlot = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        if (item.RenderSlot < 0) return;
        var last = items[^1];
        items[item.RenderSlot] = last;
        last.RenderSlot = item.RenderSlot;
        items.RemoveAt(items.Count - 1);
        item.RenderSlot = -1;
    }
}
