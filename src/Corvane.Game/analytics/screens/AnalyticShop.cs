namespace Corvane;

/// <summary>The shop's, offer packs' and random chest's events; a completed purchase counts in "iap_count".</summary>
public static class AnalyticShop
{
    /// <summary>The name a failed purchase is reported under; it is logged but not counted as a purchase.</summary>
    public const string FailedPurchase = "shop_buy_items_fail";

    /// <summary>A shop step ("shop_btn_click", "shop_show", "shop_show_off").</summary>
    public static void Shop(string trackName, string location)
    {
        var param = ScreenParams.Shop();
        param["location"] = location;
        AnalyticHelper.LogEvent(trackName, param);
    }

    /// <summary>A buy button: logs it, sends the funnel step and remembers the pack asked for.</summary>
    public static void ShopBuyClick(string trackName, string location, string name)
    {
        AnalyticHelper.LogEvent(trackName, LocationName(location, name));
        AnalyticFTUE.Shop("FTUE20_shop_buy_items_click");
        GlobalValues.PackName = name;
    }

    /// <summary>A purchase's result; a completed one adds one to "iap_count", a failed one only logs.</summary>
    public static void ShopBuySuccess(string trackName, string location, string name)
    {
        AnalyticHelper.LogEvent(trackName, LocationName(location, name));
        if (trackName != FailedPurchase)
            UserProperty.IAPCount = UserProperty.IAPCount + 1;
    }

    /// <summary>An offer pack step.</summary>
    public static void IapPack(string trackName, string name)
    {
        var param = ScreenParams.Shop();
        param["name"] = name;
        AnalyticHelper.LogEvent(trackName, param);
    }

    /// <summary>The random chest's claim button ("free" or "ads").</summary>
    public static void ShopClaimChestClick(string type)
    {
        var param = ScreenParams.ChestClick();
        param["type"] = type;
        AnalyticHelper.LogEvent("shop_claim_chest_click", param);
    }

    /// <summary>The random chest was claimed.</summary>
    public static void ShopClaimChestSuccess(string type, string reward)
    {
        var param = ScreenParams.Shop();
        param["type"] = type;
        param["reward"] = reward;
        AnalyticHelper.LogEvent("shop_claim_chest_success", param);
    }

    private static Dictionary<string, object?> LocationName(string location, string name)
    {
        var param = ScreenParams.Shop();
        param["location"] = location;
        param["name"] = name;
        return param;
    }
}
