using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// Counts game events into lifetime counters by quest kind, follows the current guide quest and publishes every change
/// through <see cref="GameEvents.onGuideQuestUpdated"/>. One lives in the boot scene and survives scene loads.
/// </summary>
public sealed class GuideQuestManager : Component
{
    /// <summary>The preference key of the saved progress.</summary>
    public const string KEY_GUIDE_QUEST_DATA = "KEY_GUIDE_QUEST_DATA";

    private const float UnlockDelaySeconds = 1f;

    private GuideQuestData _data = new();
    private bool _ready;
    private bool _loaded;

    /// <summary>The designer's quest chain.</summary>
    public required GuideQuestConfig _config;

    /// <summary>The quests have been unlocked in the restaurant levels.</summary>
    public static bool IsQuestReady => Prefs.GetInt(nameof(LevelUpUnlockType.QuestUnlock)) == 1;

    /// <summary>The live progress.</summary>
    public GuideQuestData Data => _data;

    /// <summary>Quests are shown and progressing.</summary>
    public bool Ready => _ready;

    /// <summary>The current quest, or none past the end of the chain.</summary>
    public GuideQuestElement? Current =>
        _data.currentIndex >= 0 && _data.currentIndex < _config.Quests.Length
            ? _config.Quests[_data.currentIndex]
            : null;

    protected override void OnCreate()
    {
        Entity.KeepAcrossScenes();
        Load();
        GameEvents.onMCReady += OnMCReady;
        GameEvents.onGuideQuestClaimed += OnClaimed;
        GameEvents.onCustomerEatCompleted += OnCustomerServed;
        GameEvents.onWaiterHired += OnWaiterHired;
        GameEvents.onCustomerReceived += OnCustomerReceived;
        GameEvents.onCustomerTipped += OnCustomerTipped;
        GameEvents.onCashierHired += OnCashierHired;
        GameEvents.onCashCollected += OnCashCollected;
        GameEvents.onTableModelComplete += OnTableModelComplete;
        GameEvents.onRecipeDeveloped += OnRecipeDeveloped;
        GameEvents.OnSkinBought += OnSkinBought;
        GameEvents.OnLevelUpAnimationUnlocked += OnUnlockAnimation;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onMCReady -= OnMCReady;
        GameEvents.onGuideQuestClaimed -= OnClaimed;
        GameEvents.onCustomerEatCompleted -= OnCustomerServed;
        GameEvents.onWaiterHired -= OnWaiterHired;
        GameEvents.onCustomerReceived -= OnCustomerReceived;
        GameEvents.onCustomerTipped -= OnCustomerTipped;
        GameEvents.onCashierHired -= OnCashierHired;
        GameEvents.onCashCollected -= OnCashCollected;
        GameEvents.onTableModelComplete -= OnTableModelComplete;
        GameEvents.onRecipeDeveloped -= OnRecipeDeveloped;
        GameEvents.OnSkinBought -= OnSkinBought;
        GameEvents.OnLevelUpAnimationUnlocked -= OnUnlockAnimation;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnQuit() => Save();

    protected override void OnSave() => Save();

    /// <summary>Writes the progress, once it has been loaded.</summary>
    public void Save()
    {
        if (_loaded)
            Prefs.SetString(KEY_GUIDE_QUEST_DATA, ConfigJson.Serialize(_data));
    }

    /// <summary>Adds <paramref name="value"/> to the lifetime counter of a kind and, when it is the current quest's, to its progress.</summary>
    public void UpdateData(GuideQuestType type, int value)
    {
        _data.allTimeValues[(int)type] += value;
        if (!_ready || Current is not { } quest || quest.Type != type)
            return;
        if (_data.currentValue >= quest.Require)
            return;
        _data.currentValue += value;
        Publish(quest, _data.currentValue);
    }

    /// <summary>Counts a building whose new model is complete: table upgrades, luxury tables and the wine bar.</summary>
    public void CountBuilding(BuildingType kind, int level, bool hasAdsModel)
    {
        switch (kind)
        {
            case BuildingType.Table or BuildingType.RoomVip or BuildingType.TableFour:
                if (level <= 1)
                    return;
                UpdateData(GuideQuestType.UPGRADE_TABLE, 1);
                if (hasAdsModel)
                    UpdateData(GuideQuestType.HAVE_LUXURY_TABLE, 1);
                break;
            case BuildingType.WineBar when level == 1:
                UpdateData(GuideQuestType.HAVE_WINEBAR, 1);
                break;
        }
    }

    /// <summary>Money amounts count to the nearest whole unit, halves to the even neighbour.</summary>
    public static int RoundAmount(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private void Load()
    {
        _data = new GuideQuestData();
        var text = Prefs.GetString(KEY_GUIDE_QUEST_DATA);
        if (!string.IsNullOrEmpty(text) && !ConfigJson.TryOverwrite(_data, text, out var error))
            Log.Error($"The saved guide quests are unreadable ({error}); they start over.");
        // A record from a build with fewer quest kinds keeps its counters and gains the new ones at 0.
        if (_data.allTimeValues.Length < GuideQuestData.TypeCount)
            Array.Resize(ref _data.allTimeValues, GuideQuestData.TypeCount);
        _loaded = true;
    }

    private void OnMCReady()
    {
        _ready = IsQuestReady;
        if (_ready && Current is { } quest)
            Publish(quest, _data.currentValue);
    }

    private void OnUnlockAnimation(LevelUpUnlockItem item, Action onDestroy)
    {
        if (_ready || item.Type?.Type != LevelUpUnlockType.QuestUnlock)
            return;
        StartRoutine(BecomeReady());
    }

    private IEnumerator BecomeReady()
    {
        yield return Wait.Seconds(UnlockDelaySeconds);
        if (_ready)
            yield break;
        _ready = true;
        if (Current is { } quest)
            Publish(quest, _data.currentValue);
    }

    private void OnClaimed()
    {
        _data.currentIndex += 1;
        if (Current is not { } quest)
        {
            Save();
            return;
        }

        if (quest.ActionType == GuideQuestActionType.ALLTIME)
        {
            Publish(quest, 0);
            _data.currentValue = _data.allTimeValues[(int)quest.Type];
        }
        else
            _data.currentValue = 0;
        Save();
        Publish(quest, _data.currentValue);
    }

    private void Publish(GuideQuestElement quest, int value)
    {
        var index = (int)quest.Type;
        if (index < 0 || index >= _config.QuestDescriptions.Length)
            return;
        GameEvents.onGuideQuestUpdated.Raise(quest, _config.QuestDescriptions[index], value);
    }

    private void OnCustomerServed() => UpdateData(GuideQuestType.SERVE_CUSTOMER, 1);

    private void OnWaiterHired() => UpdateData(GuideQuestType.HIRE_WAITER, 1);

    private void OnCustomerReceived() => UpdateData(GuideQuestType.WELCOME_CUSTOMER, 1);

    private void OnCustomerTipped(float value) =>
        UpdateData(GuideQuestType.RECEIVE_TIP, RoundAmount(value));

    private void OnCashierHired() => UpdateData(GuideQuestType.HIRE_CASHIER, 1);

    private void OnCashCollected(float value) =>
        UpdateData(GuideQuestType.COLLECT_CASH, RoundAmount(value));

    private void OnTableModelComplete(BuildingScript building) =>
        CountBuilding(building.BuildingType, building.Level, building.HasAdsModel);

    private void OnRecipeDeveloped(RecipeConfig recipe) =>
        UpdateData(GuideQuestType.DEVELOP_RECIPE, 1);

    private void OnSkinBought(Skin.SkinId id) => UpdateData(GuideQuestType.BUY_OUTFIT, 1);
}
