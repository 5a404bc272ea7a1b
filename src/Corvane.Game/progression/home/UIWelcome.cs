/*
 * Walks a new player through panels that are switched on and off in turn, each button handler
 * hiding one and showing the next. Creation fills the food cards and character models and starts a
 * countdown to midnight; the first frame greets. The two choices are only remembered as indices
 * while the panels advance, partly through delayed routines. The final Play handler turns them
 * into a stored kitchen recipe and unlocked skins, then loads the map. A food index means the same
 * position in the welcome ids and the cards; a character index means the same slot in the skin
 * ids, models and buttons.
 */
using System.Collections;
using System.Globalization;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Skin;

namespace Corvane;

/// <summary>
/// The welcome flow that creates the first restaurant, in five steps: a greeting, the choice between two starter foods,
/// the choice of a character, and a starter gift whose Play button opens the restaurant with the chosen food in its first
/// kitchen and every starter character owned.
/// </summary>
public sealed class UIWelcome : Component
{
    private const float HostGreetingDelay = 1f;
    private const float FoodChosenDelay = 1f;
    private const float CharacterChosenDelay = 2f;
    private const int StepGreeting = 0;
    private const int StepFood = 1;
    private const int StepBetween = 2;
    private const int StepCharacter = 3;
    private const int StepGift = 4;
    private const int StarterRecipeCount = 2;
    private const string WelcomeLocation = "welcome";

    /// <summary>The skin catalogue; skins marked <see cref="CharacterSkinData.SelectCharacter"/> are offered.</summary>
    public required SkinData _skinCatalogue;

    /// <summary>Food icons by recipe name.</summary>
    public required Func<string, Sprite?> _spriteAtlas;

    public TextField? _inputName;
    public Text? _textTimeRemain;

    /// <summary>The host character (states "Welcome" and "Gift"); its object is shown and hidden as the host.</summary>
    public UiAnimator? _animatorStaff;
    public required Entity _hostCharacter;
    public required Entity _buttonSubmitFood;
    public required Entity _buttonSubmitCharacter;
    public required Entity _buttonPlay;

    /// <summary>The marker moved onto the chosen character's button.</summary>
    public UiRect? _transSelected;
    public Button[] _buttonSelectCharacters = [];
    public CharacterBaseSkin[] _characterSkins = [];
    public UiAnimator[] _characters = [];
    public Entity[] _steps = [];
    public UIWelcomeFoodItem[] _foodItems = [];
    public Entity[] _selectCharacterButton = [];

    /// <summary>
    /// Built once from the map current at creation; ClickButtonPlay writes the chosen recipe id
    /// under it.
    /// </summary>
    private string _keyKitchen0 = "";
    private int _selectedIndexFood;
    private int _selectedIndexCharacter;
    private float _timeRemain;
    /// <summary>
    /// Filled by LoadCharacters, one entry per model. A model left without an offered skin keeps
    /// the default SkinId here.
    /// </summary>
    private SkinId[] _skinIds = [];
    /// <summary>
    /// Both choice flags go from false to true and are not reset, so one instance accepts one food
    /// and one character.
    /// </summary>
    private bool _isSelectFood;
    private bool _isSelectCharacter;

    /// <summary>The skin shown on each character model, in model order.</summary>
    public IReadOnlyList<SkinId> SkinIds => _skinIds;

    protected override void OnCreate()
    {
        _keyKitchen0 = GamePrefs.KitchenItemKey(GamePrefs.MapId, 0);
        if (_inputName is not null)
            _inputName.Value = GlobalValues.CurrentRestaurant()?.Name ?? "";
        LoadFoods();
        LoadCharacters();
        var now = GameClock.Now;
        // Seconds left until the next midnight of the game clock: at 21:30 this is 9000, which
        // Countdown shows as "02H 30M".
        _timeRemain = (float)(now.Date.AddDays(1) - now).TotalSeconds;
    }

    protected override void OnFirstFrame() => StartRoutine(GreetLater());

    protected override void OnUpdate()
    {
        // The frame that crosses zero still writes the text below, so the display ends on "0H 0M"
        // and later frames leave it alone.
        if (_timeRemain <= 0f)
            return;
        _timeRemain -= GameTime.Delta;
        if (_textTimeRemain is not null)
            _textTimeRemain.Content = Countdown(_timeRemain);
    }

    // A welcome choice's analytics name, such as "select_food_1".
    private static string ChoiceName(string format, int index) =>
        string.Format(CultureInfo.InvariantCulture, format, "select", index);

    /// <summary>The countdown text: "0H 0M" at or past zero, else hours and minutes rounded up, two digits each.</summary>
    public static string Countdown(float seconds)
    {
        if (seconds <= 0f)
            return "0H 0M";
        var hours = (int)MathF.Floor(seconds / 3600f);
        // Only the seconds beyond the full hours count here. For 3661 seconds, hours is 1 and the
        // remaining 61 seconds round up to 2 minutes, giving "01H 02M".
        var minutes = (int)MathF.Ceiling(seconds % 3600f / 60f);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}H {1:D2}M", hours, minutes);
    }

    private IEnumerator GreetLater()
    {
        AnalyticFTUE.LogEvent("FTUE1_first_tab_continue_show");
        yield return Wait.Seconds(HostGreetingDelay);
        _animatorStaff?.SetAnimation(0, "Welcome", false);
    }

    /// <summary>Leaves the greeting for the food choice.</summary>
    public void ClickButtonCompleteStep0()
    {
        AnalyticFTUE.LogEvent("FTUE1_first_tab_continue");
        AnalyticFTUE.LogEvent("FTUE1_first_sellect_food_show");
        ShowStep(StepGreeting, false);
        ShowStep(StepFood, true);
        // The host stays hidden through both choices and returns with the gift.
        _hostCharacter.SetActive(false);
    }

    /// <summary>Chooses a starter food, once; the flow moves on a second later.</summary>
    public void ClickButtonSelectFood(int index)
    {
        // The cards stay on screen during the delay, so without this guard another call would
        // change the choice and queue a second step change.
        if (_isSelectFood)
            return;
        _isSelectFood = true;
        AnalyticGameplay.BtnUIClick(WelcomeLocation, ChoiceName("{0}_food_{1}", index));
        AnalyticFTUE.SelectFoodWelcome(index);
        _selectedIndexFood = index;
        // Runs over all cards, not just the chosen one, because SetSelected also hides each card's
        // select button.
        for (var i = 0; i < _foodItems.Length; i++)
            _foodItems[i].SetSelected(i == index);
        StartRoutine(After(FoodChosenDelay, ClickButtonCompleteStep1));
    }

    /// <summary>Leaves the food choice.</summary>
    public void ClickButtonCompleteStep1()
    {
        ShowStep(StepFood, false);
        ClickButtonCompleteStep2();
    }

    /// <summary>Opens the character choice.</summary>
    public void ClickButtonCompleteStep2()
    {
        AnalyticFTUE.LogEvent("FTUE1_sellect_mc_show");
        ShowStep(StepBetween, false);
        ShowStep(StepCharacter, true);
        _hostCharacter.SetActive(false);
        // The models are switched separately from the step panels: on here, off again when the
        // gift appears.
        foreach (var model in _characterSkins)
            model.Entity.SetActive(true);
    }

    /// <summary>Chooses a character, once; the gift follows.</summary>
    public void ClickButtonSelectCharacter(int index)
    {
        if (_isSelectCharacter)
            return;
        _isSelectCharacter = true;
        AnalyticGameplay.BtnUIClick(WelcomeLocation, ChoiceName("{0}_char_{1}", index));
        AnalyticFTUE.SelectCharacterWelcome(index);
        _selectedIndexCharacter = index;
        // An index without a button only skips the marker. It is still stored, and the later uses
        // check it against their own arrays.
        if (_transSelected is not null && index >= 0 && index < _buttonSelectCharacters.Length)
        {
            _transSelected.Entity.SetActive(true);
            // Local positions are copied, so the marker must sit in the same parent space as the
            // buttons to land on the chosen one.
            var target = _buttonSelectCharacters[index].Transform.LocalPosition;
            _transSelected.Transform.LocalPosition = target;
        }

        foreach (var button in _selectCharacterButton)
            button.SetActive(false);
        ClickButtonCompledStep3();
    }

    /// <summary>Celebrates the chosen character, then shows the starter gift.</summary>
    public void ClickButtonCompledStep3()
    {
        AnalyticFTUE.LogEvent("FTUE1_gift_show");
        if (_selectedIndexCharacter >= 0 && _selectedIndexCharacter < _characters.Length)
            _characters[_selectedIndexCharacter].SetAnimation(0, "Upgrade", false);
        _buttonSubmitCharacter.SetActive(false);
        foreach (var button in _buttonSelectCharacters)
            button.Interactable = false;
        // The wait leaves the character panel up while the "Upgrade" clip plays; the panel, host
        // and models then change together.
        StartRoutine(
            After(
                CharacterChosenDelay,
                () =>
                {
                    ShowStep(StepCharacter, false);
                    ShowStep(StepGift, true);
                    _hostCharacter.SetActive(true);
                    _animatorStaff?.SetAnimation(0, "Gift", false);
                    foreach (var model in _characterSkins)
                        model.Entity.SetActive(false);
                }
            )
        );
    }

    /// <summary>Takes the gift and opens the new restaurant.</summary>
    public void ClickButtonPlay()
    {
        // Hidden first, since no flag guards this handler as one does for the two choices.
        _buttonPlay.SetActive(false);
        AnalyticFTUE.LogEvent("FTUE1_gift_click");
        AnalyticGameplay.BtnUIClick(WelcomeLocation, "play");
        UnlockAllSkinSelect(_selectedIndexCharacter);
        var welcome = LocalConfig.Instance?.RecipeList.WelcomeIds ?? [];
        if (_selectedIndexFood >= 0 && _selectedIndexFood < welcome.Length)
        {
            // LoadFoods filled the cards in this same order, so card 1 stands for the second
            // welcome id.
            var recipeId = welcome[_selectedIndexFood];
            Prefs.SetInt(_keyKitchen0, recipeId);
            GlobalValues.defaultRecipeId = recipeId;
        }
        else
        {
            // The flow still continues to the map; only the kitchen entry and the default recipe
            // stay unwritten.
            Log.Error("The welcome flow has no starter recipe for the chosen food.");
        }

        // These values are set before the scene load, so the map starts with them in place.
        GamePrefs.MapReady = true;
        GamePrefs.OwnRecipeCount = StarterRecipeCount;
        Utils.LoadSceneMap(GamePrefs.MapId);
    }

    private void UnlockAllSkinSelect(int selectedIndex)
    {
        // With an index out of range this is null, which equals no skin id, so every offered skin
        // is unlocked and none equipped.
        SkinId? worn =
            selectedIndex >= 0 && selectedIndex < _skinIds.Length ? _skinIds[selectedIndex] : null;
        foreach (var skin in _skinCatalogue.Skins)
        {
            if (!skin.SelectCharacter)
                continue;
            SkinPopup.UnlockNewSkin(
                new PlayerSkinItem
                {
                    Id = skin.Id,
                    Equipped = skin.Id == worn,
                    Locked = false,
                }
            );
        }
    }

    private void LoadFoods()
    {
        var local = LocalConfig.Instance;
        var welcome = local?.RecipeList.WelcomeIds ?? [];
        for (var i = 0; i < welcome.Length; i++)
        {
            var id = welcome[i];
            if (!GlobalValues.recipeByIds.TryGetValue(id, out var state))
            {
                state = new RecipeData(id);
                GlobalValues.recipeByIds[id] = state;
            }

            // Each showing of the panel would otherwise raise the starters another mastery level.
            if (state.Level == 0)
                state.LevelUp();
            // Checked only after registering and levelling, so a welcome id without a card is
            // still a usable starter.
            if (i >= _foodItems.Length)
                continue;
            var name =
                local is not null && local.RecipeList.RecipeByIds.TryGetValue(id, out var recipe)
                    ? recipe.Name
                    : "";
            // The name is also the icon key. When the atlas has no sprite for it, the card keeps
            // its present image. Income is read after the level-up above.
            _foodItems[i].SetData(_spriteAtlas(name), name, state.Income);
        }
    }

    private void LoadCharacters()
    {
        _skinIds = new SkinId[_characterSkins.Length];
        // Counts offered skins only: if the first and third catalogue skins are offered and the
        // second is not, they take slots 0 and 1.
        var slot = 0;
        foreach (var skin in _skinCatalogue.Skins)
        {
            if (!skin.SelectCharacter || slot >= _characterSkins.Length)
                continue;
            _skinIds[slot] = skin.Id;
            _characterSkins[slot].OnLoad((int)skin.Id);
            slot++;
        }
    }

    private void ShowStep(int step, bool shown)
    {
        // A step without a panel in the scene is skipped silently, so the flow carries on.
        if (step >= 0 && step < _steps.Length)
            _steps[step].SetActive(shown);
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
