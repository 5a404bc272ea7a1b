namespace Corvane.Content.Models.Characters;

/// <summary>The hats the body can wear; a hat replaces the top of the hair.</summary>
public enum HatStyle
{
    None,
    ChefToque,
    Cap,
    TopHat,
    Crown,
    Beret,
}
