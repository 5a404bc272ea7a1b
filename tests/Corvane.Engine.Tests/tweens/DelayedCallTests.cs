/*
 * Checks when a delayed call runs: in a later World.Step and not inside the request, on game or
 * real time as asked, and not once its owner is gone. Each test creates the World first and steps
 * it by hand.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane.Engine.Tests.Tweens;

public sealed class DelayedCallTests
{
    private sealed class Owner : Component;

    [Fact]
    public void ACallNeverRunsInsideTheRequestAndKeepsItsClock()
    {
        using var world = new World();
        var log = new List<string>();
        Delay.Call(0f, () => log.Add("now"));
        Delay.Call(1f, () => log.Add("game"));
        Delay.Call(1f, () => log.Add("real"), realTime: true);
        Assert.Empty(log);
        world.Step(0.01f);
        Assert.Equal(["now"], log);
        GameTime.Scale = 0f;
        // Twelve steps make 1.2 s, safely past the one-second delay, but at scale zero only the
        // real clock moves.
        for (var i = 0; i < 12; i++)
            world.Step(0.1f);
        Assert.Equal(["now", "real"], log);
        GameTime.Scale = 1f;
        for (var i = 0; i < 12; i++)
            world.Step(0.1f);
        Assert.Equal(["now", "real", "game"], log);
    }

    [Fact]
    public void ACallOutlivesItsSceneButNotItsOwner()
    {
        using var world = new World();
        world.RegisterScene("a", _ => new Entity("a"));
        world.RegisterScene("b", _ => new Entity("b"));
        world.LoadScene("a");
        world.Step(0.01f);
        var owner = new Entity("owner").Add(new Owner());
        var log = new List<string>();
        Delay.Call(0.5f, () => log.Add("free"), realTime: true);
        Delay.Call(0.5f, () => log.Add("owned"), owner: owner);
        world.LoadScene("b");
        // Both calls fall due within this one second, so a missing "owned" means it was dropped,
        // not late.
        for (var i = 0; i < 10; i++)
            world.Step(0.1f);
        Assert.Equal(["free"], log);
    }
}
