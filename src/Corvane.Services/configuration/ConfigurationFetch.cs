namespace Corvane.Services.Configuration;

/// <summary>The outcome of one fetch: whether it succeeded, the keys it brought, and why it failed.</summary>
public sealed record ConfigurationFetch(
    bool Succeeded,
    IReadOnlyDictionary<string, ConfigurationValue> Values,
    string Message
)
{
    private static readonly IReadOnlyDictionary<string, ConfigurationValue> None =
        new Dictionary<string, ConfigurationValue>();

    /// <summary>An unsuccessful fetch with its reason; nothing is to be applied or cached.</summary>
    public static ConfigurationFetch Failed(string message) => new(false, None, message);
}
