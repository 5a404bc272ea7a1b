using Corvane.Content;
using Corvane.Content.Restaurants;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>
/// A life for loading the restaurants that ship: the first one chosen, no tutorial, slow guests and the shipped cast,
/// all put back afterwards.
/// </summary>
internal sealed class ShippedRestaurantLife : IDisposable
{
    private readonly CoreLife _life = new();

    public ShippedRestaurantLife()
    {
        GamePrefs.MapId = 0;
        GlobalValues.isTutorial = false;
        GlobalValues.customerStat = new CharacterStatLevel { MoveSpeed = 3f };
        Map0Floor.UseShippedCast();
    }

    /// <summary>Every restaurant that ships, by its scene's name.</summary>
    public static TheoryData<string> Restaurants => [.. GameContent.Restaurants];

    public World World => _life.World;

    public void Dispose()
    {
        _life.Dispose();
        Map0Floor.ClearStatics();
        // The first restaurant's camera tour counts as seen for the whole process; the next test's camera must not.
        GlobalValues.cameraFocusedFirstMapIds.Clear();
    }
}
