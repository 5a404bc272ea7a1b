namespace Corvane;

/// <summary>A stack of one kind of non-food item: the player's wine or paper, a stand's receptacle.</summary>
public class ContainerItemScript : ContainerBaseScript { }
