namespace Corvane.Content.Models.Characters;

/// <summary>Who a character is; each role has a preset look that reads at a glance.</summary>
public enum CharacterRole
{
    Guest,
    Vip,
    Chef,
    Waiter,
    Worker,
    Receptionist,
    Bartender,
    Player,
}
