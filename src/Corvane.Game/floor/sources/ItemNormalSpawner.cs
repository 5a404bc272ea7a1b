namespace Corvane;

/// <summary>The wine or toilet-paper supply.</summary>
public sealed class ItemNormalSpawner : ItemBaseSpawner { }
