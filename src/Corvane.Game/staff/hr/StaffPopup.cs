using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The HR desk's popup: one row per listed post, first those whose next upgrade is offered now, then the hired ones.
/// </summary>
public sealed class StaffPopup : Popup
{
    private readonly List<UIStaffElement> _staffInfos = [];

    /// <summary>The rows made so far.</summary>
    public IReadOnlyList<UIStaffElement> Rows => _staffInfos;

    /// <summary>Makes one more row under the popup's list; the popup's builder sets it.</summary>
    public Func<UIStaffElement>? MakeRow { get; set; }

    /// <summary>Fills the rows for the listed posts and hides the rest.</summary>
    public void SetData(IReadOnlyList<HRStaffData> staffData)
    {
        AnalyticHR.PopupShow();
        var shown = new List<HRStaffData>();
        foreach (var data in staffData)
        {
            if (data.staffScript.UpgradeStateScript?.CanUpgrade ?? false)
                shown.Add(data);
        }

        foreach (var data in staffData)
        {
            if (data.staffScript.Level > 0 && !shown.Contains(data))
                shown.Add(data);
        }

        for (var i = 0; i < shown.Count; i++)
        {
            while (_staffInfos.Count <= i && MakeRow is not null)
                _staffInfos.Add(MakeRow());
            if (i >= _staffInfos.Count)
                break;
            var row = _staffInfos[i];
            row.Entity.SetActive(true);
            row.SetData(shown[i]);
        }

        for (var i = Math.Min(shown.Count, _staffInfos.Count); i < _staffInfos.Count; i++)
            _staffInfos[i].Entity.SetActive(false);
    }

    /// <summary>Destroys the popup.</summary>
    public void ClosePopup() => World.Destroy(Entity);

    /// <summary>The close button.</summary>
    public void ClickButtonClose() => Close();

    /// <summary>A row completed its work: the popup closes and the desk is told.</summary>
    public void CompletePopup()
    {
        Close();
        GameEvents.onHRStaffPopupCompleted.Raise();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        destroyOnClose = true;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        GameEvents.onStaffPopupOpen.Raise(this);
    }
}
