namespace Corvane;

/// <summary>The skin shop's events.</summary>
public static class AnalyticSkin
{
    /// <summary>How the pending skin purchase is paid ("ads", "gem", "unlock"), set by the skin screen.</summary>
    public static string TypeBuy = "";

    /// <summary>A skin shop step ("skin_shop_btn_click", "skin_shop_show", "skin_shop_show_off").</summary>
    public static void SkinShop(string trackName) =>
        AnalyticHelper.LogEvent(trackName, ScreenParams.Skin());

    /// <summary>A skin purchase step ("skin_shop_buy_click", "skin_shop_buy_success").</summary>
    public static void SkinBuy(string trackName, string name)
    {
        var param = ScreenParams.Skin();
        param["name"] = name;
        param["type"] = TypeBuy;
        AnalyticHelper.LogEvent(trackName, param);
    }
}
