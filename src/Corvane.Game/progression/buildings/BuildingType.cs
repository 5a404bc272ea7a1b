/*
 * Labels a building's kind; BuildingScript exposes it but tests UpgradeType in its own rules.
 */
namespace Corvane;

/// <summary>Kinds of building.</summary>
public enum BuildingType
{
    Table = 0,
    RoomVip = 1,
    Kitchen = 2,
    Restroom = 3,
    Warehouse = 4,
    Region = 5,
    Receiption = 6,
    WineBar = 7,
    TableFour = 8,
    HR = 9,
}
