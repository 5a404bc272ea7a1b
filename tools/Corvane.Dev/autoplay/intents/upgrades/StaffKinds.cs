namespace Corvane.Dev.Autoplay;

/// <summary>The kinds of the staff posts: receptionist, waiters, worker and bartender.</summary>
internal static class StaffKinds
{
    /// <summary>Every staff post's kind.</summary>
    public static readonly IReadOnlySet<UpgradeType> All = new HashSet<UpgradeType>
    {
        UpgradeType.Receptionist,
        UpgradeType.Waitress,
        UpgradeType.WaitressVip,
        UpgradeType.WareStaff,
        UpgradeType.Bartender,
    };
}
