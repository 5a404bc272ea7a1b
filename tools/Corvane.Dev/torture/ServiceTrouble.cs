using System.Globalization;
using Corvane.Desktop.Hosting;
using Corvane.Dev.Autoplay;
using Corvane.Engine.Diagnostics;
using Corvane.Services;
using Corvane.Services.Configuration;

namespace Corvane.Dev.Torture;

/// <summary>
/// The outside services in trouble while the bot plays: each one failing or answering late, the network gone, ads
/// that fail or are closed early, purchases cancelled, a remote configuration that fails, is slow, is missing or holds
/// mutated values, and the clock started just before midnight at a month's end and moved forward and back. Then every
/// service comes back and the game must settle (<see cref="Settling"/>). A configuration made to fail must be reported
/// as a warning; an error for any of it fails the round by the usual error check.
/// </summary>
internal sealed class ServiceTrouble : IOrdeal
{
    private const int MinTroubleSeconds = 40;
    private const int MaxTroubleSeconds = 120;
    private const int MaxEventSeconds = 8;
    private const double MaxDelaySeconds = 6;
    private const int CurrencyEveryFrames = 15;
    private const int HomeNudgeFrames = 60;
    private const int MaxWarmUpSeconds = 600;
    private const string ConfigFile = "torture-remote-config.json";

    private readonly Random _random;
    private readonly ServiceFaults _faults = new();
    private readonly Dictionary<string, int> _done = [];
    private readonly CurrencyWatch _currencies = new();
    private readonly Sightings _seen = new();
    private int _warmFrames = -1;
    private int _warmedSeconds;
    private readonly List<string> _warnings = [];
    private readonly ConfigurationServiceMode _configMode;
    private readonly string _configSource;
    private readonly string _configWhat;
    private readonly bool _configFails;
    private readonly DateTime _clockStart;
    private int _troubleFrames;
    private int _untilEvent;
    private int _frames;
    private Settling? _settling;

    /// <summary>Draws the trouble from the seed and writes the configuration file into the data folder.</summary>
    public ServiceTrouble(int seed, string dataDir)
    {
        _random = SeedMix.Random(seed);
        Clock = new MovableClock(_clockStart = ClockStart());
        _configMode = (ConfigurationServiceMode)_random.Next(4);
        _configSource = Path.Combine(dataDir, ConfigFile);
        var unreadable = true;
        switch (_random.Next(4))
        {
            case 0:
                _configSource = Path.Combine(dataDir, "no-such-config.json");
                _configWhat = "a configuration file that is missing";
                break;
            case 1:
                File.WriteAllText(_configSource, "{ \"ReceptionQueueSize\": 3, ");
                _configWhat = "a configuration file cut short";
                break;
            default:
                var keys = MutatedConfiguration.Write(_configSource, _random);
                _configWhat = $"{keys} mutated configuration keys";
                unreadable = false;
                break;
        }

        // A slow answer may still come in time; the others fail for sure and are due a warning.
        _configFails =
            _configMode is ConfigurationServiceMode.Fail or ConfigurationServiceMode.Offline
            || _configMode == ConfigurationServiceMode.Normal && unreadable;

        _troubleFrames =
            _random.Next(MinTroubleSeconds, MaxTroubleSeconds + 1) * HeadlessHost.FramesPerSecond;
        _untilEvent = 1;
    }

    /// <summary>The clock the life must read.</summary>
    public MovableClock Clock { get; }

    public bool Over { get; private set; }

    public string Summary =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"after {_warmedSeconds} s of the bot's play, configuration {_configMode.ToString().ToLowerInvariant()} with {_configWhat}; clock from {_clockStart:yyyy-MM-dd HH:mm:ss}; "
        )
        + string.Join(
            ", ",
            _done.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Value} {p.Key}")
        )
        + $"; {_seen}";

    /// <summary>The life's options with this trouble's clock, configuration and a log that is also read here.</summary>
    public GameLifeOptions Options(GameLifeOptions options) =>
        options with
        {
            WallClock = Clock,
            RemoteConfig = _configSource,
            Console = new WarningLog(options.Console, _warnings),
        };

    /// <summary>Puts this trouble's services into a life that has not yet run a frame.</summary>
    public void Attach(GameLife life)
    {
        GameServices.Install(
            life.World,
            LocalServices.Create(
                life.World,
                life.Options.DataFolder,
                _faults,
                consentRequired: null
            )
        );
        RemoteConfig.DefaultService = new LocalConfigurationService(_configSource)
        {
            Mode = _configMode,
            SlowDelay = TimeSpan.FromSeconds(_random.Next(1, 15)),
        };
    }

    public void Frame(HeadlessHost host, PointerBot bot)
    {
        if (Over)
            return;
        if (_warmFrames < 0)
        {
            Clock.Follow(host);
            _warmedSeconds = _random.Next(0, MaxWarmUpSeconds + 1);
            _warmFrames = _warmedSeconds * HeadlessHost.FramesPerSecond;
        }

        // The bot plays first, so that the game is far enough on to insist on a connection.
        if (_warmFrames > 0)
        {
            _warmFrames--;
            BotFrame(host, bot);
            return;
        }

        if (++_frames % CurrencyEveryFrames == 0)
            _currencies.Check("while the services were in trouble");
        _seen.Look(host.Life.World);
        if (_settling is { } settling)
        {
            settling.Frame(host, bot);
            if (!settling.Done)
                return;
            _currencies.Check("after the services came back");
            if (_configFails)
                Told("the remote configuration", "remote configuration");
            Over = true;
            return;
        }

        if (_troubleFrames-- <= 0)
        {
            Recover();
            _settling = new Settling("the services came back");
            return;
        }

        if (--_untilEvent <= 0)
        {
            Trouble();
            _untilEvent = _random.Next(1, MaxEventSeconds * HeadlessHost.FramesPerSecond);
        }

        BotFrame(host, bot);
    }

    private void BotFrame(HeadlessHost host, PointerBot bot)
    {
        var world = host.Life.World;
        host.Frame(input => bot.Drive(input, world.Screen.Width, world.Screen.Height));
        if (host.Frames % HomeNudgeFrames == 0 && UIHome.Instance is { } home)
            home.ClickButtonPlay();
    }

    // One change of trouble: a service fails or recovers, slows down, the network goes or comes, ads or purchases
    // misbehave, or the clock jumps.
    private void Trouble()
    {
        var services = Enum.GetValues<ServiceName>();
        var service = services[_random.Next(services.Length)];
        switch (_random.Next(8))
        {
            case 0:
            case 1:
                _faults[service].Fails = !_faults[service].Fails;
                Count("service failures or recoveries");
                break;
            case 2:
                _faults[service].Delay = TimeSpan.FromSeconds(
                    _random.NextDouble() * MaxDelaySeconds
                );
                Count("slow answers");
                break;
            case 3:
                _faults.Offline = !_faults.Offline;
                Count("network losses or returns");
                break;
            case 4:
                _faults.AdShowsFail = !_faults.AdShowsFail;
                _faults.AdsClosedEarly = _random.Next(2) == 0;
                Count("ad faults");
                break;
            case 5:
                _faults.PurchasesCancelled = !_faults.PurchasesCancelled;
                Count("purchase faults");
                break;
            default:
                Clock.Move(Jump());
                Count("clock moves");
                break;
        }
    }

    private void Recover()
    {
        foreach (var service in Enum.GetValues<ServiceName>())
        {
            _faults[service].Fails = false;
            _faults[service].Delay = TimeSpan.Zero;
        }

        _faults.Offline = false;
        _faults.AdShowsFail = false;
        _faults.AdsClosedEarly = false;
        _faults.PurchasesCancelled = false;
    }

    // Forward or back by minutes, hours, a day or a month: a player changing the phone's date, or a trip abroad.
    private TimeSpan Jump()
    {
        var sign = _random.Next(3) == 0 ? -1 : 1;
        var size = _random.Next(4) switch
        {
            0 => TimeSpan.FromMinutes(_random.Next(1, 120)),
            1 => TimeSpan.FromHours(_random.Next(1, 30)),
            2 => TimeSpan.FromDays(1),
            _ => TimeSpan.FromDays(sign > 0 ? 31 : 1),
        };
        return size * sign;
    }

    // Just before midnight, on the last day of a month (the year's end and a leap day among them).
    private DateTime ClockStart()
    {
        var year = 2026 + _random.Next(4);
        var month = _random.Next(1, 13);
        var lastDay = new DateTime(year, month, DateTime.DaysInMonth(year, month));
        return lastDay.AddDays(1).AddSeconds(-_random.Next(5, 120));
    }

    private void Told(string what, string words)
    {
        lock (_warnings)
        {
            if (_warnings.Any(w => w.Contains(words, StringComparison.OrdinalIgnoreCase)))
                return;
        }

        Console.WriteLine($"wrong {what} was made to fail ({_configMode}) but no warning said so");
    }

    private void Count(string what) => _done[what] = _done.TryGetValue(what, out var n) ? n + 1 : 1;
}
