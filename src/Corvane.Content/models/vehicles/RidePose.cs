namespace Corvane.Content.Models.Vehicles;

/// <summary>How the player rides a vehicle; the number is the animator's "RidePose" (0 on foot).</summary>
public enum RidePose
{
    None = 0,

    /// <summary>Standing, knees soft, hands forward on a bar or out for balance.</summary>
    Stand = 1,

    /// <summary>Sitting upright, hands on handlebars.</summary>
    Seat = 2,

    /// <summary>Sitting low with the legs stretched forward, hands on a wheel.</summary>
    Low = 3,
}
