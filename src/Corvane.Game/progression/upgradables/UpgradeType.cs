namespace Corvane;

/// <summary>Kinds of upgradable things (buildings and staff posts).</summary>
public enum UpgradeType
{
    Table = 0,
    RoomVip = 1,
    Kitchen = 2,
    Restroom = 3,
    Warehouse = 4,
    Region = 5,
    Receptionist = 6,
    Waitress = 7,
    WaitressVip = 8,
    WareStaff = 9,
    WineBar = 10,
    Bartender = 11,
    HR = 12,
}
