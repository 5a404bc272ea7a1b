namespace Corvane.Dev.Autoplay;

/// <summary>
/// Answers whatever screen or popup asks something: goes forward through the welcome, picks a dish and a chef, takes
/// rewards and closes what is left. A frugal player passes over anything marked with an ad, a gem or a price.
/// </summary>
internal sealed class AnswerScreens : IIntent
{
    /// <summary>Words that move a screen on, in the order a player prefers them.</summary>
    private static readonly string[] s_forward =
    [
        "CONTINUE",
        "CLAIM",
        "COLLECT",
        "SELECT",
        "GET",
        "PICK",
        "PLAY",
        "OK",
        "GOT IT",
        "NEXT",
        "START",
        "FREE",
        // The reward doubled for an ad, as on a new level.
        "X2",
        "TAP TO",
        "SKIP",
        "LATER",
        "NO THANKS",
    ];

    /// <summary>Words that pass an offer over: a player who is not frugal takes a due ad or gem offer before these.</summary>
    private static readonly HashSet<string> s_declines = ["SKIP", "LATER", "NO THANKS"];

    /// <summary>The answers in the order weighed: free ones that move on, a due costly one, then passing over.</summary>
    private static readonly (bool Costly, bool Declines)[] s_passes =
    [
        (false, false),
        (true, false),
        (false, true),
    ];

    private const int SameTapsAllowed = 3;
    private const string HandIcon = "hand";
    private const string PurchaseName = "Buy";
    private const float ShunSeconds = 20f;
    private const float CostlyEverySeconds = 90f;

    private string _lastTapped = "";
    private int _sameTaps;
    private readonly Dictionary<string, float> _shunned = [];
    private float _clock;
    private float _nextCostly;

    public bool Act(PointerBot bot)
    {
        _clock += 1f / 60f;
        return Answer(bot) is { } answer && Tap(bot, answer.Button, answer.Why);
    }

    /// <summary>
    /// The control a player would tap to answer what the screen asks, or null when it asks nothing. Without
    /// <paramref name="choose"/> the first of equal choices is named and the bot's seeded hand is left alone.
    /// </summary>
    public (SeenButton Button, string Why)? Answer(PointerBot bot, bool choose = true)
    {
        var screen = bot.Screen;
        // A spotlight with a pointing hand: a player taps where the hand points.
        var pointed = screen.Buttons.LastOrDefault(b =>
            b.Tappable && b.Control is not null && b.Words.Count == 0 && b.Icons.Contains(HandIcon)
        );
        if (pointed is not null && !IsShunned(pointed))
            return (pointed, "the hand points here");
        // What costs nothing first; an ad or gems only for a player who is not frugal, and only when nothing free
        // moves the screen on but passing the offer over.
        foreach (var (costly, declines) in s_passes)
        {
            if (costly && (bot.Frugal || _clock < _nextCostly))
                continue;
            foreach (var word in s_forward)
            {
                if (s_declines.Contains(word) != declines)
                    continue;
                var choices = screen
                    .Buttons.Where(b =>
                        b.Tappable
                        && b.Control is not null
                        && b.SaysWord(word)
                        && b.Costs == costly
                        && !IsPurchase(b)
                        && !SaysPrice(b)
                        && !IsShunned(b)
                    )
                    .ToList();
                if (choices.Count == 0)
                    continue;
                // The button itself rather than the card around it: the fewest words.
                var fewest = choices.Min(b => b.Words.Count);
                choices.RemoveAll(b => b.Words.Count > fewest);
                // Equal choices (two dishes, two chefs, two looks) are taken by the bot's seeded hand.
                var chosen = choose ? choices[bot.Random.Next(choices.Count)] : choices[0];
                return (chosen, costly ? $"{word} (costly)" : word);
            }
        }

        if (!bot.Floor.PopupOpen)
            return null;
        var close = screen.Buttons.LastOrDefault(b =>
            b.Tappable
            && b.Control is not null
            && (b.Says("Close") || b.SaysWord("X"))
            && !IsShunned(b)
        );
        return close is null ? null : (close, "close");
    }

    private bool Tap(PointerBot bot, SeenButton button, string why)
    {
        // Frames spent waiting for the screen to settle are not taps: only a tap that lands counts against a control.
        if (!bot.Calm)
            return true;
        var costly = why.EndsWith("(costly)", StringComparison.Ordinal);
        // A tap on a control still moving slides off it, and the costly answer would be spent for nothing.
        if (costly && !bot.CostlySettled)
            return true;

        var key = button.ToString();
        _sameTaps = key == _lastTapped ? _sameTaps + 1 : 1;
        _lastTapped = key;
        // A control that answers nothing after a few taps is passed over for a while, so the bot tries the others.
        if (_sameTaps > SameTapsAllowed)
        {
            _shunned[key] = _clock + ShunSeconds;
            _sameTaps = 0;
        }

        // One ad now and then, as a player takes them: an offer that comes back after each ad is not taken forever.
        if (costly)
            _nextCostly = _clock + CostlyEverySeconds;
        return bot.Tap(button, why);
    }

    /// <summary>A shop's buy button: a player plays on with what he has rather than buying, however it is priced.</summary>
    private static bool IsPurchase(SeenButton button) =>
        button.Name.StartsWith(PurchaseName, StringComparison.Ordinal);

    /// <summary>A price in real money: the bot spends no money, frugal or not.</summary>
    private static bool SaysPrice(SeenButton button) => button.Words.Any(w => w.Contains('$'));

    private bool IsShunned(SeenButton button) =>
        _shunned.TryGetValue(button.ToString(), out var until) && until > _clock;
}
