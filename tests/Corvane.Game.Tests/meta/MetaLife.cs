using Corvane.Content;
using Corvane.Engine.Scenes;
using Corvane.Skin;

namespace Corvane.Tests;

/// <summary>A fresh game life with the shipped designer data, no recipe state and no ad layer.</summary>
public sealed class MetaLife : IDisposable
{
    private const float FrameSeconds = 1f / 60f;

    public MetaLife(TimeProvider? clock = null)
    {
        Core = new CoreLife(clock);
        GlobalValues.recipeByIds.Clear();
        GlobalValues.isOffAds = false;
        Core.AddRemoteConfig();
        Local = new Entity("local config").Add(new LocalConfig());
        ShippedConfiguration.ApplyTo(Local);
    }

    public CoreLife Core { get; }

    public World World => Core.World;

    public LocalConfig Local { get; }

    /// <summary>Registers the state of every recipe, as the start-up loader does.</summary>
    public void LoadRecipes() => GlobalValues.LoadRecipeData();

    /// <summary>Owns a recipe at a mastery level.</summary>
    public void Own(int recipeId, int level)
    {
        var data = RecipeProgress.Data(recipeId);
        for (var i = data.Level; i < level; i++)
            data.LevelUp();
    }

    /// <summary>
    /// Every rewarded ad from now on is earned at once (the ad layer with ads switched off); before this, with no ad
    /// layer, none is.
    /// </summary>
    public void EarnEveryAd()
    {
        GlobalValues.isOffAds = true;
        new Entity("ads").Add(new AdsController());
    }

    /// <summary>Advances the world by whole frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(FrameSeconds);
    }

    /// <summary>Advances the world by game seconds.</summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds) + 1);

    /// <summary>A skin shop over the shipped catalogue, loaded.</summary>
    public SkinPopup AddShop()
    {
        var shop = new Entity("skin shop").Add(
            new SkinPopup { _skinRemote = SkinCatalogue.Load() }
        );
        Step();
        return shop;
    }

    public void Dispose()
    {
        GlobalValues.isOffAds = false;
        GlobalValues.recipeByIds.Clear();
        Core.Dispose();
    }
}
