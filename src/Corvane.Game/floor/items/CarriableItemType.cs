namespace Corvane;

/// <summary>What a simple carried prop is: a miscellaneous thing, a burger or a paper roll.</summary>
public enum CarriableItemType
{
    Mics = 0,
    Bugger = 1,
    ToiletPaper = 2,
}
