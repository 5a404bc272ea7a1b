using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The fly-in target of a currency bar.</summary>
public abstract class CurrencyBar : Component { }
