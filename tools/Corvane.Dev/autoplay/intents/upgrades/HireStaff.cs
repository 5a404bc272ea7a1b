using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// In the staff popup, hires or upgrades a post with cash when a cash price shows that can be paid (the greyed price
/// is another control and never taps). A few payments a visit, then the popup is left to be closed; the look that is
/// offered after an upgrade is chosen by <see cref="AnswerScreens"/>. Also counts the staff levels the restaurant
/// gains by any way, as the floor shows them.
/// </summary>
internal sealed class HireStaff : IIntent
{
    private const string PayName = "Cash";
    private const string CashIcon = "cash";
    private const int PaymentsPerVisit = 3;

    // Levels that a scene restores as it opens are not hires.
    private const int SettleFrames = 120;

    private int _paid;
    private int _levels = -1;
    private object? _scene;
    private int _sceneFrames;
    private int _levelsAtTap = -1;

    /// <summary>Payments tapped in the staff popup.</summary>
    public int Taps { get; private set; }

    /// <summary>Staff levels gained after a payment in the staff popup.</summary>
    public int HiredAtDesk { get; private set; }

    /// <summary>Staff levels gained in this scene by any way (desk, floor spot, a building that brings its own).</summary>
    public int Hired { get; private set; }

    public bool Act(PointerBot bot)
    {
        Watch(bot.Screen);
        if (!bot.Floor.PopupOpen)
        {
            _paid = 0;
            return false;
        }

        if (_paid >= PaymentsPerVisit)
            return false;
        var pay = bot.Screen.Buttons.LastOrDefault(b =>
            b.Tappable && b.Control is not null && b.Name == PayName && b.Icons.Contains(CashIcon)
        );
        if (pay is null)
            return false;
        if (!bot.Calm)
            return true;
        _paid++;
        Taps++;
        _levelsAtTap = _levels;
        return bot.Tap(pay, "hire or upgrade staff");
    }

    // A level that rises after a payment in the popup was paid there; a new scene starts the count afresh.
    private void Watch(ScreenView screen)
    {
        var world = screen.World;
        if (!ReferenceEquals(world.ActiveScene, _scene))
        {
            _scene = world.ActiveScene;
            _sceneFrames = 0;
        }

        var levels = 0;
        foreach (var post in screen.Things.All<UpgradableScript>())
        {
            if (StaffKinds.All.Contains(post.UpgradeType))
                levels += Math.Max(post.Level, 0);
        }

        if (++_sceneFrames < SettleFrames)
            _levels = -1;
        if (_levels >= 0 && levels > _levels)
        {
            Hired += levels - _levels;
            if (_levelsAtTap >= 0)
                HiredAtDesk += levels - _levels;
            _levelsAtTap = -1;
        }

        _levels = levels;
    }
}
