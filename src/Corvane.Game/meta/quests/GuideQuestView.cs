using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The HUD panel of the current guide quest: shows its text and progress, waits a moment when it is met, then offers
/// the claim, which pays the reward once and moves the chain on.
/// </summary>
public sealed class GuideQuestView : Component
{
    private const string RewardLocation = "guide_quest";
    private const float CompleteDelaySeconds = 1f;
    private const float CompleteDelayAfterResetSeconds = 2f;

    private GuideQuestElement? _data;
    private float _lastTimeReset = float.NegativeInfinity;
    private bool _waitingComplete;
    private bool _completed;

    /// <summary>The panel root, hidden until the first quest arrives.</summary>
    public Entity? _main;

    /// <summary>The claim button, shown once the quest is met.</summary>
    public Entity? _goButtonClaim;

    /// <summary>The check button, shown while the quest runs.</summary>
    public Entity? _goButtonCheck;

    /// <summary>The quest shown.</summary>
    public GuideQuestElement? Quest => _data;

    /// <summary>The quest's text.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The quest's icon address.</summary>
    public string Icon { get; private set; } = "";

    /// <summary>Progress fill, 0..1 or above when passed.</summary>
    public float Fill { get; private set; }

    /// <summary>The progress label, "{value}/{require}".</summary>
    public string ProgressText { get; private set; } = "";

    /// <summary>The met quest waits before its claim shows.</summary>
    public bool WaitingComplete => _waitingComplete;

    /// <summary>The claim is offered.</summary>
    public bool Completed => _completed;

    protected override void OnCreate() => GameEvents.onGuideQuestUpdated += OnUpdated;

    protected override void OnDestroyed() => GameEvents.onGuideQuestUpdated -= OnUpdated;

    protected override void OnEnabled()
    {
        if (!_waitingComplete)
            return;
        _waitingComplete = false;
        Complete();
    }

    /// <summary>The check button.</summary>
    public void ClickButtonCheck()
    {
        AnalyticFTUE.LogEvent("FTUE4_click_guide_quest");
        AnalyticGameplay.GuideQuestClick("quest");
        AnalyticGameplay.BtnUIClick("gameplay", "guide_quest");
    }

    /// <summary>The claim button: pays the reward once and asks for the next quest.</summary>
    public void ClickButtonClaim()
    {
        if (!_completed || _data is not { } quest)
            return;
        _completed = false;
        SetShown(_goButtonClaim, false);
        SetShown(_goButtonCheck, true);
        AnalyticFTUE.LogEvent("FTUE4_get_guide_quest");
        AnalyticGameplay.GuideQuestClick("finish");
        AnalyticGameplay.BtnUIClick("gameplay", "guide_quest");
        if (quest.RewardCash > 0)
        {
            GlobalValues.AddCash(quest.RewardCash, true);
            AnalyticGameplay.ResourceIncome(RewardLocation, "free", "cash", (int)quest.RewardCash);
        }

        if (quest.RewardGem > 0)
        {
            GlobalValues.Diamond += quest.RewardGem;
            AnalyticGameplay.ResourceIncome(RewardLocation, "free", "gem", (int)quest.RewardGem);
        }

        GameEvents.onGuideQuestClaimed.Raise();
    }

    private void OnUpdated(GuideQuestElement quest, GuideQuestDescription description, int value)
    {
        var changed = quest != _data;
        _data = quest;
        if (_main.IsAlive() && !_main.ActiveSelf)
            _main.SetActive(true);
        Text = description.Format(quest.Require);
        Icon = description.Icon;
        var require = Math.Max(quest.Require, 1);
        Fill = value / (float)require;
        ProgressText = $"{value}/{quest.Require}";
        if (value >= quest.Require)
        {
            AnalyticFTUE.LogEvent("FTUE4_finish_guide_quest");
            if (_completed || _waitingComplete)
                return;
            if (Entity.ActiveInHierarchy)
                StartRoutine(WaitThenComplete());
            else
                Complete();
            return;
        }

        if (_completed || changed)
            Reset();
    }

    private IEnumerator WaitThenComplete()
    {
        _waitingComplete = true;
        var soon = GameTime.Time - _lastTimeReset < CompleteDelaySeconds;
        yield return Wait.Seconds(soon ? CompleteDelayAfterResetSeconds : CompleteDelaySeconds);
        if (!_waitingComplete)
            yield break;
        _waitingComplete = false;
        Complete();
    }

    private void Complete()
    {
        _completed = true;
        SetShown(_goButtonClaim, true);
        SetShown(_goButtonCheck, false);
    }

    private void Reset()
    {
        _lastTimeReset = GameTime.Time;
        _completed = false;
        SetShown(_goButtonClaim, false);
        SetShown(_goButtonCheck, true);
    }

    private static void SetShown(Entity? target, bool shown)
    {
        if (target.IsAlive() && target.ActiveSelf != shown)
            target.SetActive(shown);
    }
}
