namespace Corvane.Content.Screens.Kit;

/// <summary>What a button does, which decides its colour.</summary>
public enum ButtonColor
{
    /// <summary>Confirm, or pay with cash: green.</summary>
    Confirm,

    /// <summary>Watch an ad: blue.</summary>
    Ad,

    /// <summary>Pay with gems: violet.</summary>
    Gem,

    /// <summary>Pay with spice: orange.</summary>
    Spice,

    /// <summary>Take a reward: gold.</summary>
    Reward,

    /// <summary>Close or warn: red.</summary>
    Close,

    /// <summary>Opens a screen of the HUD (settings, menus): cream, so that its icon carries the meaning.</summary>
    Plain,

    /// <summary>Cannot be used now: grey.</summary>
    Disabled,
}
