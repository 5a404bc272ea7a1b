namespace Corvane.Iap;

/// <summary>
/// Checks a catalogue before the shop uses it. A row the game cannot sell (no reward, no store id for a store row, an
/// offer window shorter than a minute) is taken out with its reason, so that a bad configuration costs the player
/// that row and never the shop.
/// </summary>
public static class CatalogueCheck
{
    /// <summary>Shortest window of an offer, in whole minutes.</summary>
    public const int MinimumWindowMinutes = 1;

    /// <summary>Longest window of an offer, in whole minutes: less than a day.</summary>
    public const int MaximumWindowMinutes = 1439;

    /// <summary>Removes the rows that cannot be sold and answers why each one went.</summary>
    public static List<string> Clean(IapData data)
    {
        var problems = new List<string>();
        data.Products ??= [];
        data.Cash ??= [];
        data.Gems ??= [];
        data.Spices ??= [];
        if (data.RandomChest is null)
        {
            data.RandomChest = new RandomChestData();
            problems.Add("RandomChest is missing: the chest uses 5 claims a day, none free");
        }
        else if (data.RandomChest.MaxCount < 1)
        {
            problems.Add($"RandomChest.MaxCount {data.RandomChest.MaxCount} is below 1: 1 is used");
            data.RandomChest.MaxCount = 1;
        }

        Clean(data.Products, nameof(IapData.Products), problems);
        Clean(data.Cash, nameof(IapData.Cash), problems);
        Clean(data.Gems, nameof(IapData.Gems), problems);
        Clean(data.Spices, nameof(IapData.Spices), problems);
        return problems;
    }

    private static void Clean(List<ProductData> rows, string list, List<string> problems)
    {
        rows.RemoveAll(row =>
        {
            if (row is null)
            {
                problems.Add($"{list}: an empty row is left out");
                return true;
            }

            var reason = Reason(row);
            if (reason is null)
                return false;
            problems.Add($"{list} {row.Item}: {reason}; the row is left out");
            return true;
        });
    }

    private static string? Reason(ProductData row)
    {
        row.Rewards ??= [];
        row.Recurring ??= new RecurringData();
        row.Recurring.Times ??= [];
        row.TriggerData ??= new TriggerData();
        row.Bonus ??= new BonusData();
        row.Title ??= "";
        row.Id ??= "";
        if (!Enum.IsDefined(row.Item))
            return $"{(int)row.Item} is no product";
        if (row.Rewards.Count == 0)
            return "it has no rewards";
        if (row.Rewards.Exists(static r => r is null || r.Value < 0))
            return "a reward is empty or below zero";
        if (row.Currency == CurrencyType.RealMoney && string.IsNullOrWhiteSpace(row.Id))
            return "it is sold in the store but has no store id";
        if (row.Price < 0)
            return "its price is below zero";
        if (row.SaleOff is < 0 or >= 100)
            return $"its sale of {row.SaleOff}% is not below 100";
        if (row.Recurring.Type == RecurringType.Time)
        {
            if (row.Recurring.Times.Count == 0)
                return "it counts down but has no window";
            foreach (var window in row.Recurring.Times)
            {
                if (window is null)
                    return "a window is empty";
                var on = (int)window.LifeTime;
                if (on is < MinimumWindowMinutes or > MaximumWindowMinutes)
                    return $"a window lasts {window.LifeTime} minutes, not 1 to 1439";
                if ((int)window.DelayTime < 0)
                    return "a window's pause is below zero";
            }
        }
        else if (row.Recurring.Times.Count > 0)
        {
            return "it has windows but does not count down";
        }

        return null;
    }
}
