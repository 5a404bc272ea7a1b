using Corvane.Services;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// How a tester asks the local store to misbehave from the command line: "fail" (the store refuses every purchase),
/// "cancel" (the player cancels every purchase) and "slow" (every answer comes a few seconds late), alone or joined by
/// commas, as in "slow,cancel".
/// </summary>
public static class StoreOption
{
    /// <summary>How late a slow store answers: long enough to see the purchase cover.</summary>
    public static readonly TimeSpan SlowAnswer = TimeSpan.FromSeconds(3);

    private const string Fail = "fail";
    private const string Cancel = "cancel";
    private const string Slow = "slow";

    /// <summary>The services' faults that the text asks for; null, with the reason, for anything else.</summary>
    public static ServiceFaults? Parse(string text, out string error)
    {
        error = "";
        var words = text.Split(
            ',',
            StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
        );
        if (words.Length == 0)
        {
            error = $"say how the store should answer: {Fail}, {Cancel} or {Slow}.";
            return null;
        }

        var faults = new ServiceFaults();
        var store = faults[ServiceName.Purchases];
        foreach (var word in words)
        {
            switch (word.ToLowerInvariant())
            {
                case Fail:
                    store.Fails = true;
                    break;
                case Cancel:
                    faults.PurchasesCancelled = true;
                    break;
                case Slow:
                    store.Delay = SlowAnswer;
                    break;
                default:
                    error = $"'{word}' is not one of {Fail}, {Cancel} or {Slow}.";
                    return null;
            }
        }

        if (store.Fails && faults.PurchasesCancelled)
        {
            error = $"a purchase either fails or is cancelled: choose {Fail} or {Cancel}.";
            return null;
        }

        return faults;
    }
}
