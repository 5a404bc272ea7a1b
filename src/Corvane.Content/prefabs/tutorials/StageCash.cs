using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Tutorials;

/// <summary>The restroom scene's stage hand: a player with less than the round's price is paid up to it, once.</summary>
public sealed class StageCash : Component
{
    /// <summary>The cash the player is given up to.</summary>
    public required float Amount { get; init; }

    /// <summary>Seconds after the start.</summary>
    public float Seconds { get; init; } = 1f;

    private float _elapsed;

    protected override void OnUpdate()
    {
        _elapsed += GameTime.Delta;
        if (_elapsed < Seconds)
            return;
        if (GlobalValues.Cash < Amount)
            GlobalValues.AddCash(Amount - GlobalValues.Cash, true);
        World.Destroy(this);
    }
}
