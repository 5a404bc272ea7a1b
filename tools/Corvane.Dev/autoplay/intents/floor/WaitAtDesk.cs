namespace Corvane.Dev.Autoplay;

/// <summary>With nothing else to do, waits by the desk, where the next guest will want him.</summary>
internal sealed class WaitAtDesk : IIntent
{
    private const float Seconds = 3f;

    public bool Act(PointerBot bot)
    {
        var floor = bot.Floor;
        if (floor.DeskZone is not { } at || floor.Queued == 0)
            return false;
        return bot.Go(new Errand("wait at the desk", at, () => false, Seconds));
    }
}
