namespace Corvane.Services.Consent;

/// <summary>
/// Where the law asks players for consent before ads are personalised: the European Economic Area, the United Kingdom
/// and Switzerland. A desktop names its country in its locale (LC_ALL, LC_MESSAGES or LANG, as "fr_FR.UTF-8").
/// </summary>
public static class ConsentRegions
{
    private static readonly HashSet<string> s_asking =
    [
        "AT",
        "BE",
        "BG",
        "HR",
        "CY",
        "CZ",
        "DK",
        "EE",
        "FI",
        "FR",
        "DE",
        "GR",
        "HU",
        "IE",
        "IT",
        "LV",
        "LT",
        "LU",
        "MT",
        "NL",
        "PL",
        "PT",
        "RO",
        "SK",
        "SI",
        "ES",
        "SE",
        "IS",
        "LI",
        "NO",
        "GB",
        "CH",
    ];

    /// <summary>Whether a locale text ("de_DE.UTF-8", "en_GB", "C") names a country that asks for consent.</summary>
    public static bool Requires(string? locale)
    {
        if (string.IsNullOrEmpty(locale))
            return false;
        var underscore = locale.IndexOf('_');
        if (underscore < 0 || locale.Length < underscore + 3)
            return false;
        return s_asking.Contains(locale.Substring(underscore + 1, 2).ToUpperInvariant());
    }

    /// <summary>Whether this machine's locale asks for consent; the first of the locale variables that is set decides.</summary>
    public static bool RequiredHere()
    {
        foreach (var name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(value))
                return Requires(value);
        }

        return false;
    }
}
