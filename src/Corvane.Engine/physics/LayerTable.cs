namespace Corvane.Engine.Physics;

/// <summary>Which pairs of the 32 layers meet in triggers and contacts. Every pair meets until told otherwise.</summary>
public sealed class LayerTable
{
    /// <summary>Number of layers; a layer number is taken modulo this.</summary>
    public const int Count = 32;

    private readonly uint[] _meets = Enumerable.Repeat(uint.MaxValue, Count).ToArray();

    /// <summary>True when colliders on these two layers meet.</summary>
    public bool Meet(int a, int b) => (_meets[a & (Count - 1)] & (1u << (b & (Count - 1)))) != 0;

    /// <summary>Lets two layers meet or keeps them apart, both ways.</summary>
    public void SetMeet(int a, int b, bool meet)
    {
        a &= Count - 1;
        b &= Count - 1;
        if (meet)
        {
            _meets[a] |= 1u << b;
            _meets[b] |= 1u << a;
        }
        else
        {
            _meets[a] &= ~(1u << b);
            _meets[b] &= ~(1u << a);
        }
    }

    /// <summary>Lets a layer meet only the layers of a mask (itself included only if in the mask).</summary>
    public void SetMeetOnly(int layer, int mask)
    {
        for (var other = 0; other < Count; other++)
            SetMeet(layer, other, LayerMask.Contains(mask, other));
    }
}
