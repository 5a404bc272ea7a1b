using Corvane.Engine.Scenes;

namespace Corvane.Tests.Floor.Customers;

/// <summary>A food kitchen that only says what it makes.</summary>
internal sealed class Kitchen : KitchenObject
{
    private SubItemType _product;

    public override SubItemType SubItemType => _product;

    public override ItemType ItemType => ItemType.Food;

    public static Kitchen Open(SubItemType product)
    {
        var kitchen = new Entity($"kitchen {product}").Add(new Kitchen { _product = product });
        GlobalValues.kitchens.Add(kitchen);
        return kitchen;
    }
}
