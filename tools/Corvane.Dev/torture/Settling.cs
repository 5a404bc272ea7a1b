using System.Numerics;
using Corvane.Desktop.Hosting;
using Corvane.Dev.Autoplay;
using Corvane.Engine.Scenes;
using Corvane.Services;

namespace Corvane.Dev.Torture;

/// <summary>
/// The calm after a burst of trouble: the bot answers and closes what is open and goes back to the restaurant if it
/// left it; a popup that stays open past a grace time is closed by its close button (or the answer that ends it), as
/// a player would. Once no popup counts and a player stands on the floor, he is pushed each way in turn until he
/// walks. It ends settled, or after its time with a <c>stuck</c> line that says what held.
/// </summary>
internal sealed class Settling(string after)
{
    /// <summary>Game seconds the screens have to close and the player to walk again.</summary>
    public const int LimitSeconds = 90;

    private const int LimitFrames = LimitSeconds * HeadlessHost.FramesPerSecond;
    private const int ProbeFrames = 20;
    private const float Walked = 0.05f;
    private const int HomeNudgeFrames = 60;
    private const int ReadyEveryFrames = 30;

    private const int CloseAfterFrames = 10 * HeadlessHost.FramesPerSecond;
    private const int CloseEveryFrames = 2 * HeadlessHost.FramesPerSecond;
    private const int TapFrames = 3;
    private const string CloseName = "Close";
    private const string HandIcon = "hand";
    private const int TopButtons = 8;

    private static readonly TimeSpan s_pausedLimit = TimeSpan.FromSeconds(60);

    // Words that end a popup without buying anything, in the order a player looks for them.
    private static readonly string[] s_closers =
    [
        "NO THANKS",
        "LATER",
        "SKIP",
        "OK",
        "CONTINUE",
        "CLAIM",
        "COLLECT",
        "GOT IT",
    ];

    private static readonly Vector2[] s_pushes =
    [
        new(1f, 0f),
        new(0f, 1f),
        new(-1f, 0f),
        new(0f, -1f),
    ];

    private int _frames;
    private int _probe = -1;
    private int _push;
    private Vector3 _from;
    private DateTime? _pausedSince;
    private readonly ScreenView _screen = new();
    private int _openFrames;
    private int _tap;
    private Vector2 _tapAt;

    /// <summary>True once the player walked again, or the time ran out.</summary>
    public bool Done { get; private set; }

    /// <summary>True when the player walked again in time.</summary>
    public bool Settled { get; private set; }

    /// <summary>Game frames it took.</summary>
    public int Frames => _frames;

    /// <summary>Steps one frame: the bot's, or a push of the stick while the player is tried.</summary>
    public void Frame(HeadlessHost host, PointerBot bot)
    {
        if (Done)
            return;
        var world = host.Life.World;
        // A full-screen ad pauses the game for some seconds of real time: the calm waits for it, in real time.
        if (world.IsPaused && _probe < 0)
        {
            _pausedSince ??= DateTime.UtcNow;
            if (DateTime.UtcNow - _pausedSince.Value > s_pausedLimit)
            {
                Done = true;
                Console.WriteLine(
                    $"stuck the game stayed paused for {s_pausedLimit.TotalSeconds:0} s of real time after {after}"
                );
                return;
            }

            host.Frame(input => bot.Drive(input, world.Screen.Width, world.Screen.Height));
            return;
        }

        _pausedSince = null;
        _frames++;
        if (_probe >= 0)
        {
            Probe(host);
            return;
        }

        _openFrames = GlobalValues.popupCount > 0 ? _openFrames + 1 : 0;
        if (_tap == 0 && _openFrames >= CloseAfterFrames && _openFrames % CloseEveryFrames == 0)
        {
            _screen.Look(world);
            if (Closer(_screen) is { } closer)
            {
                _tapAt = closer.Center;
                _tap = TapFrames + 1;
            }
        }

        if (_tap > 0)
        {
            _tap--;
            var down = _tap > 0;
            host.Frame(input =>
            {
                input.MoveAxis = Vector2.Zero;
                input.SetPointer(_tapAt, down);
            });
        }
        else
        {
            host.Frame(input => bot.Drive(input, world.Screen.Width, world.Screen.Height));
        }

        if (_frames % HomeNudgeFrames == 0 && UIHome.Instance is { } home)
            home.ClickButtonPlay();
        if (_frames % ReadyEveryFrames == 0 && Ready(world) is { } player)
        {
            _probe = 0;
            _push = 0;
            _from = player.Transform.Position;
        }
        else if (_frames >= LimitFrames)
        {
            GiveUp(world);
        }
    }

    private void Probe(HeadlessHost host)
    {
        var push = s_pushes[_push];
        host.Frame(input =>
        {
            input.SetPointer(input.PointerPosition, false);
            input.MoveAxis = push;
        });
        if (++_probe < ProbeFrames)
            return;
        var player = host.Life.World.Find<MainCharacterController>();
        if (player is not null && Vector3.Distance(player.Transform.Position, _from) >= Walked)
        {
            Settled = true;
            Done = true;
            return;
        }

        _probe = 0;
        if (player is not null)
            _from = player.Transform.Position;
        if (++_push < s_pushes.Length && player is not null)
            return;
        // He stood still every way: the bot plays on a while, and he is tried again.
        _probe = -1;
        if (_frames >= LimitFrames)
            GiveUp(host.Life.World);
    }

    // Where a spotlight's hand points, then the popup's own close button (a window that holds it is no close button),
    // then a free answer that ends it, on the control with the fewest words.
    private static SeenButton? Closer(ScreenView screen)
    {
        // A spotlight with a pointing hand takes taps only through its hole: a player taps where the hand points.
        var pointed = screen.Buttons.LastOrDefault(b => b.Icons.Contains(HandIcon));
        if (pointed is not null)
            return pointed;
        var close = screen.Buttons.LastOrDefault(b =>
            b.Tappable
            && b.Control is not null
            && b.Name.StartsWith(CloseName, StringComparison.OrdinalIgnoreCase)
        );
        if (close is not null)
            return close;
        foreach (var word in s_closers)
        {
            var answer = screen
                .Buttons.Where(b =>
                    b.Tappable && b.Control is not null && b.SaysWord(word) && !b.Costs
                )
                .OrderBy(b => b.Words.Count)
                .FirstOrDefault();
            if (answer is not null)
                return answer;
        }

        return null;
    }

    private static MainCharacterController? Ready(World world) =>
        GlobalValues.popupCount == 0 && GameTime.Scale > 0f && !world.IsPaused
            ? world.Find<MainCharacterController>()
            : null;

    // What may hold a popup open: windows counted without being popups, the ad layer's rewarded request and the
    // loading cover over the screen, and the buttons a player could tap.
    private string WhatHolds(World world)
    {
        var counted = world
            .FindAll<PopupCounter>()
            .Where(c => c.IsActiveAndEnabled)
            .Select(c => c.Entity.Name)
            .Distinct()
            .ToList();
        var cover = world.Find<UIOverlay>()?._loadingPopup.ActiveSelf == true;
        var ads = AdsManager.Instance is { } manager
            ? $"rewarded request {(manager.IsRewardedRequestOpen ? "open" : "answered")}, {(manager.IsRewardedLoading ? "loading" : "not loading")}, {(manager.IsRewardedAdShowing ? "showing" : "not showing")}, {(manager.IsRewardedAvailable() ? "one loaded" : "none loaded")}"
            : "no ad layer";
        var delivery = ServiceDelivery.Of(world);
        _screen.Look(world);
        var tappable = _screen
            .Buttons.Where(b => b.Tappable)
            .TakeLast(TopButtons)
            .Select(b => b.ToString())
            .ToList();
        var camera = world.Find<CameraController>();
        var view = camera is null
            ? "no camera"
            : $"camera {(camera.IsPaused ? "paused" : "free")}, {(camera.IsFocusing ? "touring" : "not touring")}, {(camera.IsReturning ? "returning" : "not returning")}, following {camera.SpecialFollowTarget?.Entity.Name ?? "the player"}, its mover {(camera.Mover.IsMoving ? "moving" : "still")}, {(camera.Mover.IsPaused ? "paused" : "unpaused")}, {(camera.Mover.IsWaiting ? "waiting" : "not waiting")}";
        return $"{view}; counted windows: {(counted.Count == 0 ? "none" : string.Join(", ", counted))}; loading cover {(cover ? "up" : "down")}; {ads}; network {(AdsManager.IsConnectedToInternet() ? "up" : "down")}; {delivery.Waiting} service answers due, services' time {delivery.Now:yyyy-MM-dd HH:mm:ss}; topmost tappable: {(tappable.Count == 0 ? "nothing" : string.Join("; ", tappable))}";
    }

    private void GiveUp(World world)
    {
        Done = true;
        string reason;
        if (GlobalValues.popupCount != 0)
        {
            var open = world.FindAll<Popup>().Select(p => p.Entity.Name).Distinct().ToList();
            reason =
                $"popupCount stayed at {GlobalValues.popupCount} for {LimitSeconds} s after {after} (open: {(open.Count == 0 ? "none" : string.Join(", ", open))}; {WhatHolds(world)})";
        }
        else if (GameTime.Scale <= 0f)
        {
            reason = $"the game stayed stopped for {LimitSeconds} s after {after}";
        }
        else if (world.Find<MainCharacterController>() is null)
        {
            reason =
                $"no player on the floor {LimitSeconds} s after {after} (scene {world.ActiveScene?.Address ?? "none"})";
        }
        else
        {
            reason =
                $"the player did not walk again within {LimitSeconds} s after {after} (playerMovable {GlobalValues.playerMovable}, waiting for a level-up {GlobalValues.waitingForLevelUp}, for a manager's upgrade {GlobalValues.waitingForManageUpgrade}, move speed {GlobalValues.GetMCMoveSpeed()}, at {world.Find<MainCharacterController>()?.Transform.Position}, paused {world.IsPaused}; {WhatHolds(world)})";
        }

        Console.WriteLine($"stuck {reason}");
    }
}
