/*
 * Checks that LocalConfigurationService in slow mode answers when its delay or the caller's
 * timeout runs out, whichever is shorter, measured in the world's time and not the machine's.
 */
using Corvane.Services.Configuration;

namespace Corvane.Services.Tests.Configuration;

public sealed class SlowConfigurationTests
{
    [Theory]
    [InlineData(2.0, 10.0, true)]
    [InlineData(5.0, 3.0, false)]
    public void ASlowConfigurationAnswersAfterItsDelayOnTheWorldsClockHoweverFastTheFramesCome(
        double delaySeconds,
        double timeoutSeconds,
        bool succeeds
    )
    {
        using var rig = new ServiceRig();
        var source = Path.Combine(rig.Folder, "remote.json");
        File.WriteAllText(source, """{"CashMax": 2000}""");
        var service = new LocalConfigurationService(source)
        {
            Mode = ConfigurationServiceMode.Slow,
            SlowDelay = TimeSpan.FromSeconds(delaySeconds),
        };
        ConfigurationFetch? answer = null;
        rig.Frame();
        service.FetchAndActivate(TimeSpan.FromSeconds(timeoutSeconds), fetch => answer = fetch);
        // A 2 s delay within a 10 s timeout succeeds at 2 s, while a 5 s delay with a 3 s timeout
        // fails at 3 s.
        var due = Math.Min(delaySeconds, timeoutSeconds);

        // The frames come far faster than the machine's clock, which has hardly moved.
        rig.Run(due - 0.1);
        Assert.Null(answer);
        // Up to sixty more frames take the world from 0.1 s before the due time to about 0.9 s
        // after it. The loop ends as soon as an answer arrives.
        for (var i = 0; i < 60 && answer is null; i++)
        {
            Thread.Sleep(5);
            rig.Frame();
        }

        Assert.NotNull(answer);
        Assert.Equal(succeeds, answer.Succeeded);
        if (!succeeds)
            Assert.Contains("did not answer within 3 s", answer.Message);
    }
}
