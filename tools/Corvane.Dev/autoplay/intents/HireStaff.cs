namespace Corvane.Dev.Autoplay;

/// <summary>
/// In the staff popup, hires or upgrades a post with cash when a cash price shows that can be paid (the greyed price
/// is another control and never taps). A few payments a visit, then the popup is left to be closed; the look that is
/// offered after a hire is chosen by <see cref="AnswerScreens"/>.
/// </summary>
internal sealed class HireStaff : IIntent
{
    private const string PayName = "Cash";
    private const string CashIcon = "cash";
    private const int PaymentsPerVisit = 3;

    private int _paid;

    /// <summary>Posts hired or upgraded so far.</summary>
    public int Hired { get; private set; }

    public bool Act(PointerBot bot)
    {
        if (!bot.Floor.PopupOpen)
        {
            _paid = 0;
            return false;
        }

        if (_paid >= PaymentsPerVisit)
            return false;
        var pay = bot.Screen.Buttons.LastOrDefault(b =>
            b.Tappable && b.Control is not null && b.Name == PayName && b.Icons.Contains(CashIcon)
        );
        if (pay is null)
            return false;
        if (!bot.Calm)
            return true;
        _paid++;
        Hired++;
        return bot.Tap(pay, "hire or upgrade staff");
    }
}
