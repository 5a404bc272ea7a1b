namespace Corvane;

/// <summary>An item that matches any order line.</summary>
public class ItemOrderScript : ItemScript
{
    /// <summary>True for every order.</summary>
    public virtual bool IsMatched(Order order) => true;
}
