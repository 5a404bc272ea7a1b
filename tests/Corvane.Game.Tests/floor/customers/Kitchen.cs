using Corvane.Engine.Scenes;

namespace Corvane.Tests.Floor.Customers;

/// <summary>A food station whose source makes one product; it registers on its first frame.</summary>
internal static class Kitchen
{
    public static KitchenObject Open(SubItemType product)
    {
        var entity = new Entity($"kitchen {product}");
        var source = entity.Add(
            new ItemNormalSpawner
            {
                PrefabItem = new ItemTemplate
                {
                    Name = product.ToString(),
                    ItemType = ItemType.Food,
                    SubItemType = product,
                    Height = 0.2f,
                },
            }
        );
        return entity.Add(new KitchenObject { Spawner = source });
    }
}
