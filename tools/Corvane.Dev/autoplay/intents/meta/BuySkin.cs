using Corvane.Content.Screens.Skins;
using Corvane.Iap;
using Corvane.Skin;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Buys an outfit with gems now and then, for a player who is not frugal: when the gem counter covers a locked outfit
/// priced in gems, opens the outfit shop from the HUD, taps the cheapest such outfit and pays. A bought outfit is worn
/// at once; the reward panel that follows is answered by <see cref="AnswerScreens"/>.
/// </summary>
internal sealed class BuySkin : IEagerIntent
{
    private const float EverySeconds = 60f;
    private const float RetrySeconds = 5f;
    private const string SkinIcon = "shirt";
    private const int TapsPerVisit = 4;
    private const string RewardButton = "Claim";

    private float _clock;
    private float _nextLook = EverySeconds;
    private bool _wanted;
    private int _taps;

    /// <summary>Outfits bought so far.</summary>
    public int Bought { get; private set; }

    public bool Act(PointerBot bot)
    {
        if (bot.Frugal || _clock < _nextLook || bot.Floor.PopupOpen)
            return false;
        _nextLook = _clock + EverySeconds;
        if (SkinPopup.Instance is not { IsLoaded: true } shop || Cheapest(shop) is null)
            return false;

        if (DevelopRecipe.Showing(bot, b => b.Icons.Contains(SkinIcon)) is not { } open)
        {
            // Covered for a moment (a coin flying by, a hint): a player looks again soon.
            _nextLook = _clock + RetrySeconds;
            return false;
        }

        _wanted = true;
        _taps = 0;
        return bot.Tap(open, "open the outfit shop to buy one");
    }

    public bool ActFirst(PointerBot bot)
    {
        // Counted here, where every look passes, rather than in Act, which waits for the errands.
        _clock += 1f / 60f;
        // The new-outfit panel answers with its own word, which the screens' answers do not know.
        if (
            SkinPopup.Instance?._skinRewardPopup is { ActiveInHierarchy: true }
            && DevelopRecipe.Named(bot, RewardButton) is { } great
        )
            return bot.Tap(great, "take the new outfit");
        if (!_wanted)
            return false;
        if (
            SkinPopup.Instance is not { IsOpen: true } shop
            || bot.Screen.Things.First<SkinShopView>() is not { } view
        )
        {
            if (!bot.Floor.PopupOpen && bot.Calm)
                _wanted = false;
            return false;
        }

        if (!bot.Calm)
            return true;
        if (_taps >= TapsPerVisit || Cheapest(shop) is not { } wanted)
        {
            _wanted = false;
            return false;
        }

        _taps++;
        if (shop.Current?.SkinData.Id == wanted.SkinData.Id)
        {
            if (Seen(bot, view.GemButton.Button) is not { } pay)
                return false;
            _wanted = false;
            Bought++;
            return bot.Tap(pay, $"buy the outfit {wanted.SkinData.Id} for gems");
        }

        var cell = view.Cells.FirstOrDefault(c => c.Id == wanted.SkinData.Id);
        return cell is not null
            && Seen(bot, cell.Button) is { } tap
            && bot.Tap(tap, $"look at the outfit {wanted.SkinData.Id}");
    }

    // The cheapest locked outfit sold for gems that the gems cover, or null.
    private static SkinItem? Cheapest(SkinPopup shop) =>
        shop
            .Cells.Where(c =>
                c.PlayerSkinData.Locked
                && c.SkinData.Buy.Currency == CurrencyType.Gem
                && c.SkinData.Buy.Value <= GlobalValues.Diamond
            )
            .OrderBy(c => c.SkinData.Buy.Value)
            .FirstOrDefault();

    private static SeenButton? Seen(PointerBot bot, Engine.Ui.Button button) =>
        bot.Screen.Buttons.LastOrDefault(b => b.Tappable && b.Control == button);
}
