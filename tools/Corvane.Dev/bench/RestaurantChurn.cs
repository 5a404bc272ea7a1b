using Corvane.Desktop.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane.Dev.Bench;

/// <summary>
/// What makes a restaurant's worst frames, done on purpose while it is drawn: its popups open and close in turn (those
/// a player opens from the screen, which need nothing handed to them first), and its open floor spots are completed,
/// so that buildings appear with their puff and their levels' popups.
/// </summary>
internal sealed class RestaurantChurn(GameLife life)
{
    private const int PopupEvery = 60;
    private const int PopupOpenFrames = 40;
    private const int BuildEvery = 150;

    private int _frame;
    private int _nextPopup;
    private Popup? _open;

    /// <summary>Popups opened so far.</summary>
    public int PopupsOpened { get; private set; }

    /// <summary>Floor spots completed so far.</summary>
    public int SpotsCompleted { get; private set; }

    /// <summary>Runs before each drawn frame.</summary>
    public void BeforeFrame()
    {
        _frame++;
        if (_frame % PopupEvery == 0)
            OpenNext();
        else if (_frame % PopupEvery == PopupOpenFrames)
            _open?.Close();
        if (_frame % BuildEvery == 0)
            CompleteSpot();
    }

    private void OpenNext()
    {
        var closed = life
            .World.FindAll<Popup>(includeInactive: true)
            .Where(popup =>
                popup.GetType() == typeof(Popup) || popup is SettingsPopup or StaffPopup
            )
            .Where(popup =>
                !popup.Entity.ActiveSelf
                && (popup.Transform.Parent?.Entity.ActiveInHierarchy ?? true)
            )
            .ToList();
        if (closed.Count == 0)
            return;
        _open = closed[_nextPopup++ % closed.Count];
        _open.Open();
        PopupsOpened++;
    }

    private void CompleteSpot()
    {
        var spot = life
            .World.FindAll<UpgradeObject>()
            .FirstOrDefault(spot => spot.Entity.ActiveInHierarchy);
        if (spot is null)
            return;
        spot.CompleteBuild(CurrencyType.Cash);
        SpotsCompleted++;
    }
}
