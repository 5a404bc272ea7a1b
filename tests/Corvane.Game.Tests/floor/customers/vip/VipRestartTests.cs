/*
 * Checks that a VIP survives a restart by playing twice on the same data folder. The first life
 * plays until the VIP has reached a chosen point, and the second opens the same restaurant and
 * looks at who came back. Both run through Life.Run, which is given a static method and the folder
 * path, and each returns its findings as one line of text for the test to compare.
 */
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;

namespace Corvane.Tests.Floor.Vip;

public sealed class VipRestartTests
{
    /// <summary>
    /// A cap of 7200 frames. If the wait runs out, Play still returns its line, and the comparison
    /// in the test fails.
    /// </summary>
    private const int MaxFrames = 60 * 120;

    [Fact]
    public void AVipSavedInAnOrdinaryOrderIsBackSeatedTheOrderCountsServedAndTheNextOneFollows()
    {
        using var folder = new TempFolder();
        var before = Life.Run(PlayToTheSecondOrder, folder.Path);
        Assert.Equal("order 1 of 5; special False", before);
        var after = Life.Run(RestoreInTime, folder.Path);
        // Order numbers count from zero, so the VIP was saved during its second order, number 1.
        // It returns at number 2, with the saved order counted as served and one tip raised in the
        // new life.
        Assert.Equal("vips 1; Eat; order 2; seated True; open True; tips 1; errors 0", after);
    }

    [Fact]
    public void ASpecialVipIsBackWaitingForItsOrderWithItsTableClosed()
    {
        using var folder = new TempFolder();
        var before = Life.Run(PlayToASpecialOrder, folder.Path);
        Assert.Equal("order 0 of 5; special True", before);
        var after = Life.Run(RestoreInTime, folder.Path);
        Assert.Equal("vips 1; Eat; order 0; seated True; open False; tips 0; errors 0", after);
    }

    [Fact]
    public void ASpecialVipWhoseTimeRanOutIsNotRestored()
    {
        using var folder = new TempFolder();
        Life.Run(PlayToASpecialOrder, folder.Path);
        var after = Life.Run(RestoreTooLate, folder.Path);
        // No record may remain either, and the room must be open again. The error count is left
        // out of the comparison.
        Assert.StartsWith("vips 0; records 0; open True", after);
    }

    private static string PlayToTheSecondOrder(string dataDir) =>
        Play(dataDir, specials: false, UntilSecondOrder);

    private static string PlayToASpecialOrder(string dataDir) =>
        Play(dataDir, specials: true, Seated);

    private static string RestoreInTime(string dataDir) => Restore(dataDir, specialSeconds: 300f);

    private static string RestoreTooLate(string dataDir) => Restore(dataDir, specialSeconds: 0f);

    /// <summary>
    /// False when there is no VIP, and also while one is still moving.
    /// </summary>
    private static bool Seated() =>
        VipDiner.Vip is { CurrentAction: ActionType.Eat } vip && !vip.MovementScript.IsMoving;

    /// <summary>
    /// Seated is tested first, so a VIP is known to exist when its order number is read.
    /// </summary>
    private static bool UntilSecondOrder() => Seated() && VipDiner.Vip!.EatScript.OrderNumber == 1;

    private static string Play(string dataDir, bool specials, Func<bool> until)
    {
        using var game = new HeadlessGame(dataDir);
        GamePrefs.MapId = 0;
        Customers.Guests.Menu(2f);
        var diner = VipDiner.Open(game.World, specials, allowSpecial: specials);
        for (var i = 0; i < MaxFrames && !until(); i++)
            game.Step();
        game.Step();
        // Without a VIP the values print as blanks, so the line cannot match an expected one.
        var eat = VipDiner.Vip?.EatScript;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"order {eat?.OrderNumber} of 5; special {eat?.IsSpecial}"
        );
    }

    private static string Restore(string dataDir, float specialSeconds)
    {
        using var game = new HeadlessGame(dataDir);
        GamePrefs.MapId = 0;
        Customers.Guests.Menu(2f);
        // New special orders are off while the room still allows them, so a special VIP seen here
        // comes from the save.
        var diner = VipDiner.Open(game.World, specials: false, allowSpecial: true);
        diner.Config.CustomerVipConfig.SpecialDuration = specialSeconds;
        // Set after Open, which uses a short interval; 600 seconds keeps a new VIP from arriving
        // during the 30 frames and being taken for a restored one.
        diner.Config.CustomerVipConfig.Interval = 600f;
        game.Step(30);
        var vip = VipDiner.Vip;
        if (vip is null)
            return string.Create(
                CultureInfo.InvariantCulture,
                $"vips 0; records {diner.Container.CurrentRestoreData.VIPSavingData.Count}; "
                    + $"open {diner.Room.SeatAcceptable}; errors {game.LogSink.Errors}"
            );
        var seat = diner.Room.Seats[0].Position;
        // A small tolerance, as the VIP need not stand exactly on the seat's point.
        var seated = System.Numerics.Vector3.Distance(vip.Transform.Position, seat) < 0.3f;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"vips {GlobalValues.vipCustomers.Count}; {vip.CurrentAction}; order {vip.EatScript.OrderNumber}; "
                + $"seated {seated}; open {diner.Room.SeatAcceptable}; tips {diner.Tips.Count}; errors {game.LogSink.Errors}"
        );
    }
}
