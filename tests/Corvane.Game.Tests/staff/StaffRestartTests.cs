using System.Globalization;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;
using Corvane.Serving;
using Corvane.Testing.Folders;
using Corvane.Testing.Lives;
using Corvane.Tests.Content.Restaurants;

namespace Corvane.Tests.Staff;

/// <summary>A staffed restaurant killed in the middle of its staff's work comes back staffed and goes on serving.</summary>
public sealed class StaffRestartTests
{
    [Fact]
    public void StaffKilledInTheMiddleOfTheirJobsComeBackAtTheirLevelsAndServeAgain()
    {
        using var folder = new TempFolder();
        var before = Life.Run(StaffAndDie, folder.Path);

        var after = Life.Run(ComeBackAndServe, folder.Path);

        // Two waiters, a worker and the bartender who came with the wine bar, three receptionists, the waiter's level and chosen look, every table; guests are
        // served again and nothing failed.
        Assert.Equal("4;3;2;1;12", before);
        Assert.Equal("4;3;2;1;12;served;0;desk", after);
    }

    private static string Count(World world)
    {
        var staff = world.FindAll<StaffObject>();
        var desk = ReceptionManager.Instance;
        var waiter = world
            .FindAll<StaffManager>(includeInactive: true)
            .Single(p => p.SavingID == "waitermanager_0");
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{staff.Count};{desk?.Level};{waiter.Level};{waiter.ModelIndex};{GlobalValues.tables.Count}"
        );
    }

    private static string StaffAndDie(string dataDir)
    {
        var game = Map0Floor.OpenLife(dataDir);
        StaffedRestaurantTests.Staff(game.World);
        var waiter = game
            .World.FindAll<StaffManager>(includeInactive: true)
            .Single(p => p.SavingID == "waitermanager_0");
        GameEvents.createUpgradeSelectorCharacter += (post, _, _) =>
        {
            post.OnUpgradeSelected(1);
            post.OnUpgradeSelectCompleted();
        };
        waiter.UpgradeStateScript!.OnUpgradeCompleted();
        // Long enough for guests to order at their seats and the waiters to be carrying.
        game.Step(60 * 45);
        var counts = Count(game.World);
        game.World.Checkpoint();
        game.Save.Dispose();
        return counts;
    }

    private static string ComeBackAndServe(string dataDir)
    {
        using var game = Map0Floor.OpenLife(dataDir);
        var tips = 0;
        GameEvents.onCustomerTipped += _ => tips++;
        game.Step(60 * 75);
        var errors = game.LogSink.Lines.Count(l => l.Level == LogLevel.Error);
        var button = game.World.FindAll<UIHRStaffButton>(includeInactive: true).Single();
        return Count(game.World)
            + (tips > 0 ? ";served;" : ";none;")
            + errors
            + (button.ButtonObject.ActiveSelf ? ";desk" : ";no desk");
    }
}
