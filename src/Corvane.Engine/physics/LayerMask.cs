namespace Corvane.Engine.Physics;

/// <summary>Sets of layers as bit masks, for casts and the layer table.</summary>
public static class LayerMask
{
    /// <summary>Every layer.</summary>
    public const int All = ~0;

    /// <summary>The mask of the given layers.</summary>
    public static int Of(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << (layer & (LayerTable.Count - 1));
        return mask;
    }

    /// <summary>True when the mask holds the layer.</summary>
    public static bool Contains(int mask, int layer) =>
        (mask & (1 << (layer & (LayerTable.Count - 1)))) != 0;
}
