namespace Corvane;

/// <summary>The player's mixed food stack.</summary>
public sealed class ContainerFoodScript : ContainerOrderScript { }
