using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>The recipe rarities, with a lookup by id.</summary>
public sealed class RarityListConfig
{
    public RarityConfig[] Rarities = [];

    /// <summary>Rarities by id, built by <see cref="LocalConfig"/>.</summary>
    [JsonIgnore]
    public Dictionary<Rarity, RarityConfig> RarityByIds = [];
}
