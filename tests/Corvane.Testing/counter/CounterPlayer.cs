using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Testing.Counter;

/// <summary>The counter game's one component: each frame it moves the saved state on by one frame.</summary>
public sealed class CounterPlayer : Component
{
    /// <summary>The frame reached, restored from the store on creation.</summary>
    public int Frame { get; private set; }

    /// <summary>A fault put in on purpose: half of each purchase is committed on its own, as a careless flush would.</summary>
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
            Prefs.SetFloat(CounterState.PaidKey, new CounterState(Frame).Paid);
            Prefs.Store.Commit();
        }

        new CounterState(Frame).WriteTo(Prefs.Store);
    }
}
