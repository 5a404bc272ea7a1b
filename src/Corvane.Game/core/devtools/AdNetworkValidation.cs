using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Marks the scene where a developer checks an ad network's set-up; no fields, no behaviour.</summary>
public sealed class AdNetworkValidation : Component;
