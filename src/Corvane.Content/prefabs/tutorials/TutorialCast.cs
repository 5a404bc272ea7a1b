namespace Corvane.Content.Prefabs.Tutorials;

/// <summary>
/// What the first tutorial's step machine works on, found in a built scene: the buildings of the first build order,
/// the first table's seats, the desk, the player's carrier, and the spots held to the build order.
/// </summary>
public sealed record TutorialCast(
    BuildingScript FirstTable,
    BuildingScript Kitchen,
    ReceiptionBuilding Reception,
    BuildingScript SecondTable,
    TableObject Table,
    MCCarrierScript Carrier,
    List<UpgradeObjectBase> Holds
)
{
    /// <summary>The desk the reception building stands for.</summary>
    public ReceptionManager Desk => Reception._receptionManager;

    /// <summary>
    /// Finds the cast of the roles through the scene's look-ups of a building and of its floor spot by saving id; a
    /// building that is missing or of the wrong kind is refused with the scene's name.
    /// </summary>
    public static TutorialCast Find(
        string scene,
        TutorialRoles roles,
        MainCharacterController player,
        Func<string, BuildingScript?> building,
        Func<string, UpgradeObject?> spot
    )
    {
        BuildingScript Built(string id) =>
            building(id)
            ?? throw new InvalidDataException(
                $"{scene}: the tutorial's building '{id}' is not built."
            );
        var firstTable = Built(roles.FirstTable);
        var reception =
            Built(roles.Reception) as ReceiptionBuilding
            ?? throw new InvalidDataException($"{scene}: '{roles.Reception}' is no reception.");
        // The hold indexes are saved: the order table, kitchen, reception stays for good.
        var holds = new List<UpgradeObjectBase>();
        foreach (var id in new[] { roles.FirstTable, roles.Kitchen, roles.Reception })
        {
            if (spot(id) is { } held)
                holds.Add(held);
        }

        return new TutorialCast(
            firstTable,
            Built(roles.Kitchen),
            reception,
            Built(roles.SecondTable),
            firstTable._buildingObject as TableObject
                ?? throw new InvalidDataException($"{scene}: '{roles.FirstTable}' is no table."),
            player.Entity.GetInChildren<MCCarrierScript>(includeInactive: true)
                ?? throw new InvalidOperationException("The player has no carrier."),
            holds
        );
    }
}
