namespace Corvane;

/// <summary>The parameter sets of the meta screens' events, built on the gameplay sets.</summary>
public static class ScreenParams
{
    /// <summary>Base + "gem" + "value" (balances) + "country".</summary>
    public static Dictionary<string, object?> Manage()
    {
        var param = AnalyticGameplay.GetParamsBase();
        param["gem"] = AnalyticHelper.F0(GlobalValues.Diamond);
        param["value"] = AnalyticHelper.F0(GlobalValues.Cash);
        param["country"] = AnalyticHelper.GetCountry();
        return param;
    }

    /// <summary>"map_id", "user_level" (stored level), "gem", "value", "country".</summary>
    public static Dictionary<string, object?> Shop()
    {
        var param = LevelAndMap();
        param["gem"] = AnalyticHelper.F0(GlobalValues.Diamond);
        param["value"] = AnalyticHelper.F0(GlobalValues.Cash);
        param["country"] = AnalyticHelper.GetCountry();
        return param;
    }

    /// <summary>"map_id", "user_level", "country".</summary>
    public static Dictionary<string, object?> ChestClick()
    {
        var param = LevelAndMap();
        param["country"] = AnalyticHelper.GetCountry();
        return param;
    }

    /// <summary>"map_id", "user_level", "gem", "country".</summary>
    public static Dictionary<string, object?> Skin()
    {
        var param = LevelAndMap();
        param["gem"] = AnalyticHelper.F0(GlobalValues.Diamond);
        param["country"] = AnalyticHelper.GetCountry();
        return param;
    }

    private static Dictionary<string, object?> LevelAndMap() =>
        new()
        {
            ["map_id"] = AnalyticGameplay.MapSuffix(GamePrefs.MapId),
            ["user_level"] = AnalyticHelper.Text(GamePrefs.RestaurantLevel),
        };
}
