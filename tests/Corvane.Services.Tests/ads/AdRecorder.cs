using Corvane.Engine.Scenes;
using Corvane.Services.Ads;

namespace Corvane.Services.Tests.Ads;

/// <summary>Hears every callback of an ad service, noting the app's pause at each and any that came inside a call.</summary>
public sealed class AdRecorder
{
    private readonly List<string> _events = [];
    private bool _inCall;

    public AdRecorder(IAdService ads, World world)
    {
        void Note(string what, AdFormat format) =>
            _events.Add(
                _inCall ? $"INSIDE {what}" : $"{what} {format}{(world.IsPaused ? " paused" : "")}"
            );
        ads.Initialised += () => _events.Add(_inCall ? "INSIDE initialised" : "initialised");
        ads.Loaded += (f, _) => Note("loaded", f);
        ads.LoadFailed += (f, _) => Note("load-failed", f);
        ads.Displayed += (f, _) => Note("displayed", f);
        ads.DisplayFailed += (f, _, _) => Note("display-failed", f);
        ads.Hidden += (f, _) => Note("hidden", f);
        ads.Clicked += (f, _) => Note("clicked", f);
        ads.Rewarded += (f, _) => Note("rewarded", f);
        ads.RevenuePaid += (f, impression) => Note($"paid {impression.Revenue}", f);
        ads.ImpressionRecorded += (f, _) => Note("impression", f);
        ads.Expanded += (f, _) => Note("expanded", f);
        ads.Collapsed += (f, _) => Note("collapsed", f);
    }

    public IReadOnlyList<string> Events => _events;

    /// <summary>Makes a call, noting any callback that comes before it returns.</summary>
    public void Call(Action call)
    {
        _inCall = true;
        try
        {
            call();
        }
        finally
        {
            _inCall = false;
        }
    }

    public void Clear() => _events.Clear();
}
