namespace Engine.Physics;

/// <summary>Which of the 32 layers touch which; every pair touches until told otherwise. Symmetric.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] rows = new uint[32];

    public LayerMatrix() => Array.Fill(rows, ~0u);

    public void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
    }

    public bool Get(int a, int b)
    {
        Check(a);
        Check(b);
        return Touch(a, b);
    }

    /// <summary>True when colliders on this layer touch no layer at all.</summary>
    public bool TouchesNothing(int layer) => rows[layer] == 0;

    /// <summary>The unchecked form for the hot paths (layers come from scene objects, always 0-31).</summary>
    public bool Touch(int a, int b) => (rows[a] & (1u << b)) != 0;

    private static void Check(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
    }
}
