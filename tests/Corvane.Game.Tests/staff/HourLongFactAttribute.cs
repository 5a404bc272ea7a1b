namespace Corvane.Tests.Staff;

/// <summary>
/// A test that plays a whole game hour (about a minute and a half of machine time): it runs when the variable
/// CORVANE_LONG_TESTS is 1, and is skipped otherwise so that the everyday test run stays quick.
/// </summary>
public sealed class HourLongFactAttribute : FactAttribute
{
    /// <summary>The variable that turns the long tests on.</summary>
    public const string Variable = "CORVANE_LONG_TESTS";

    public HourLongFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1")
            Skip = $"a game hour long; set {Variable}=1 to run it";
    }
}
