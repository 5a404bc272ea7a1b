using System.Numerics;
using Corvane.Content.Restaurants;
using Corvane.Content.Screens.Home;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Tutorials;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Tutorials;

/// <summary>
/// The guides of features that open after the first tutorial: the recipe and menu walkthrough in a restaurant, the
/// recipe lab and the food choice in the home, and the HR desk's hints. Each step lights the real button it is about.
/// </summary>
public static class FeatureGuides
{
    /// <summary>The guide blocker's canvas order: above every screen, below the spotlight.</summary>
    public const int BlockerSortOrder = 940;

    /// <summary>The HR desk's spot hint.</summary>
    public const string HrSpotKey = LineBubbleHint.KeyPrefix + "HR_DESK_SPOT";

    /// <summary>The hint at the built HR desk.</summary>
    public const string HrDeskKey = LineBubbleHint.KeyPrefix + "HR_DESK";

    /// <summary>The HR button's spotlight.</summary>
    public const string HrButtonKey = LineBubbleHint.KeyPrefix + "HR_BUTTON";

    private const float DialogWidth = 760f;
    private const float DialogHeight = 120f;

    /// <summary>A screen-wide blocker that takes every tap while a guide moves between steps; inactive.</summary>
    public static Entity Blocker(string name)
    {
        var canvas = UiElements.Canvas(name, BlockerSortOrder);
        var block = UiElements.Image("Blocker", canvas, null, Rgba.Clear, 0f, 0f);
        block.Rect.Fill();
        canvas.Entity.SetActive(false);
        return canvas.Entity;
    }

    /// <summary>
    /// The restaurant's recipe walkthrough: menu, lab, two free developments, back, and the first dish swapped for
    /// the new one before saving.
    /// </summary>
    public static TutRecipeNew RecipeWalkthrough(Entity root)
    {
        var entity = new Entity("Recipe guide", root, active: false);
        TutRecipeNew? guide = null;
        UIRecipePopup? Lab() => guide?._recipePopup.IsAlive() == true ? guide._recipePopup : null;
        CreateRestaurantPopup? Menu() =>
            guide?._menuPopup.IsAlive() == true ? guide._menuPopup : null;
        Entity Step(string name, Func<Transform?> target, Action click, Action? prepare = null)
        {
            var step = new Entity(name, entity, active: false);
            step.Add(
                new SpotlightStep
                {
                    Target = target,
                    OnClick = click,
                    Prepare = prepare,
                }
            );
            return step;
        }

        void Next() => guide?.NextStep(guide._delayStep);
        Entity[] steps =
        [
            Step(
                "Menu step",
                () => UIManager.Instance?._menuBtn.Transform,
                () =>
                {
                    guide?.HideCurrentStep();
                    guide?.ClickButtonMenu();
                }
            ),
            Step(
                "Lab step",
                () => Menu()?._buttonRecipe?.Transform,
                () =>
                {
                    guide?.ClickRecipeLab();
                    Next();
                }
            ),
            Step(
                "First develop step",
                () => Lab()?._btnFree?.Transform,
                () =>
                {
                    guide?.HideCurrentStep();
                    guide?.ClickRecipeDevelop1();
                }
            ),
            Step(
                "Second develop step",
                () => Lab()?._btnFree?.Transform,
                () =>
                {
                    guide?.HideCurrentStep();
                    guide?.ClickRecipeDevelop2();
                },
                () => guide?.OfferFreeDevelopment()
            ),
            Step(
                "Back step",
                () => Lab()?._btnBack?.Transform,
                () =>
                {
                    guide?.ClickButtonBack();
                    Next();
                }
            ),
            Step(
                "Selected food step",
                () =>
                    Menu() is { SelectedItems.Count: > 0 } menu
                        ? menu.SelectedItems[0].Transform
                        : null,
                () =>
                {
                    guide?.ClickFirstSelectedFood();
                    Next();
                }
            ),
            Step(
                "Available food step",
                () => Menu()?.FirstFreeCard?.Transform,
                () =>
                {
                    guide?.ClickFirstAvailableFood();
                    Next();
                }
            ),
            // An unchanged menu shows its Save greyed; saving it still reloads the restaurant, so the guide ends.
            Step(
                "Save step",
                () =>
                    (
                        Menu() is { } menu && menu._buttonSave is { ActiveSelf: true } save
                            ? save
                            : Menu()?._buttonSaveInactive
                    )?.Transform,
                () =>
                {
                    guide?.ClickButtonSaveMenu();
                    Next();
                }
            ),
        ];
        guide = entity.Add(
            new TutRecipeNew { _steps = steps, _blockTouch = Blocker("Recipe guide blocker") }
        );
        entity.SetActive(true);
        return guide;
    }

    /// <summary>
    /// The home's guides for a new restaurant's menu opened from the world map: the way to the recipe lab and its
    /// develop button, and the hand on the dishes to choose.
    /// </summary>
    public static void BuildHome(HomeScreen.Parts home)
    {
        if (home.RestaurantMenu.Get<CreateRestaurantPopup>() is not { } menu)
            return;
        var menuRect = home.RestaurantMenu.Get<UiRect>();
        if (menuRect is null)
            return;
        var holder = new Entity("Home guides", home.RestaurantMenu, active: false);
        holder.Add(new UiRect()).Fill();
        new Entity("Home guides starter").Add(
            new ShowWhen
            {
                Target = holder,
                // Not the welcome flow: the first restaurant's one-dish menu needs no guide.
                Condition = () =>
                    home.RestaurantMenu.ActiveInHierarchy && GamePrefs.FinishMapCount > 0,
            }
        );
        RecipeLabGuide(holder, home.Home, menu);
        FoodChoiceGuide(holder.Get<UiRect>()!, menu);
    }

    private static void RecipeLabGuide(Entity holder, UIHome uiHome, CreateRestaurantPopup menu)
    {
        var entity = new Entity("Recipe lab guide", holder, active: false);
        TutRecipeHome? guide = null;
        UIRecipePopup? Lab() => guide?._recipePopup.IsAlive() == true ? guide._recipePopup : null;
        Entity Step(string name, Func<Transform?> target, Action click)
        {
            var step = new Entity(name, entity, active: false);
            step.Add(
                new SpotlightStep
                {
                    Target = target,
                    OnClick = () =>
                    {
                        click();
                        guide?.NextStep(guide._delayStep);
                    },
                }
            );
            return step;
        }

        Entity[] steps =
        [
            Step("Lab step", () => menu._buttonRecipe?.Transform, () => guide?.ClickButtonRecipe()),
            Step(
                "Develop step",
                () =>
                    (
                        Lab() is { } lab && lab._btnFree is { ActiveSelf: true } free
                            ? free
                            : Lab()?._btnSpice
                    )?.Transform,
                () => guide?.ClickButtonDevelopRecipeSpice()
            ),
        ];
        guide = entity.Add(
            new TutRecipeHome
            {
                _uiHome = uiHome,
                _steps = steps,
                _blockTouch = Blocker("Recipe lab guide blocker"),
                // The menu it sits in is a popup of its own.
                OwnPopups = 1,
            }
        );
        entity.SetActive(true);
    }

    private static void FoodChoiceGuide(UiRect holder, CreateRestaurantPopup menu)
    {
        var dialog = UiElements.Rect("Food choice word", holder, DialogWidth, DialogHeight);
        dialog.Place(
            new Vector2(0.5f, 1f),
            new Vector2(0.5f, 1f),
            new Vector2(0.5f, 1f),
            new Vector2(0f, -230f),
            new Vector2(DialogWidth, DialogHeight)
        );
        var panel = UiKit.Panel(dialog, DialogWidth, DialogHeight, "Food choice panel");
        panel.RaycastTarget = false;
        UiKit.PanelText(
            panel.Rect,
            "Pick two dishes for your new restaurant!",
            UiKit.BodyTextSize,
            DialogWidth - 48f,
            DialogHeight - 24f
        );
        dialog.Entity.SetActive(false);
        var hand = TutorialScreens.PointingHand(holder);
        var handNext = TutorialScreens.PointingHand(holder);
        handNext.Entity.Add(
            new HandAtButton
            {
                Rect = handNext,
                // While a kitchen is still empty the button shows its inactive look in the same place.
                Target = () =>
                    menu._buttonNext is { ActiveInHierarchy: true } next
                        ? next.Transform
                        : menu._buttonNextInactive?.Transform,
            }
        );
        new Entity("Food choice guide", holder.Entity).Add(
            new TutSelectFoodHome
            {
                _popup = menu,
                _dialog = dialog.Entity,
                _hand = hand,
                _handNext = handNext.Entity,
            }
        );
    }

    /// <summary>The HR desk's hints: its spot, the desk once built, and later the HR button's spotlight.</summary>
    public static void HrHints(Entity root, RestaurantPlan plan, UiRect gameUi)
    {
        var desk = plan.Buildings.FirstOrDefault(b => b.Kind == PlanBuilding.HrDesk);
        if (
            desk is null
            || root.Transform.Find(desk.Id)?.Entity.Get<BuildingScript>() is not { } building
        )
            return;
        if (root.Transform.Find($"{desk.Id} spot")?.Entity.Get<UpgradeObject>() is { } spot)
        {
            var spotHint = new Entity("HR desk spot hint", root, active: false);
            spotHint.Add(
                new TutLineBubble
                {
                    _target = spot,
                    _keyPref = HrSpotKey,
                    _bubbleText = "Build the HR desk!",
                }
            );
            new Entity("HR desk spot hint starter", root).Add(
                new ShowWhen
                {
                    Target = spotHint,
                    Condition = () =>
                        !TutorialPrefs.IsTutorial
                        && building.Level == 0
                        && spot.Entity.ActiveInHierarchy,
                }
            );
        }

        // The hints at the desk point where the player stands to use it.
        var deskZone = building._buildingObject?.Entity ?? building.Entity;
        var deskHint = new Entity("HR desk hint", deskZone, active: false);
        deskHint.Add(
            new HRTutLineBubble1 { _keyPref = HrDeskKey, _bubbleText = "Hire staff here!" }
        );
        new Entity("HR desk hint starter", root).Add(
            new ShowWhen { Target = deskHint, Condition = () => building.Level > 0 }
        );

        if (gameUi.Entity.GetInChildren<UIHRStaffButton>(includeInactive: true) is not { } button)
            return;
        var focus = new Entity("HR button focus", root, active: false);
        HRTutLineBubble2? hint = null;
        focus.Add(
            new SpotlightStep
            {
                Target = () => button.ButtonObject.Transform,
                OnClick = () => hint?.ClickButton(),
                Shape = MaskType.Circle,
            }
        );
        hint = new Entity("HR button hint", root).Add(
            new HRTutLineBubble2
            {
                _keyPref = HrButtonKey,
                _bubbleText = "Upgrade your staff!",
                _focusButton = focus,
                _target = deskZone.Transform,
                _btnHR = button.Button,
            }
        );
    }

    /// <summary>
    /// The supply round of the restaurant's first restroom-kind building: the paper round of a restroom, or the wine
    /// round of a wine bar.
    /// </summary>
    public static void SupplyGuide(Entity root, RestaurantPlan plan)
    {
        var first = plan.Buildings.FirstOrDefault(b =>
            b.Kind is PlanBuilding.Restroom or PlanBuilding.WineBar
        );
        if (first is null)
            return;
        if (first.Kind == PlanBuilding.WineBar)
        {
            new Entity("Wine round guide", root).Add(new WineBarTutArrowManager());
            return;
        }

        if (
            root
                .Transform.Find(first.Id)
                ?.Find($"{first.Id} state")
                ?.Entity.Get<UpgradeStateScript>() is
            { } state
        )
            new Entity("Paper round guide", root).Add(
                new RestroomTutArrowManager { _upgradeScript = state }
            );
    }

    /// <summary>The second row's welcome, where customers choose their row at the desk.</summary>
    public static void FloorHints(Entity root, RestaurantPlan plan)
    {
        var reception = plan.Buildings.FirstOrDefault(b => b.Kind == PlanBuilding.Reception);
        if (
            reception is not null
            && root.Transform.Find(reception.Id)?.Entity.Get<BuildingScript>()
                is ReceiptionBuilding desk
            && desk._receptionManager is { } manager
        )
        {
            var point =
                manager.PointTransforms.Count > 1
                    ? manager.PointTransforms[1]
                    : manager.TransformTrigger;
            if (point is not null)
                new Entity("Second row hint", root).Add(
                    new TakeReceipt2Tut { _requireBuilding = desk, _target = point }
                );
        }
    }
}
