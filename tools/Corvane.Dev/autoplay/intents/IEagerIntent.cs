namespace Corvane.Dev.Autoplay;

/// <summary>
/// An intent with something to do inside a popup or on the HUD that must come before the screen is answered: left
/// to <see cref="AnswerScreens"/>, the popup would be closed or its reward taken before the intent could act.
/// </summary>
internal interface IEagerIntent : IIntent
{
    /// <summary>Acts on what shows now, before screens are answered; false when there is nothing to do here.</summary>
    bool ActFirst(PointerBot bot);
}
