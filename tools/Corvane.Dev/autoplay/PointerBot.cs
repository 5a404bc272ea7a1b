using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// A player that sees the screen and has only a finger. Each frame it looks (the canvas's controls, the floor through
/// the camera, the counters at the top) and, when free, asks its intents in order what to do; it acts only by writing
/// the pointer and the movement keys into the game's input. Seeded, so that a run can be repeated.
/// </summary>
internal sealed class PointerBot
{
    private const float Dt = 1f / 60f;
    private const float CalmSeconds = 0.6f;
    private const float IdleTraceSeconds = 30f;

    // Frames the gem and ad buttons on show must stay put before one is tapped (a window springs open).
    private const int SettleFrames = 15;

    // The rewarded advert's own title: it pays only when watched to its end, so nothing is tapped while it shows.
    private const string RewardedAdTitle = "Watch to the end for your reward";

    // Seconds of waiting on a rewarded advert before it counts as stalled: well beyond any house advert's length. They
    // are the wall clock's, as the advert's own are: frames run far faster than that behind an advert with no window.
    private const double AdPatienceSeconds = 20;

    private readonly Finger _finger = new();
    private readonly Walker _walker = new();
    private readonly AnswerScreens _answers = new();
    private readonly HireStaff _hire = new();
    private readonly ClaimBoosters _boosters = new();
    private readonly ServeVips _vips = new();
    private readonly AnswerSpecialOrder _special = new();
    private readonly MeetBenefactor _benefactor = new();
    private readonly BuyStaffAndRooms _staffSpots = new();
    private readonly List<IIntent> _intents;
    private readonly List<IIntent> _travels;
    private Errand? _errand;
    private float _sinceTap = CalmSeconds;
    private float _idle;
    private double _watchedFor;
    private DateTimeOffset? _watchedUntil;
    private Vector2 _costlyCentres;
    private int _costlyStill;

    /// <summary>A bot with the usual intents, in the order a player weighs them.</summary>
    public PointerBot(int seed, bool frugal)
    {
        Random = new Random(seed);
        Frugal = frugal;
        _intents =
        [
            _answers,
            // A used-up stand holds a whole line of guests.
            new RefillStands(),
            // Paying for a building is a short walk that raises the whole floor: it comes before the chores. Staff
            // and VIP rooms free the player from the chores below, and a VIP or the benefactor waits on him.
            _staffSpots,
            new FinishStaffNow(),
            new Build(),
            new LookAtUpgrades(),
            _benefactor,
            _vips,
            // A booster waits on the floor only a while: it comes before the chores that wait for the player.
            _boosters,
            new VisitHrDesk(),
            new CleanSeats(),
            new ClaimQuests(),
            new ClaimGift(),
            new DevelopRecipe(),
            new SetMenu(),
            new BuySkin(),
            new StockShelf(),
            new ServeDesk(),
            new CollectCash(),
            new FetchFood(),
            new ThrowAway(),
            new FindKitchen(),
            new WaitAtDesk(),
            new LookAround(),
        ];
        // The screens of travelling between restaurants, answered before the general answers.
        var travel = new Travel();
        _travels =
        [
            new TakeLevelMaxReward(),
            new ComposeMenu(travel),
            new RebuildRestaurant(travel),
            new UnlockRestaurant(travel),
            new PlayRestaurant(travel),
            new OpenWorldMap(travel),
        ];
    }

    /// <summary>Spends no gems and takes no rewarded ads or purchases when true.</summary>
    public bool Frugal { get; }

    /// <summary>The bot's own seeded choices.</summary>
    public Random Random { get; }

    /// <summary>What is on the screen, as of the last look.</summary>
    public ScreenView Screen { get; } = new();

    /// <summary>The floor as the screen shows it, as of the last look.</summary>
    public FloorView Floor { get; } = new();

    /// <summary>Watches every character for a stop that nothing explains.</summary>
    public StuckWatch Stuck { get; } = new();

    /// <summary>The errand under way, if any.</summary>
    public Errand? Errand => _errand;

    /// <summary>Hears what the bot decides, one line each, when set.</summary>
    public Action<string>? Trace { get; set; }

    /// <summary>Taps made so far.</summary>
    public int Taps => _finger.Taps;

    /// <summary>Payments tapped in the staff popup so far.</summary>
    public int StaffPayments => _hire.Taps;

    /// <summary>Staff levels gained so far, by any way.</summary>
    public int StaffHired => _hire.Hired;

    /// <summary>Staff levels gained after a payment at the HR desk.</summary>
    public int StaffHiredAtDesk => _hire.HiredAtDesk;

    /// <summary>Staff levels paid on their floor spots.</summary>
    public int StaffHiredOnSpots => _staffSpots.StaffOnSpots;

    /// <summary>VIP rooms opened or upgraded by the bot.</summary>
    public int VipRoomsPaid => _staffSpots.VipRooms;

    /// <summary>Dishes served at a VIP's or the benefactor's seat.</summary>
    public int VipDishesServed => _vips.DishesServed;

    /// <summary>Special orders served to the end.</summary>
    public int SpecialOrdersServed => _special.Served;

    /// <summary>The benefactor's answers: accepted, refused, ignored.</summary>
    public (int Accepted, int Refused, int Ignored) Benefactors =>
        (_benefactor.Accepted, _benefactor.Refused, _benefactor.Ignored);

    /// <summary>Boosters visited on the floor that have since left it, claimed or replaced.</summary>
    public int BoostersClaimed => _boosters.Claimed;

    /// <summary>Errands walked so far.</summary>
    public int Walks { get; private set; }

    /// <summary>Writes this frame's pointer and keys for a play area of the given size, from what the last frame showed.</summary>
    public void Drive(InputState input, float width, float height)
    {
        _ = width;
        _ = height;
        var world = World.Current;
        if (world is null)
            return;
        _sinceTap += Dt;
        if (!_finger.Busy)
            Decide(world);
        _finger.Write(input);
    }

    /// <summary>The screen has been calm for a moment since the last tap, so a tap now lands on what shows.</summary>
    public bool Calm => _sinceTap >= CalmSeconds;

    /// <summary>Taps a control in its middle, once the screen has been calm for a moment.</summary>
    public bool Tap(SeenButton button, string why)
    {
        if (!Calm)
            return true;
        Say($"tap {why}: {button}");
        if (Trace is not null)
        {
            foreach (var seen in Screen.Buttons)
                Say($"    sees {seen}");
        }

        _finger.Tap(button.Center);
        _sinceTap = 0f;
        _errand = null;
        return true;
    }

    /// <summary>Sets off on an errand.</summary>
    public bool Go(Errand errand)
    {
        Say($"go {errand.Name} at ({errand.At.X:0.0}, {errand.At.Z:0.0})");
        _errand = errand;
        _walker.Reset();
        Walks++;
        Steer(Screen.World);
        return true;
    }

    /// <summary>A line for whoever listens.</summary>
    public void Say(string line) => Trace?.Invoke(line);

    private void Decide(World world)
    {
        Screen.Look(world);
        Floor.Look(Screen);
        WatchCostlyButtons();
        var stuckBefore = Stuck.Found.Count;
        Stuck.Watch(
            Screen,
            Floor,
            _finger.Push != Vector2.Zero,
            Dt,
            () =>
                (WatchingRewardedAd && _watchedFor < AdPatienceSeconds)
                || _answers.Answer(this) is not null
        );
        _finger.Push = Vector2.Zero;
        if (Stuck.Found.Count > stuckBefore && Trace is not null)
        {
            Say($"found stuck: {Stuck.Found[^1]}; the screen shows:");
            foreach (var seen in Screen.Buttons)
                Say($"    sees {seen}");
        }

        // A rewarded advert is watched to its end: closing it early forfeits what it was watched for. One that
        // outlasts any advert's length has stalled, and a player closes it.
        if (WatchingRewardedAd)
        {
            var now = world.WallClock.GetUtcNow();
            var before = _watchedFor;
            if (_watchedUntil is { } last)
                // Only the clock's forward steps count, as they do for the advert: a clock set back holds no one.
                _watchedFor += Math.Max(0, (now - last).TotalSeconds);
            else
                Say("watch the rewarded ad to its end");
            _watchedUntil = now;
            if (_watchedFor < AdPatienceSeconds)
                return;
            if (before < AdPatienceSeconds)
                Say("the rewarded ad outlasted its length: close it");
        }
        else
        {
            _watchedFor = 0;
            _watchedUntil = null;
        }

        // A screen to answer comes before any errand: a popup holds the floor still anyway. A price to pay in a popup
        // comes before closing it.
        if (
            _hire.Act(this)
            || _special.Answer(this)
            || _benefactor.Answer(this)
            || _travels.Any(t => t.Act(this))
            || ActEager()
            || _intents[0].Act(this)
        )
            return;
        if (_errand is not null)
        {
            _errand.Tick(Dt);
            if (!_errand.Over)
            {
                Steer(world);
                return;
            }

            Say(
                $"end {_errand.Name} after {_errand.Seconds:0.0} s, player at {Floor.Player?.ToString() ?? "none"}"
            );
            _errand = null;
        }

        for (var i = 1; i < _intents.Count; i++)
        {
            if (_intents[i].Act(this))
            {
                _idle = 0f;
                return;
            }
        }

        // Nothing to do for a long while: what shows is written down once, for whoever reads the trace.
        _idle += Dt;
        if (_idle < IdleTraceSeconds || Trace is null)
            return;
        _idle = float.NegativeInfinity;
        Say("nothing to do; the screen shows:");
        foreach (var seen in Screen.Buttons)
            Say($"    sees {seen}");
    }

    /// <summary>
    /// True when the gem and ad buttons on show have stayed put for a moment, so that a tap lands on the one meant
    /// rather than sliding off a window still springing open.
    /// </summary>
    public bool CostlySettled => _costlyStill >= SettleFrames;

    private void WatchCostlyButtons()
    {
        var centres = Vector2.Zero;
        foreach (var button in Screen.Buttons)
        {
            if (button.Tappable && button.Costs)
                centres += button.Center;
        }

        _costlyStill = Vector2.Distance(centres, _costlyCentres) < 1f ? _costlyStill + 1 : 0;
        _costlyCentres = centres;
    }

    /// <summary>True while the screen shows a rewarded advert counting down.</summary>
    public bool WatchingRewardedAd => Screen.Buttons.Any(b => b.Words.Any(IsRewardedAdTitle));

    private static bool IsRewardedAdTitle(string words) =>
        words.Contains(RewardedAdTitle, StringComparison.OrdinalIgnoreCase);

    /// <summary>The intent of that kind, for the run's summary.</summary>
    public T? Intent<T>()
        where T : class, IIntent => _intents.OfType<T>().FirstOrDefault();

    private bool ActEager()
    {
        foreach (var intent in _intents)
        {
            if (intent is IEagerIntent eager && eager.ActFirst(this))
                return true;
        }

        return false;
    }

    private void Steer(World world)
    {
        if (_errand is null || Floor.Player is not { } player || Screen.Camera is not { } camera)
            return;
        _finger.Push = _walker.Toward(world, camera, player, _errand.At, _errand.Reach, Dt);
    }
}
