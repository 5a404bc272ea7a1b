/*
 * Drives the game with seeded random gestures in place of the bot, one call of Frame at a time,
 * until Over is set. A run passes through three stages: a warm-up in which the bot plays, then
 * bursts of gestures, each followed by a Settling that has to finish before the next burst starts.
 * In a burst, Plan fills a queue with small input steps and Frame plays one step per game frame,
 * planning again when the queue is empty. The stages, gestures and points draw from one generator,
 * so adding, removing or reordering a draw changes everything that comes after it for the same
 * seed.
 */
using System.Numerics;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Input;
using Corvane.Dev.Autoplay;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;

namespace Corvane.Dev.Torture;

/// <summary>
/// Bursts of random input on whatever screen shows: taps, double taps, long presses and drags (most on a control the
/// screen offers, the rest anywhere), movement keys held, other keys pressed, the wheel, the play area resized and the
/// app paused. After each burst the screens must settle (<see cref="Settling"/>); the currencies are watched all along.
/// Everything is drawn from the seed.
/// </summary>
internal sealed class RandomInput(int seed) : IOrdeal
{
    private const int MinBursts = 2;
    private const int MaxBursts = 4;
    private const int MinBurstSeconds = 6;
    private const int MaxBurstSeconds = 20;
    private const double OnControlShare = 0.65;
    private const int CurrencyEveryFrames = 15;
    private const int MaxPauseMilliseconds = 300;
    private const int MaxWarmUpSeconds = 240;
    private const int HomeNudgeFrames = 60;

    private static readonly (int Width, int Height)[] s_sizes =
    [
        (1080, 1920),
        (540, 960),
        (1600, 900),
        (900, 1600),
        (700, 700),
        (2400, 1000),
        (360, 640),
    ];

    private static readonly Key[] s_moveKeys =
    [
        Key.Up,
        Key.Down,
        Key.Left,
        Key.Right,
        Key.W,
        Key.A,
        Key.S,
        Key.D,
    ];

    private static readonly Key[] s_otherKeys = [Key.Escape, Key.Enter, Key.Backspace, Key.Space];

    private readonly Random _random = SeedMix.Random(seed);
    private readonly ScreenView _screen = new();
    private readonly CurrencyWatch _currencies = new();
    private readonly Sightings _seen = new();
    /// <summary>
    /// Minus one means the length is not drawn yet, and zero means the warm-up is over; it then
    /// stays at zero, so it is drawn only once.
    /// </summary>
    private int _warmFrames = -1;
    private int _warmedSeconds;
    private readonly Queue<Action<InputState>> _gesture = new();
    /// <summary>
    /// Movement keys down at the moment. Only the first and last steps of a key hold change it, and
    /// Release empties it when a burst cuts the hold short.
    /// </summary>
    private readonly HashSet<Key> _held = [];
    private readonly Dictionary<string, int> _done = [];
    private int _bursts = -1;
    private int _burst;
    private int _burstFrames;
    private int _frames;
    /// <summary>
    /// The size forced on the play area, written again on each burst frame. Null leaves the
    /// screen's own size alone.
    /// </summary>
    private (int Width, int Height)? _size;
    private Settling? _settling;

    public bool Over { get; private set; }

    /// <summary>
    /// Sorted by ordinal name, so the order of the counts does not depend on which gesture happened
    /// to come first.
    /// </summary>
    public string Summary =>
        string.Join(
            ", ",
            _done.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Value} {p.Key}")
        ) + $" in {_bursts} bursts after {_warmedSeconds} s of the bot's play; {_seen}";

    public void Frame(HeadlessHost host, PointerBot bot)
    {
        if (Over)
            return;
        var world = host.Life.World;
        if (WarmingUp(host, bot))
            return;
        if (_bursts < 0)
        {
            _bursts = _random.Next(MinBursts, MaxBursts + 1);
            StartBurst();
        }

        // Counts calls after the warm-up, settling included, so the check falls on calls 15, 30,
        // 45 and so on.
        if (++_frames % CurrencyEveryFrames == 0)
            _currencies.Check($"in burst {_burst + 1}");
        _seen.Look(world);
        if (_settling is { } settling)
        {
            settling.Frame(host, bot);
            if (!settling.Done)
                return;
            _settling = null;
            // Burst numbers are zero-based here and shown plus one. A calm that did not settle
            // ends the ordeal at once, because a further burst would start from a game that is
            // already stuck.
            if (++_burst >= _bursts || !settling.Settled)
            {
                _currencies.Check("at the end");
                Over = true;
                return;
            }

            StartBurst();
            return;
        }

        // The test reads the value before lowering it, so a burst of N frames plays N frames and
        // the call after them ends it. That call steps no game frame; the calm begins on the next
        // one.
        if (_burstFrames-- <= 0)
        {
            Release(world);
            _settling = new Settling($"random input burst {_burst + 1}");
            return;
        }

        if (_gesture.Count == 0)
            Plan(world);
        host.Frame(input =>
        {
            if (_size is { } size)
            {
                world.Screen.Width = size.Width;
                world.Screen.Height = size.Height;
            }

            // The pointer's last state is repeated first, so that the step can override it. The
            // axis is worked out last, so that keys the step has just added or removed count in
            // this same frame.
            input.SetPointer(input.PointerPosition, input.PointerHeld);
            if (_gesture.TryDequeue(out var step))
                step(input);
            input.MoveAxis = DesktopInput.MoveAxis(_held);
        });
    }

    // The bot plays first for a while drawn from the seed, so that later screens (the HUD's, the world map) are there.
    private bool WarmingUp(HeadlessHost host, PointerBot bot)
    {
        if (_warmFrames < 0)
        {
            _warmedSeconds = _random.Next(0, MaxWarmUpSeconds + 1);
            _warmFrames = _warmedSeconds * HeadlessHost.FramesPerSecond;
        }

        if (_warmFrames == 0)
            return false;
        _warmFrames--;
        var world = host.Life.World;
        host.Frame(input => bot.Drive(input, world.Screen.Width, world.Screen.Height));
        if (_warmFrames % HomeNudgeFrames == 0 && UIHome.Instance is { } home)
            home.ClickButtonPlay();
        return true;
    }

    private void StartBurst() =>
        _burstFrames =
            _random.Next(MinBurstSeconds, MaxBurstSeconds + 1) * HeadlessHost.FramesPerSecond;

    // Lets go of everything and gives the play area its usual size back, so the calm that follows is a fair test.
    private void Release(World world)
    {
        _gesture.Clear();
        _held.Clear();
        _size = null;
        world.Input.SetPointer(world.Input.PointerPosition, false);
        world.Input.MoveAxis = Vector2.Zero;
    }

    private void Plan(World world)
    {
        _screen.Look(world);
        var roll = _random.Next(100);
        // The limits are cumulative, so a gesture's share is the gap to the limit before it: drags
        // take rolls 40 to 54, which is 15 in 100.
        switch (roll)
        {
            case < 30:
                Tap(Point(), _random.Next(1, 5));
                Count("taps");
                break;
            case < 40:
                var at = Point();
                Tap(at, 2);
                Tap(at, 2);
                Count("double taps");
                break;
            case < 55:
                Drag(Point(), Point(), _random.Next(5, 60));
                Count("drags");
                break;
            case < 60:
                Tap(Point(), _random.Next(30, 120));
                Count("long presses");
                break;
            case < 72:
                HoldKeys(_random.Next(5, 90));
                Count("key holds");
                break;
            case < 78:
                var key = s_otherKeys[_random.Next(s_otherKeys.Length)];
                _gesture.Enqueue(input => input.SetKey(key, true));
                _gesture.Enqueue(input => input.SetKey(key, false));
                Count("key presses");
                break;
            case < 82:
                // Maps a draw from 0 up to 1 onto -3 up to 3: 0.75 gives 1.5.
                var scroll = (float)(_random.NextDouble() * 6 - 3);
                _gesture.Enqueue(input => input.Scroll = scroll);
                Count("scrolls");
                break;
            case < 88:
                // Queues no step, so the next frame plans again at the new size. The size lasts
                // until another resize or the end of the burst. One in three is any size from 200
                // to 2599 a side, the rest come from the list.
                _size =
                    _random.Next(3) == 0
                        ? (_random.Next(200, 2600), _random.Next(200, 2600))
                        : s_sizes[_random.Next(s_sizes.Length)];
                Count("resizes");
                break;
            case < 92:
                var ms = _random.Next(0, MaxPauseMilliseconds);
                _gesture.Enqueue(_ =>
                {
                    // Minimised and back, as the window does it: no frame while away, the wall clock runs on.
                    world.Pause(true);
                    Thread.Sleep(ms);
                    world.Pause(false);
                });
                Count("pauses");
                break;
            default:
                // Empty steps keep the queue from running dry, which holds off the next plan for 1
                // to 39 frames.
                for (var i = _random.Next(1, 40); i > 0; i--)
                    _gesture.Enqueue(_ => { });
                Count("waits");
                break;
        }
    }

    // Most often the middle of a control the screen offers, give or take a little; otherwise anywhere.
    private Vector2 Point()
    {
        var width = Math.Max(1, _size?.Width ?? _screen.Width);
        var height = Math.Max(1, _size?.Height ?? _screen.Height);
        var controls = _screen.Buttons;
        if (controls.Count > 0 && _random.NextDouble() < OnControlShare)
        {
            // Any point of the box is equally likely: with corners (100, 200) and (300, 260),
            // draws of 0.5 and 0.25 give (200, 215).
            var box = controls[_random.Next(controls.Count)].Box;
            var size = box.Max - box.Min;
            return box.Min
                + new Vector2(
                    size.X * (float)_random.NextDouble(),
                    size.Y * (float)_random.NextDouble()
                );
        }

        return new Vector2(
            (float)(_random.NextDouble() * width),
            (float)(_random.NextDouble() * height)
        );
    }

    private void Tap(Vector2 at, int downFrames)
    {
        for (var i = 0; i < downFrames; i++)
            _gesture.Enqueue(input => input.SetPointer(at, true));
        _gesture.Enqueue(input => input.SetPointer(at, false));
    }

    private void Drag(Vector2 from, Vector2 to, int frames)
    {
        // Both ends are included, so 5 frames give 6 held steps, at 0, 0.2 and so on to 1, and
        // then the release. The count must be above zero, as it divides; the caller draws at least
        // 5. Declaring the point inside the loop gives each queued step its own.
        for (var i = 0; i <= frames; i++)
        {
            var at = Vector2.Lerp(from, to, (float)i / frames);
            _gesture.Enqueue(input => input.SetPointer(at, true));
        }

        _gesture.Enqueue(input => input.SetPointer(to, false));
    }

    private void HoldKeys(int frames)
    {
        // ToArray fixes the choice now. A lazy query would draw again on each pass, so the keys
        // let go could differ from those pressed. Each key has a one in three chance, so opposite
        // keys may be held together, or none at all.
        var keys = s_moveKeys.Where(_ => _random.Next(3) == 0).ToArray();
        _gesture.Enqueue(input =>
        {
            foreach (var key in keys)
            {
                _held.Add(key);
                input.SetKey(key, true);
            }
        });
        for (var i = 1; i < frames; i++)
            _gesture.Enqueue(input =>
            {
                foreach (var key in keys)
                    input.SetKey(key, true);
            });
        _gesture.Enqueue(input =>
        {
            foreach (var key in keys)
            {
                _held.Remove(key);
                input.SetKey(key, false);
            }
        });
    }

    private void Count(string what) => _done[what] = _done.TryGetValue(what, out var n) ? n + 1 : 1;
}
