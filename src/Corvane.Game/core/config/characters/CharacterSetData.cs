/*
 * Groups the asset text of one character set: single strings for most roles, arrays for chefs and
 * customers, and per-level looks for the staff kinds. Strings and arrays start empty, not null,
 * until a set is loaded.
 */
namespace Corvane;

/// <summary>The character set loaded at start-up: model addresses and staff looks.</summary>
public sealed class CharacterSetData
{
    public string[] Chef = [];

    public string CustomerVip = "";

    public string Benefactor = "";

    public string MainCharacters = "";

    public string Receiptionist = "";

    public string Waiter = "";

    public string Worker = "";

    public string Bartender = "";

    public string[] Customers = [];

    public StaffAssetData ReceiptionistAssetData = new();

    public StaffAssetData WaiterAssetData = new();

    public StaffAssetData WorkerAssetData = new();

    public StaffAssetData BartenderAssetData = new();

    public string StaffIconAtlas = "";
}
