using Corvane.Content;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Tests;

/// <summary>
/// A game life with the shipped screens registered and a canvas that makes keyed popups, as a scene's UI controller
/// does; for driving the recipe, menu, outfit and gift screens headless.
/// </summary>
public sealed class ScreenRig : IDisposable
{
    public ScreenRig(TimeProvider? clock = null)
    {
        Meta = new MetaLife(clock);
        GameContent.Install(Meta.World);
        Canvas = UiElements.Canvas("Canvas");
        GameEvents.showPopup += Show;
        Meta.LoadRecipes();
    }

    public MetaLife Meta { get; }

    public UiRect Canvas { get; }

    /// <summary>The keys of the popups made so far, in order.</summary>
    public List<string> Opened { get; } = [];

    /// <summary>The live component of a type anywhere under the canvas, or none.</summary>
    public T? Find<T>()
        where T : Component => Find<T>(Canvas.Entity);

    public void Dispose()
    {
        GameEvents.showPopup -= Show;
        Meta.Dispose();
        // Popups left open count in a static that outlives the life.
        GlobalValues.popupCount = 0;
    }

    private static T? Find<T>(Entity root)
        where T : Component
    {
        if (root.Get<T>() is { } own)
            return own;
        foreach (var child in root.Transform.Children)
            if (child.Entity.IsAlive() && Find<T>(child.Entity) is { } found)
                return found;
        return null;
    }

    private void Show(string key, Action<Entity>? callback)
    {
        Opened.Add(key);
        AssetLoader.Instantiate(
            key,
            Canvas.Entity,
            instance =>
            {
                if (instance is not null)
                    callback?.Invoke(instance);
            }
        );
    }
}
