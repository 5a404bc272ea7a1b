/*
 * Checks the analytics log that stores one JSON object per line: how a record is formatted, how
 * the files stay within a size bound, and what happens when the disk refuses. Write only queues a
 * record; a world frame or a checkpoint puts the waiting ones on disk. When the current file is
 * full, its records move to a single older file, so reading OlderPath and then Path gives them in
 * the order written.
 */
using System.Text.Json;
using Corvane.Services.Analytics;

namespace Corvane.Services.Tests.Analytics;

public sealed class JsonLinesLogTests
{
    [Fact]
    public void RecordKeepsNameTimeAndParametersInTheirOrderAndTypes()
    {
        var line = JsonLinesLog.Format(
            "game_loading",
            new DateTimeOffset(2026, 3, 14, 9, 30, 5, 250, TimeSpan.FromHours(2)),
            [
                AnalyticsParameter.Text("map_id", "3"),
                AnalyticsParameter.Integer("level", 3),
                AnalyticsParameter.Float("ratio", 3.0),
                AnalyticsParameter.Float("time", 0.1),
                AnalyticsParameter.Float("broken", double.NaN),
                AnalyticsParameter.Text("quote", "say \"hi\"\n"),
            ]
        );
        // These two checks read the raw text because a parsed number no longer shows whether it
        // was written as 3 or 3.0. An integer must have no fraction, and a whole float must keep
        // its ".0".
        Assert.Contains("\"level\":3,", line);
        Assert.Contains("\"ratio\":3.0,", line);
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        Assert.Equal("game_loading", root.GetProperty("name").GetString());
        Assert.Equal("2026-03-14T07:30:05.250Z", root.GetProperty("time").GetString());
        var parameters = root.GetProperty("parameters").EnumerateObject().ToList();
        Assert.Equal(
            ["map_id", "level", "ratio", "time", "broken", "quote"],
            parameters.Select(p => p.Name)
        );
        // JSON has no NaN, so the "broken" value is written as null; the parameter keeps its place
        // and is not left out.
        Assert.Equal(
            [
                JsonValueKind.String,
                JsonValueKind.Number,
                JsonValueKind.Number,
                JsonValueKind.Number,
                JsonValueKind.Null,
                JsonValueKind.String,
            ],
            parameters.Select(p => p.Value.ValueKind)
        );
        Assert.Equal(0.1, parameters[3].Value.GetDouble());
        Assert.Equal("say \"hi\"\n", parameters[5].Value.GetString());
    }

    [Fact]
    public void FileNeverGrowsPastItsBoundAndKeepsTheNewestRecords()
    {
        using var rig = new ServiceRig();
        const long bound = 4096;
        var log = new JsonLinesLog(rig.World, Path.Combine(rig.Folder, "analytics.jsonl"), bound);
        for (var i = 0; i < 2000; i++)
        {
            log.Write("event", [AnalyticsParameter.Integer("n", i)]);
            // Stepping only on every seventh write makes records reach the disk in groups. The
            // last step in the loop comes at i = 1995, so the frame after the loop is needed for
            // 1996 to 1999.
            if (i % 7 == 0)
                rig.Frame();
        }

        rig.Frame();
        Assert.InRange(new FileInfo(log.Path).Length, 1, bound);
        Assert.InRange(new FileInfo(log.OlderPath).Length, 1, bound);
        Assert.Equal(2, Directory.GetFiles(rig.Folder).Length);
        var lines = File.ReadAllLines(log.OlderPath).Concat(File.ReadAllLines(log.Path)).ToList();
        var numbers = lines.Select(l =>
            JsonDocument.Parse(l).RootElement.GetProperty("parameters").GetProperty("n").GetInt32()
        );
        // The surviving numbers must form an unbroken run ending at 1999. With 100 lines left, for
        // example, they must be exactly 1900 to 1999, so only the oldest records may be lost.
        Assert.Equal(Enumerable.Range(2000 - lines.Count, lines.Count), numbers);
    }

    [Fact]
    public void DiskThatCannotBeWrittenCostsAWarningNeverAThrow()
    {
        using var rig = new ServiceRig();
        var blocked = Path.Combine(rig.Folder, "not-a-folder");
        // A plain file stands where the log's folder should be, so no write below it can succeed.
        File.WriteAllText(blocked, "");
        var log = new JsonLinesLog(rig.World, Path.Combine(blocked, "analytics.jsonl"));
        for (var i = 0; i < 3000; i++)
            log.Write("event", []);
        rig.Run(12);
        // Twelve seconds of frames give many chances to fail, yet the warning may appear only
        // once.
        Assert.Single(rig.Log.Lines, l => l.Message.Contains("could not be written"));
        // Of 3000 records at least 1000 must be dropped, which leaves no more than 2000 held in
        // memory.
        Assert.True(
            log.Dropped >= 1000,
            $"{log.Dropped} dropped: the waiting lines must stay bounded."
        );
    }

    [Fact]
    public void RecordsReachTheFileAtACheckpointWithoutWaitingForAFrame()
    {
        using var rig = new ServiceRig();
        var log = new JsonLinesLog(rig.World, Path.Combine(rig.Folder, "a.jsonl"));
        log.Write("quit_soon", []);
        rig.World.Checkpoint();
        Assert.Single(File.ReadAllLines(log.Path));
    }
}
