using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The HR desk popup that hires and upgrades staff.</summary>
public abstract class StaffPopup : Component { }
