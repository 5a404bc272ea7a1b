/*
 * Checks LocalAnalytics, which writes events and user properties to a JSON lines file in the rig's
 * folder and answers availability and instance id requests through callbacks. Records are queued
 * by a call and written on the next frame, so the tests step the rig before reading the file. The
 * analytics entry in the rig's faults decides whether the service fails and how long its answers
 * take.
 */
using System.Text.Json;
using Corvane.Services.Analytics;

namespace Corvane.Services.Tests.Analytics;

public sealed class LocalAnalyticsTests
{
    /// <summary>
    /// Throws if the file does not exist, so a test that expects nothing to have been written
    /// checks for the file instead.
    /// </summary>
    private static List<JsonElement> Records(ServiceRig rig) =>
        [
            .. File.ReadAllLines(Path.Combine(rig.Folder, LocalAnalytics.FileName))
                .Select(l => JsonDocument.Parse(l).RootElement),
        ];

    [Fact]
    public void UserPropertyIsWrittenOnlyWhenItChanges()
    {
        using var rig = new ServiceRig();
        var analytics = new LocalAnalytics(rig.World, rig.Folder, rig.Faults);
        // Each value is compared only with the last one set for the same property. The final "1"
        // is written again because it follows "2", and "level" is tracked apart from "map_id", so
        // six calls leave four records.
        foreach (var value in (string[])["1", "1", "2", "2", "1"])
            analytics.SetUserProperty("map_id", value);
        analytics.SetUserProperty("level", "1");
        rig.Frame();
        var values = Records(rig)
            .Select(r => r.GetProperty("parameters"))
            .Select(p =>
                $"{p.GetProperty("property").GetString()}={p.GetProperty("value").GetString()}"
            );
        Assert.Equal(["map_id=1", "map_id=2", "map_id=1", "level=1"], values);
    }

    [Theory]
    [InlineData(false, 0.0, true)]
    [InlineData(false, 2.0, true)]
    [InlineData(true, 0.0, false)]
    public void AvailabilityAndIdAnswerOnceOnALaterFrameAfterTheDelay(
        bool fails,
        double delay,
        bool available
    )
    {
        using var rig = new ServiceRig();
        rig.Faults[ServiceName.Analytics].Fails = fails;
        rig.Faults[ServiceName.Analytics].Delay = TimeSpan.FromSeconds(delay);
        var analytics = new LocalAnalytics(rig.World, rig.Folder, rig.Faults);
        var answers = new List<string>();
        analytics.CheckAvailability(ok => answers.Add($"available={ok}"));
        analytics.RequestInstanceId(id => answers.Add(id is null ? "no id" : "id"));
        Assert.Empty(answers);
        // With no delay this asks for a negative time, which Run raises to one frame. The answers
        // may come on that frame, so they are checked for absence only when there is a delay; with
        // 2 s the run stops at 1.9 s.
        rig.Run(delay - 0.1);
        if (delay > 0)
            Assert.Empty(answers);
        rig.Run(0.2 + 0.05);
        // A failing service still answers both requests, with false and a null id, and does not
        // leave the caller waiting.
        Assert.Equal([$"available={available}", available ? "id" : "no id"], answers);
        rig.Run(1);
        Assert.Equal(2, answers.Count);
    }

    [Fact]
    public void FailingAnalyticsDropsRecordsQuietlyAndWritesPropertiesOnceItWorksAgain()
    {
        using var rig = new ServiceRig();
        var analytics = new LocalAnalytics(rig.World, rig.Folder, rig.Faults);
        rig.Faults[ServiceName.Analytics].Fails = true;
        analytics.LogEvent("lost", []);
        analytics.SetUserProperty("level", "2");
        analytics.RecordFault("LogEvent:lost", "boom");
        rig.Frame();
        // The event, the property and the fault record were all dropped, so not even an empty file
        // may appear.
        Assert.False(File.Exists(Path.Combine(rig.Folder, LocalAnalytics.FileName)));
        rig.Faults[ServiceName.Analytics].Fails = false;
        // The value is the same one that was dropped above. It must still be written, which holds
        // only if a dropped property is not remembered as the last value set.
        analytics.SetUserProperty("level", "2");
        rig.Frame();
        Assert.Equal(
            LocalAnalytics.UserPropertyRecord,
            Assert.Single(Records(rig)).GetProperty("name").GetString()
        );
    }

    [Fact]
    public void InstanceIdStaysTheSameAcrossRestarts()
    {
        using var rig = new ServiceRig();
        string? first = null,
            second = null;
        new LocalAnalytics(rig.World, rig.Folder, rig.Faults).RequestInstanceId(id => first = id);
        // The second instance shares nothing with the first but the world, the folder and the
        // faults, so it must find the id that the first one stored.
        new LocalAnalytics(rig.World, rig.Folder, rig.Faults).RequestInstanceId(id => second = id);
        rig.Frame();
        // Two requests that both failed would give equal nulls, so the first id is checked for
        // null before the comparison.
        Assert.NotNull(first);
        Assert.Equal(first, second);
    }
}
