/*
 * Checks that registering a scene name again adds no second entry to World.SceneAddresses and
 * leaves the name at its first place in the order.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public sealed class SceneAddressTests
{
    [Fact]
    public void RegisteredScenesAreListedOnceInRegistrationOrder()
    {
        using var world = new World();
        world.RegisterScene("street", static _ => { });
        world.RegisterScene("kitchen", static _ => { });
        world.RegisterScene("street", static _ => { });
        Assert.Equal(["street", "kitchen"], world.SceneAddresses);
    }
}
