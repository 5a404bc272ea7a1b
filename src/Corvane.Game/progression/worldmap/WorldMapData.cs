using Corvane.Engine.Graphics;

namespace Corvane;

/// <summary>The colours of one restaurant on the world map: its name label and its name in another slot's lock text.</summary>
public sealed class WorldMapData
{
    /// <summary>Colour of the restaurant's name label.</summary>
    public Rgba TextColor = Rgba.White;

    /// <summary>Colour of this restaurant's name where a later slot asks for it.</summary>
    public Rgba TextColor2 = Rgba.White;
}
