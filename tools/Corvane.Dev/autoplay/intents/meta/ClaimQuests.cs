namespace Corvane.Dev.Autoplay;

/// <summary>Claims the guide quest on the HUD as soon as its claim button shows, so that the next quest comes up.</summary>
internal sealed class ClaimQuests : IEagerIntent
{
    /// <summary>Quests claimed so far.</summary>
    public int Claimed { get; private set; }

    public bool Act(PointerBot bot) => false;

    public bool ActFirst(PointerBot bot)
    {
        if (bot.Floor.PopupOpen)
            return false;
        var view = bot.Screen.Things.First<GuideQuestView>();
        if (view is null || view._goButtonClaim is not { ActiveInHierarchy: true } claim)
            return false;
        var seen = bot.Screen.Buttons.LastOrDefault(b => b.Tappable && b.Control?.Entity == claim);
        if (seen is null)
            return false;
        if (!bot.Calm)
            return true;
        Claimed++;
        return bot.Tap(seen, "claim the guide quest");
    }
}
