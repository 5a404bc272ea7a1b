using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Testing.Counter;

/// <summary>The counter game's one component: each frame it moves the saved state on by one frame.</summary>
public sealed class CounterPlayer : Component
{
    /// <summary>The frame reached, restored from the store on creation.</summary>
    public int Frame { get; private set; }

    /// <summary>
    /// A fault put in on purpose: each frame the next purchase is paid for and committed on its own, a moment before the
    /// item is owned, as a careless flush in the middle of a purchase would.
    /// </summary>
    public bool SplitCommit { get; init; }

    protected override void OnCreate()
    {
        var (state, _) = CounterState.Read(CounterState.RecordsOf(Prefs.Store));
        Frame = state?.Frame ?? Prefs.GetInt(CounterState.FrameKey);
    }

    protected override void OnUpdate()
    {
        Frame++;
        if (SplitCommit)
        {
            Prefs.SetFloat(CounterState.PaidKey, new CounterState(Frame).Paid + 2.5f);
            Prefs.Store.Commit();
            Thread.Sleep(1);
        }

        new CounterState(Frame).WriteTo(Prefs.Store);
    }
}
