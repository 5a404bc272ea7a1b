namespace Corvane;

/// <summary>Display identity of a recipe mastery level.</summary>
public enum Mastery
{
    None = 0,
    Simple = 1,
    Fine = 2,
    Tasty = 3,
    Great = 4,
    Best = 5,
}
