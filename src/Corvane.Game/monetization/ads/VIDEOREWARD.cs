namespace Corvane;

/// <summary>Kind of a rewarded ad; the member name, exactly as written, is the placement text.</summary>
public enum VIDEOREWARD
{
    cash = 0,
    cash_x2 = 1,
    speed = 2,
    normal_table = 3,
    vip_table = 4,
    upgrade_staff = 5,
    vehicle_claim = 6,
    preload = 7,
    gem = 8,
    develope_recipe = 9,
    manage_upgrade = 10,
    ground_upgrade = 11,
}
