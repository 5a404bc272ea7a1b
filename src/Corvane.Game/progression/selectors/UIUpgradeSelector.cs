using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The panel that offers a building's model choices for a level just paid.</summary>
public abstract class UIUpgradeSelector : Component
{
    /// <summary>Fills the panel for a building (and its staff statistics, for a staffed building).</summary>
    public abstract void Init(BuildingScript building, StaffStatsConfig? staffStatsData);
}
