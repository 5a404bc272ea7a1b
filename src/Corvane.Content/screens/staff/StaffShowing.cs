namespace Corvane.Content.Screens.Staff;

/// <summary>What a staff showcase scene shows over the staffed restaurant.</summary>
public enum StaffShowing
{
    /// <summary>The restaurant at work.</summary>
    Staffed,

    /// <summary>The HR desk's popup, its posts' next levels offered.</summary>
    Popup,

    /// <summary>The look choice of a waiter's new level.</summary>
    Looks,
}
