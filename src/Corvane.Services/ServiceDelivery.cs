using System.Runtime.CompilerServices;
using Corvane.Engine.Scenes;

namespace Corvane.Services;

/// <summary>
/// Hands service answers to the game on its own thread, never inside the request that asked: at the start of the next
/// frame, or once a delay of real (wall-clock) time has passed. Real time runs on while the app is paused, as it does
/// behind a full-screen ad. Delays are counted in <see cref="Now"/>, which a clock moved back does not hold up.
/// </summary>
public sealed class ServiceDelivery
{
    private static readonly ConditionalWeakTable<World, ServiceDelivery> s_byWorld = new();

    private readonly World _world;
    private readonly List<(DateTimeOffset Due, long Order, Action Answer)> _waiting = [];
    private long _order;
    private DateTimeOffset _now;
    private DateTimeOffset _lastWall;

    private ServiceDelivery(World world)
    {
        _world = world;
        _now = _lastWall = world.WallClock.GetUtcNow();
        world.AddSystem(FramePhase.AfterUpdate, DeliverDue);
    }

    /// <summary>
    /// The services' own time: the wall clock's forward steps added up. A player who sets the clock back does not
    /// stretch a delay, an ad or a wait by the hours taken off; a clock set forward lets them pass at once.
    /// </summary>
    public DateTimeOffset Now
    {
        get
        {
            var wall = _world.WallClock.GetUtcNow();
            if (wall > _lastWall)
                _now += wall - _lastWall;
            _lastWall = wall;
            return _now;
        }
    }

    /// <summary>The delivery of a world, made on first use.</summary>
    public static ServiceDelivery Of(World world) =>
        s_byWorld.GetValue(world, static w => new ServiceDelivery(w));

    /// <summary>Answers waiting for their time.</summary>
    public int Waiting => _waiting.Count;

    /// <summary>Runs an answer on a later frame: the next one, or the first after the delay.</summary>
    public void Later(Action answer, TimeSpan delay = default)
    {
        if (delay <= TimeSpan.Zero)
        {
            _world.Post(answer);
            return;
        }

        _waiting.Add((Now + delay, _order++, answer));
    }

    private void DeliverDue()
    {
        if (_waiting.Count == 0)
            return;
        var now = Now;
        var due = _waiting
            .Where(w => w.Due <= now)
            .OrderBy(w => w.Due)
            .ThenBy(w => w.Order)
            .ToList();
        foreach (var item in due)
        {
            _waiting.Remove(item);
            try
            {
                item.Answer();
            }
            catch (Exception ex)
            {
                _world.Faults.Report(ex, this, "service answer");
            }
        }
    }

    public override string ToString() => "service delivery";
}
