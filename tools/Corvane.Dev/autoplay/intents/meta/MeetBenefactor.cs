using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// The benefactor at the door, on purpose: a player who can pay walks up and accepts (free while the welcome is free,
/// then gems when he has them, else an ad). A frugal player takes only a free welcome; a paid one he refuses at the
/// door or ignores, as his seeded hand decides, and the visitor goes home.
/// </summary>
internal sealed class MeetBenefactor : IIntent
{
    private const float Patience = 12f;

    private readonly HashSet<BenefactorObject> _decided = [];
    private readonly HashSet<BenefactorObject> _answered = [];
    private readonly HashSet<BenefactorObject> _accepting = [];

    /// <summary>Offers the game took as accepted after the bot's tap (a paid one only once paid).</summary>
    public int Accepted { get; private set; }

    /// <summary>Offers refused with the close button.</summary>
    public int Refused { get; private set; }

    /// <summary>Visitors left waiting until they went home.</summary>
    public int Ignored { get; private set; }

    /// <summary>Benefactors answered in any of the three ways.</summary>
    public int Answered => Accepted + Refused + Ignored;

    /// <summary>Walks to a benefactor who waits to talk, unless this one is to be ignored.</summary>
    public bool Act(PointerBot bot)
    {
        CountAccepted();
        _decided.RemoveWhere(b => !b.IsAlive());
        _answered.RemoveWhere(b => !b.IsAlive());
        var floor = bot.Floor;
        if (floor.Player is null || floor.PopupOpen || Popup(bot) is { IsOpen: true })
            return false;
        foreach (var visitor in bot.Screen.Things.All<BenefactorObject>())
        {
            var talk = visitor._actionTrigger;
            if (visitor.Leaving || visitor.Accepted || !talk.ActiveInHierarchy)
                continue;
            if (bot.Screen.OnScreen(talk.Transform.Position) is null)
                continue;
            if (_decided.Contains(visitor))
                continue;
            // A frugal player decides at first sight whether to walk over at all, unless the welcome is free.
            if (bot.Frugal && !FreeWelcome() && bot.Random.Next(2) == 0)
            {
                _decided.Add(visitor);
                Ignored++;
                bot.Say("ignore the benefactor");
                continue;
            }

            _decided.Add(visitor);
            var at = talk.Transform.Position with { Y = 0f };
            return bot.Go(
                new Errand(
                    "meet the benefactor",
                    at,
                    () => Popup(bot) is { IsOpen: true } || visitor.Leaving || visitor.Accepted,
                    Patience
                )
            );
        }

        return false;
    }

    /// <summary>Answers the benefactor's open offer; true when a tap was made or is waited for.</summary>
    public bool Answer(PointerBot bot)
    {
        CountAccepted();
        if (Popup(bot) is not { IsOpen: true } popup)
            return false;
        var free = Seen(bot, popup._buttonFree);
        var gem = Seen(bot, popup._buttonGem);
        var ad = Seen(bot, popup._buttonAds);
        var close = Seen(bot, popup._buttonClose);
        if (free is not null)
            return Tap(bot, free, "accept the benefactor's free welcome", accepted: true);
        if (!bot.Frugal && gem is not null && GlobalValues.Diamond >= BenefactorPopup.GemCost)
            return Tap(bot, gem, "accept the benefactor for gems", accepted: true);
        if (!bot.Frugal && ad is not null)
            return Tap(bot, ad, "accept the benefactor by an ad", accepted: true);
        return close is not null && Tap(bot, close, "refuse the benefactor", accepted: false);
    }

    private bool Tap(PointerBot bot, SeenButton button, string why, bool accepted)
    {
        if (!bot.Calm)
            return true;
        // One answer a visitor, however many taps it takes.
        var visitor = bot
            .Screen.Things.All<BenefactorObject>()
            .FirstOrDefault(b => !b.Leaving && !b.Accepted);
        if (visitor is not null && _answered.Add(visitor))
        {
            if (accepted)
                _accepting.Add(visitor);
            else
                Refused++;
        }

        return bot.Tap(button, why);
    }

    // An accepting tap counts once the visitor is accepted; one whose ad or gems did not go through counts nothing.
    private void CountAccepted()
    {
        foreach (var visitor in _accepting.ToList())
        {
            if (visitor.Accepted)
            {
                Accepted++;
                _accepting.Remove(visitor);
            }
            else if (!visitor.IsAlive() || visitor.Leaving)
            {
                _accepting.Remove(visitor);
            }
        }
    }

    private static SeenButton? Seen(PointerBot bot, Engine.Ui.Button? control) =>
        control is null
            ? null
            : bot.Screen.Buttons.LastOrDefault(b => b.Tappable && b.Control == control);

    private static bool FreeWelcome() =>
        BenefactorPopup.AcceptCount < RemoteConfig.Current.BenefactorConfig.FreeTimeCount;

    private static BenefactorPopup? Popup(PointerBot bot) =>
        bot.Screen.Things.First<BenefactorPopup>();
}
