using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Shrinks an element on screens narrower than 9:16 by the screen ratio.</summary>
public sealed class ScaleElementByScreenSize : Component
{
    protected override void OnCreate()
    {
        var ratio = ScreenRatio.Current;
        if (ratio < 1f)
            Transform.LocalScale *= ratio;
    }
}
