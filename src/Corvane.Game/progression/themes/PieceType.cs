namespace Corvane;

/// <summary>Size of a floor block: one, two or four tiles.</summary>
public enum PieceType
{
    One = 0,
    Two = 1,
    Four = 2,
}
