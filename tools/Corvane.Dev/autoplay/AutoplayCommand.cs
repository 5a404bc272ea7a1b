/*
 * Plays one headless life of the game with a bot and turns the outcome into a JSON result and an
 * exit code. In each frame the bot writes its input, the game steps and the simulated wall clock
 * moves by the same step; once a game second the pace is sampled and the goal checked. The loop
 * ends at the frame count or at the goal. The life is then shut down and the result gathered from
 * the bot, the pace log and the game's static state, before the life is disposed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Corvane.Desktop.Hosting;
using Corvane.Dev.Common;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Plays the game with no window for a number of game minutes at 60 frames a game second, with a bot that has only the
/// pointer and the movement keys, and reports what happened. Any error the game logged or any character found stuck
/// fails the run.
/// </summary>
internal static class AutoplayCommand
{
    /// <summary>
    /// Filled with the slot's index: slot 2 reads the saved flag MAP_2_FINISH.
    /// </summary>
    private const string MapFinishedKey = "MAP_{0}_FINISH";

    /// <summary>A fault put in on purpose, so that the stuck watch is seen to fail: a popup count that never returns.</summary>
    public const string HeldPlayerFault = "held-player";

    private const double FaultAfterSeconds = 10;

    /// <summary>
    /// Returns 1 when the game logged an error or a character was found stuck, otherwise 0; missing
    /// the goal does not fail a run. With zero minutes no frame is played, yet the result is still
    /// reported.
    /// </summary>
    public static int Run(
        double minutes,
        int seed,
        string? dataDir,
        bool frugal,
        string? trace,
        string? fault = null,
        Goal? goal = null,
        string? csv = null
    )
    {
        var data = DataDirectory.Resolve(dataDir, "autoplay");
        // At 60 frames a game second, 0.5 minutes is 1800 frames. The length is fixed in frames,
        // so a slow machine plays just as much.
        var frames = (long)Math.Round(minutes * 60 * HeadlessHost.FramesPerSecond);
        Report.Progress(
            $"Autoplay: {minutes} game minutes ({frames} frames), seed {seed}, data in {data}."
        );
        var bot = new PointerBot(seed, frugal);
        // A using on null does nothing, so no trace needs no special case. Declared before the
        // life, the writer is closed after it and outlives the bot's trace callback.
        using var traceFile = trace is null ? null : new StreamWriter(trace);
        using var pace = new PaceLog(csv);
        var clock = Stopwatch.StartNew();
        JsonObject result;
        // Moves only when the loop advances it, so the game's wall time follows the frames played;
        // the Stopwatch above measures the real seconds.
        var wallClock = new PlayClock();
        using (
            var life = new GameLife(
                new GameLifeOptions
                {
                    DataFolder = data,
                    Seed = seed,
                    WallClock = wallClock,
                }
            )
        )
        {
            // Lines are stamped with game seconds, with a dot for the decimals whatever the
            // machine's culture.
            if (traceFile is not null)
                bot.Trace = line =>
                    traceFile.WriteLine(
                        $"{life.World.Clock.RealTime.ToString("0.00", CultureInfo.InvariantCulture)} {line}"
                    );
            var host = new HeadlessHost(life);
            var width = life.World.Screen.Width;
            var height = life.World.Screen.Height;
            var nextReport = HeadlessHost.FramesPerSecond * 60L;
            // Index of the first find not yet printed, so each one is reported once.
            var stuckShown = 0;
            for (long frame = 0; frame < frames; frame++)
            {
                host.Frame(input => bot.Drive(input, width, height));
                wallClock.Advance(1.0 / HeadlessHost.FramesPerSecond);
                // Waits for a player to show and for the game clock to pass the limit, so that the
                // fault strikes a game in play.
                if (
                    fault == HeldPlayerFault
                    && bot.Floor.Player is not null
                    && life.World.Clock.RealTime > FaultAfterSeconds
                )
                {
                    // Nothing here takes this one back, so the count stays one too high and
                    // FloorView keeps seeing an open popup. Clearing fault makes it happen once.
                    GlobalValues.popupCount++;
                    fault = null;
                }

                // True on frame 0 and then once a game second. The goal is checked only here,
                // right after Sample, so a run may play up to a second past it.
                if (frame % HeadlessHost.FramesPerSecond == 0)
                {
                    pace.Sample(life.World, life.World.Clock.RealTime, bot.Stuck.Served);
                    if (goal is { } g && pace.Finished >= g.Finished && pace.Rebuilds >= g.Rebuilds)
                    {
                        Report.Progress(
                            $"  Goal reached after {life.World.Clock.RealTime / 60.0:0.#} game minutes."
                        );
                        // Skips the stuck lines below for this frame, but such finds still count
                        // in the result.
                        break;
                    }
                }

                for (; stuckShown < bot.Stuck.Found.Count; stuckShown++)
                    Report.Progress($"  Stuck: {bot.Stuck.Found[stuckShown]}");
                // frame counts from 0, so frame + 1 is the number played: at 60 a second the first
                // line comes after frame 3599, at one game minute.
                if (frame + 1 < nextReport)
                    continue;
                Report.Progress(
                    $"  {(frame + 1) / (60.0 * HeadlessHost.FramesPerSecond):0.#} game minutes, {clock.Elapsed.TotalSeconds:0.0} s: "
                        + $"{life.World.ActiveScene?.Address}, level {GlobalValues.restaurantLevel}, cash {GlobalValues.Cash:0}, "
                        + $"{bot.Stuck.Served} served, {bot.Errand?.Name ?? "no errand"}"
                );
                nextReport += HeadlessHost.FramesPerSecond * 60L;
            }

            // Time, scene and quest index are read while the world is still running, ahead of
            // Shutdown.
            var gameMinutes = life.World.Clock.RealTime / 60.0;
            var scene = life.World.ActiveScene?.Address;
            var map = GamePrefs.MapId;
            // The game's own counts, whichever way they came about (a tutorial's hand leads the first development).
            var developed = GamePrefs.DevelopeRecipeCount;
            var questsDone = life.World.Find<GuideQuestManager>()?.Data.currentIndex ?? 0;
            var boosterClaims = Enum.GetValues<SupplyDropType>().Sum(BoosterManager.GetClaimTime);
            life.Shutdown();
            // Read after Shutdown, so that errors logged while shutting down fail the run too.
            var errors = life.World.ErrorCount;
            // An intent the bot doesn't have counts as 0 or false. Some pairs set the game's count
            // beside the bot's: boostersClaimed is the game's, boostersVisited the bot's own.
            result = new JsonObject
            {
                ["command"] = "autoplay",
                ["gameMinutes"] = Math.Round(gameMinutes, 3),
                ["wallSeconds"] = Math.Round(clock.Elapsed.TotalSeconds, 3),
                ["map"] = map,
                ["level"] = GamePrefs.GetLevel(map),
                ["mapsFinished"] = MapsFinished(),
                ["customersServed"] = bot.Stuck.Served,
                ["stuck"] = bot.Stuck.Found.Count,
                ["stuckWhat"] = new JsonArray([
                    .. bot.Stuck.Found.Select(s => JsonValue.Create(s)),
                ]),
                ["errors"] = errors,
                // Of the saved records, not the file's bytes: the file's layout varies with its log, its records do not.
                ["pace"] = pace.Report(),
                ["checksum"] = Engine.Storage.Prefs.Store.Checksum(),
                ["seed"] = seed,
                ["frugal"] = frugal,
                ["scene"] = scene,
                ["cash"] = Math.Round(GlobalValues.GetCash(map)),
                ["taps"] = bot.Taps,
                ["walks"] = bot.Walks,
                ["staffPayments"] = bot.StaffPayments,
                ["staffHired"] = bot.StaffHired,
                ["staffHiredAtDesk"] = bot.StaffHiredAtDesk,
                ["staffHiredOnSpots"] = bot.StaffHiredOnSpots,
                ["staffFinishedByGems"] = bot.Intent<FinishStaffNow>()?.ByGems ?? 0,
                ["staffFinishedByAds"] = bot.Intent<FinishStaffNow>()?.ByAds ?? 0,
                ["vipRoomsPaid"] = bot.VipRoomsPaid,
                ["vipDishesServed"] = bot.VipDishesServed,
                ["specialOrdersServed"] = bot.SpecialOrdersServed,
                ["benefactorsAccepted"] = bot.Benefactors.Accepted,
                ["benefactorsRefused"] = bot.Benefactors.Refused,
                ["benefactorsIgnored"] = bot.Benefactors.Ignored,
                ["boostersClaimed"] = boosterClaims,
                ["boostersVisited"] = bot.BoostersClaimed,
                ["boostersByGems"] = bot.Intent<ClaimBoosters>()?.ByGems ?? 0,
                ["boostersByAds"] = bot.Intent<ClaimBoosters>()?.ByAds ?? 0,
                ["recipesDeveloped"] = developed,
                ["recipesDevelopedFree"] = bot.Intent<DevelopRecipe>()?.Free ?? 0,
                ["recipesDevelopedForSpice"] = bot.Intent<DevelopRecipe>()?.ForSpice ?? 0,
                ["menusChanged"] = bot.Intent<SetMenu>()?.Changes ?? 0,
                ["questsClaimed"] = bot.Intent<ClaimQuests>()?.Claimed ?? 0,
                ["questIndex"] = questsDone,
                ["giftClaimed"] = bot.Intent<ClaimGift>()?.Claimed ?? false,
                ["skinsBought"] = bot.Intent<BuySkin>()?.Bought ?? 0,
                ["dataDir"] = data,
            };
        }

        Report.Result(result);
        var failed =
            result["errors"]!.GetValue<int>() != 0 || result["stuck"]!.GetValue<int>() != 0;
        return failed ? 1 : 0;
    }

    /// <summary>Where a run may stop before its minutes are up: this many restaurants finished and rebuilt.</summary>
    public readonly record struct Goal(int Finished, int Rebuilds);

    /// <summary>
    /// Counts the slots whose finish flag is saved. The key takes the slot's index, not the suffix
    /// stored in the array, which gives only the number of slots.
    /// </summary>
    private static int MapsFinished()
    {
        var finished = 0;
        for (var slot = 0; slot < GlobalValues.mapSuffixIds.Length; slot++)
        {
            if (
                GamePrefs.GetBool(string.Format(CultureInfo.InvariantCulture, MapFinishedKey, slot))
            )
                finished++;
        }

        return finished;
    }
}
