using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>The recipe mastery levels, with a lookup by level.</summary>
public sealed class MasteryListConfig
{
    public MasteryConfig[] Masteries = [];

    /// <summary>Masteries by level, built by <see cref="LocalConfig"/>.</summary>
    [JsonIgnore]
    public Dictionary<int, MasteryConfig> MasteryByLevels = [];
}
