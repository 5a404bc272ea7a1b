using System.Globalization;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Dresses the player's hands in gloves while the stack booster runs.</summary>
public sealed class GlovesLoader : Component
{
    /// <summary>Asset key of a left glove; {0} is the booster's kind of glove.</summary>
    public const string LeftKeyFormat = "booster_glove_{0}_left";

    /// <summary>Asset key of a right glove.</summary>
    public const string RightKeyFormat = "booster_glove_{0}_right";

    /// <summary>The left hand point.</summary>
    public Transform? _glovePointLeft;

    /// <summary>The right hand point.</summary>
    public Transform? _glovePointRight;

    private Entity? _goGloveLeft;
    private Entity? _goGloveRight;

    /// <summary>The left glove worn, if any.</summary>
    public Entity? LeftGlove => _goGloveLeft.OrNone();

    /// <summary>The right glove worn, if any.</summary>
    public Entity? RightGlove => _goGloveRight.OrNone();

    protected override void OnCreate() => GameEvents.onStackBoosterActive += OnStackBooster;

    protected override void OnDestroyed() => GameEvents.onStackBoosterActive -= OnStackBooster;

    private void OnStackBooster(BoosterData data, float duration)
    {
        TakeOff();
        if (data.CurrentTimer <= 0f)
            return;
        var id = data.subTypeId;
        if (_glovePointLeft is not null)
            AssetLoader.Instantiate(
                string.Format(CultureInfo.InvariantCulture, LeftKeyFormat, id),
                _glovePointLeft.Entity,
                glove => _goGloveLeft = glove,
                Entity
            );
        if (_glovePointRight is not null)
            AssetLoader.Instantiate(
                string.Format(CultureInfo.InvariantCulture, RightKeyFormat, id),
                _glovePointRight.Entity,
                glove => _goGloveRight = glove,
                Entity
            );
    }

    private void TakeOff()
    {
        if (_goGloveLeft.IsAlive())
            World.Destroy(_goGloveLeft);
        if (_goGloveRight.IsAlive())
            World.Destroy(_goGloveRight);
        _goGloveLeft = null;
        _goGloveRight = null;
    }
}
