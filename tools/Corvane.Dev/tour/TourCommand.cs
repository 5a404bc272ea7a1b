using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Content;
using Corvane.Desktop.Hosting;
using Corvane.Dev.Common;
using Corvane.Engine.Storage;
using Corvane.Iap;
using Corvane.Services;

namespace Corvane.Dev.Tour;

/// <summary>
/// A picture of every scene, screen and popup, each drawn by the real renderer at the player's sizes and saved as PNG
/// files. Each stop runs in a process of its own, so that every picture starts from a fresh game.
/// </summary>
internal static class TourCommand
{
    /// <summary>The player's sizes: a small phone, the reference phone and a wide desktop window.</summary>
    private const int StopsAtOnce = 3;
    private const int PetRunSettles = 3;
    private const int AdBonusSettles = 4;

    public static readonly WindowSize[] Sizes = [new(540, 960), new(1080, 1920), new(1600, 900)];

    /// <summary>
    /// Every picture after the scenes themselves, one line each: a name, the moment the bot plays to, and what is done
    /// there. Add a screen by adding a line.
    /// </summary>
    public static readonly TourStop[] Stops =
    [
        TourStop.Played("home-welcome", m => m.Shows("CONTINUE")),
        TourStop.Played("home-first-dish", m => m.Shows("SELECT")),
        TourStop.Played("home-chef", m => m.Shows("PICK")),
        TourStop.Played("home-gift", m => m.Shows("PLAY")),
        TourStop.Played("restaurant-first-frame", m => m.OnTheFloor),
        TourStop.Played("restaurant-first-guest", m => m.Bot.Floor.Queued > 0),
        TourStop.Played("restaurant-serving", m => m.Bot.Stuck.Served >= 3),
        TourStop.Played("restaurant-four-tables", m => m.Bot.Stuck.Served >= 12),
        TourStop.Played("settings", m => m.OnTheFloor, m => m.Tap("gear")),
        TourStop.Played("restaurant-busy", m => m.Bot.Stuck.Served >= 30, mostMinutes: 12),
        TourStop.Played("model-choice", m => m.Shows("GET"), mostMinutes: 12),
        TourStop.Played("tutorial-swipe-hand", SwipeHandShows),
        TourStop.Played("tutorial-buy-table", m => Hint(m) == BubbleTutorialText.BuyATable),
        TourStop.Played("tutorial-kitchen", m => Hint(m) == BubbleTutorialText.BuildTheKitchen),
        TourStop.Played("tutorial-welcome", m => Hint(m) == BubbleTutorialText.PrepareTheBill),
        TourStop.Played("tutorial-pick-up-food", m => Hint(m) == BubbleTutorialText.PickUpFood),
        TourStop.Played("tutorial-serve-food", m => Hint(m) == BubbleTutorialText.ServeFood),
        TourStop.Played("tutorial-clean-table", m => Hint(m) == BubbleTutorialText.CleanTable),
        TourStop.Played("tutorial-second-welcome", m => Pending(m) == TutorialStep.PrepareTheBill2),
        TourStop.Played(
            "tutorial-done",
            m => m.OnTheFloor && !TutorialPrefs.IsTutorial,
            // The starter offer opens by itself a moment after the tutorial: pictured once it stands open.
            m => m.SettleUntil(() => Prefs.HasKey(TutStarterpack.Key)),
            mostMinutes: 10
        ),
        TourStop.Played(
            "tutorial-shop-spotlight",
            m => m.World.Find<TutorialMask>() is { IsOpen: true, AcceptsTap: true },
            mostMinutes: 12
        ),
        TourStop.Played(
            "tutorial-chest-spotlight",
            m => IapPopup.Instance is { IsOpen: true } && Spotlit(m),
            mostMinutes: 12
        ),
        TourStop.Played(
            "tutorial-starter-offer",
            m =>
                Prefs.HasKey(TutStarterpack.Key)
                && m.World.Find<RecurringPopup>() is { IsOpen: true },
            mostMinutes: 12
        ),
        TourStop.Played("tutorial-hr-desk", m => Hint(m) == "Build the HR desk!", mostMinutes: 16),
        TourStop.Played(
            "tutorial-outfit-spotlight",
            m => Prefs.HasKey(nameof(LevelUpUnlockType.OutfitUnlock)) && Spotlit(m),
            mostMinutes: 20
        ),
        TourStop.Played(
            "tutorial-skin-guide",
            m => Prefs.HasKey(nameof(LevelUpUnlockType.OutfitUnlock)) && Spotlit(m),
            m =>
            {
                // Through the outfit button's spotlight into the outfits, where the guide lights a gem outfit.
                m.World.Find<TutorialMask>()?._buttonMask.Click();
                for (var i = 0; i < 3; i++)
                    m.Settle();
            },
            mostMinutes: 20
        ),
        TourStop.Played(
            "tutorial-recipe-menu",
            m => m.World.Find<TutRecipeNew>() is { Started: true } && Spotlit(m),
            mostMinutes: 30
        ),
        TourStop.Played(
            "shop-home",
            m => m.Shows("CONTINUE"),
            _ => ShopTour.Open(ViewType.Default)
        ),
        TourStop.Played(
            "shop-restaurant-cash",
            m => m.OnTheFloor,
            _ => ShopTour.Open(ViewType.Cash)
        ),
        TourStop.Played("shop-gems", m => m.OnTheFloor, _ => ShopTour.Open(ViewType.Gem)),
        TourStop.Played("shop-spice", m => m.OnTheFloor, _ => ShopTour.Open(ViewType.Spice)),
        TourStop.Played("shop-gem-popup", m => m.OnTheFloor, _ => ShopTour.GemPopup()),
        TourStop.Played("shop-chest-claim", m => m.OnTheFloor, _ => ShopTour.ClaimChest()),
        TourStop.Played(
            "shop-purchase-failed",
            m => m.OnTheFloor,
            m => ShopTour.StorePurchase(m, f => f[ServiceName.Purchases].Fails = true)
        ),
        TourStop.Played(
            "shop-purchase-cancelled",
            m => m.OnTheFloor,
            m => ShopTour.StorePurchase(m, f => f.PurchasesCancelled = true)
        ),
        TourStop.Played(
            "shop-purchase-waiting",
            m => m.OnTheFloor,
            m =>
                ShopTour.StorePurchase(
                    m,
                    f => f[ServiceName.Purchases].Delay = TimeSpan.FromMinutes(1)
                )
        ),
        TourStop.Played(
            "offer-starter-pack",
            m => m.OnTheFloor,
            _ => ShopTour.Offer(ProductId.StarterPack)
        ),
        TourStop.Played(
            "offer-no-ads-kickoff",
            m => m.OnTheFloor,
            _ => ShopTour.Offer(ProductId.NoAdKickoffPack)
        ),
        TourStop.Played(
            "offer-cash-sale",
            m => m.OnTheFloor,
            _ => ShopTour.Offer(ProductId.MediumPackOfCashSaleOff)
        ),
        TourStop.Played(
            "offer-premium-pack",
            m => m.OnTheFloor,
            _ => ShopTour.Offer(ProductId.PremiumPack)
        ),
        TourStop.Played("offer-cards", m => m.OnTheFloor, _ => ShopTour.AllCards()),
        TourStop.Played("offer-buttons", m => m.OnTheFloor, _ => ShopTour.Buttons()),
        TourStop.Played("offer-home-button", m => m.Shows("CONTINUE"), _ => ShopTour.Buttons()),
        TourStop.Played("ad-break-notice", m => m.OnTheFloor, m => m.Popup("AdsInterPopup")),
        TourStop.Played(
            "ad-bonus",
            m => m.OnTheFloor,
            m =>
            {
                // "No thanks" fades in after a short wait; the picture shows it there.
                m.Popup("AdsRewardPopup");
                for (var i = 0; i < AdBonusSettles; i++)
                    m.Settle();
            }
        ),
        TourStop.Played("level-up", m => m.Shows("SKIP") && m.Bot.Floor.PopupOpen, mostMinutes: 20),
        TourStop.Played("booster-on-floor", m => m.OnTheFloor && m.Bot.Floor.Boosters.Count > 0),
        TourStop.Played(
            "pet-hunting",
            m => HuntablePet(m) is not null,
            HuntWithPet,
            mostMinutes: 20
        ),
        TourStop.Played(
            "benefactor-at-door",
            m => WaitingBenefactor(m) is not null,
            mostMinutes: 10
        ),
        TourStop.Played(
            "benefactor-offer",
            m => WaitingBenefactor(m) is not null,
            m =>
            {
                WaitingBenefactor(m)?.OnShowPopup(() => { });
                m.Settle();
            },
            mostMinutes: 10
        ),
        // The special order's bubble and popup are pictured in their own scenes ("Vip", "VipPopup").
        TourStop.Played("vip-on-floor", m => ShownVip(m), mostMinutes: 20),
        TourStop.Played(
            "special-order-on-floor",
            m => SpecialOrderSpot(m) is not null,
            m =>
            {
                // The camera goes to the order, as the guide does for a player's first one.
                if (SpecialOrderSpot(m) is { } spot)
                    GameEvents.callCameraFocus.Raise(spot.Transform.Position, static () => { });
                m.Settle();
                m.Settle();
            },
            mostMinutes: 30
        ),
        TourStop.Played(
            "staff-finish-now",
            m => StaffSpotOnScreen(m) is not null,
            m =>
            {
                if (StaffSpotOnScreen(m) is { } spot)
                    GameEvents.CompleteUpgradeShow.Raise(FinishNow(spot));
                m.Settle();
            },
            mostMinutes: 10
        ),
        TourStop.Played(
            "hr-desk-popup",
            HrDeskBuilt,
            m =>
            {
                HRStaffManager.Current?.ShowPopup();
                m.Settle();
            },
            mostMinutes: 30
        ),
    ];

    // The HR desk stands and takes visits, wherever the camera is: the popup it opens fills the screen.
    private static bool HrDeskBuilt(TourMoment moment) =>
        moment.OnTheFloor
        && HRStaffManager.Current is not null
        && moment.World.Find<HRObject>() is { HasReadyService: true };

    // The pet once unlocked and home with its pad shown, with no popup or spotlight open or coming, while a pile holds
    // cash.
    private static BoosterPetArea? HuntablePet(TourMoment moment) =>
        moment.OnTheFloor
        && !moment.Bot.Floor.PopupOpen
        && !GlobalValues.waitingForLevelUp
        && !GlobalValues.isLevelUp
        && moment.World.Find<TutorialMask>() is not { IsOpen: true }
        // The recipe lab unlocks with the pet, and its guided first development comes first.
        && GamePrefs.DevelopeRecipeCount > 0
        && moment.World.FindAll<MoneyArea>().Any(pile => pile.CurrentMoney > 0f)
            ? moment
                .World.FindAll<BoosterPetArea>()
                .FirstOrDefault(area =>
                    area.IsShow && !area.Hunting && area._holder is { ActiveInHierarchy: true }
                )
            : null;

    // Claims the pet as its popup's free button would and lets it run to the first pile.
    private static void HuntWithPet(TourMoment moment)
    {
        HuntablePet(moment)?.ApplyBoosterClicked(CurrencyType.Free);
        for (var settle = 0; settle < PetRunSettles; settle++)
            moment.Settle();
    }

    // The benefactor waiting at the door to be talked to, on the screen.
    private static BenefactorObject? WaitingBenefactor(TourMoment moment) =>
        moment.OnTheFloor
            ? moment
                .World.FindAll<BenefactorObject>()
                .FirstOrDefault(b =>
                    !b.Leaving
                    && !b.Accepted
                    && b._actionTrigger.ActiveInHierarchy
                    && moment.Bot.Screen.OnScreen(b.Transform.Position) is not null
                )
            : null;

    // A VIP in its gold and crown on the screen, queueing, walking to its room or ordering there.
    private static bool ShownVip(TourMoment moment) =>
        moment.OnTheFloor
        && moment
            .World.FindAll<CustomerVipObject>()
            .Any(v => moment.Bot.Screen.OnScreen(v.Transform.Position) is not null);

    // The spot of a VIP's special order, with its dishes, reward and countdown, while it runs.
    private static OrderSpecialController? SpecialOrderSpot(TourMoment moment) =>
        moment.OnTheFloor
            ? moment
                .World.FindAll<EatVipScript>()
                .Where(e => e.IsSpecial)
                .Select(e => e.OrdersScriptSpecial)
                .FirstOrDefault(spot => spot is { Entity.ActiveInHierarchy: true })
            : null;

    // A staff post's spot in the middle of the screen, clear of the HUD, whose hire the quick-complete bubble can
    // finish.
    private static UpgradeObject? StaffSpotOnScreen(TourMoment moment) =>
        moment.OnTheFloor
            ? moment
                .Bot.Floor.Spots.Select(s => s.Spot)
                .FirstOrDefault(s =>
                    s.UpgradeType is UpgradeType.Waitress or UpgradeType.WareStaff
                    && s.CashRemain > 0f
                    && InTheMiddle(moment, s.Transform.Position)
                )
            : null;

    private static bool InTheMiddle(TourMoment moment, Vector3 world)
    {
        var screen = moment.Bot.Screen;
        if (screen.OnScreen(world) is not { } at)
            return false;
        return at.X > screen.Width * 0.2f
            && at.X < screen.Width * 0.8f
            && at.Y > screen.Height * 0.3f
            && at.Y < screen.Height * 0.7f;
    }

    // The bubble's request as the spot makes it when the player runs dry on it.
    private static CompleteUpgradeData FinishNow(UpgradeObject spot) =>
        new()
        {
            Id = spot.Id,
            UpgradeType = spot.UpgradeType,
            Position = spot.Transform.Position,
            CashRemain = spot.CashRemain,
            CashRequire = spot.CashRequired,
            Gem = UpgradeObject.GemPrice(spot.CashRemain, spot.CashRequired),
        };

    // The first-restaurant tutorial's next step, Start when it is over.
    private static TutorialStep Pending(TourMoment moment) =>
        moment.World.Find<TutorialManagerBase>()?.FirstPending ?? TutorialStep.Start;

    // The spotlight is open over a button and takes the tap.
    private static bool Spotlit(TourMoment moment) =>
        moment.World.Find<TutorialMask>() is { IsOpen: true, AcceptsTap: true };

    // The text the tutorial's guide shows now, empty when none.
    private static string Hint(TourMoment moment) =>
        moment.World.Find<TutorialLineArrow>()?.CurrentText ?? "";

    private static bool SwipeHandShows(TourMoment moment) =>
        moment.World.Find<TutorialManagerBase>()?._tutorialHand is { ActiveInHierarchy: true };

    public static int Run(string outDir, WindowSize[] sizes, string[] only)
    {
        using var display = Display.Ensure(out var problem);
        if (display is null)
        {
            Report.Progress(problem ?? "No display.");
            Report.Result(new JsonObject { ["command"] = "tour", ["error"] = problem });
            return 2;
        }

        Directory.CreateDirectory(outDir);
        var pictures = new JsonArray();
        var missed = new JsonArray();
        var errors = 0;
        var names = SceneNames()
            .Select(s => TourStop.Of(s).Name)
            .Concat(Stops.Select(s => s.Name))
            .Where(n =>
                only.Length == 0 || only.Any(o => n.StartsWith(o, StringComparison.Ordinal))
            )
            .ToList();
        // A few stops at a time: each is a process of its own with its own game.
        var answers = new (JsonObject? Answer, string? Failure)[names.Count];
        Parallel.For(
            0,
            names.Count,
            new ParallelOptions { MaxDegreeOfParallelism = StopsAtOnce },
            i =>
            {
                var answer = RunStop(names[i], outDir, sizes, out var failure);
                answers[i] = (answer, failure);
                Report.Progress($"Toured '{names[i]}'{Outcome(answer, failure)}");
            }
        );
        for (var i = 0; i < names.Count; i++)
        {
            var (answer, _) = answers[i];
            if (answer is null)
            {
                errors++;
                continue;
            }

            errors += answer["errors"]?.GetValue<int>() ?? 1;
            if (answer["missed"]?.GetValue<bool>() == true)
            {
                missed.Add(names[i]);
                continue;
            }

            foreach (var picture in answer["pictures"]?.AsArray() ?? [])
                pictures.Add(picture?.DeepClone());
        }

        Report.Result(
            new JsonObject
            {
                ["command"] = "tour",
                ["out"] = Path.GetFullPath(outDir),
                ["sizes"] = new JsonArray([
                    .. sizes.Select(s => JsonValue.Create($"{s.Width}x{s.Height}")),
                ]),
                ["pictures"] = pictures,
                ["missed"] = missed,
                ["errors"] = errors,
            }
        );
        return errors == 0 ? 0 : 1;
    }

    /// <summary>The scenes a new life registers, each pictured on its own.</summary>
    public static IReadOnlyList<string> SceneNames()
    {
        var data = TourData.Fresh();
        try
        {
            return SceneNamesOf(data);
        }
        finally
        {
            TourData.Remove(data);
        }
    }

    private static List<string> SceneNamesOf(string data)
    {
        using var probe = new GameLife(
            new GameLifeOptions
            {
                DataFolder = data,
                Console = new Engine.Diagnostics.ConsoleLogSink(),
                ExtraScenes = TourScenes.Register,
            }
        );
        // The boot and the restaurants are reached by a player only through the home scene: the played stops
        // picture them so.
        return
        [
            .. probe
                .World.SceneAddresses.Where(s =>
                    s != GameScenes.Start && !GameContent.Restaurants.Contains(s)
                )
                .Order(StringComparer.Ordinal),
        ];
    }

    private static string Outcome(JsonObject? answer, string? failure)
    {
        if (answer is null)
            return $": failed, {failure}";
        var logged = answer["errors"]?.GetValue<int>() ?? 1;
        var note = logged > 0 ? $", the game logged {logged} error(s)" : "";
        return answer["missed"]?.GetValue<bool>() == true
            ? $": its moment never came, no picture{note}."
            : $"{note}.";
    }

    private static JsonObject? RunStop(
        string name,
        string outDir,
        WindowSize[] sizes,
        out string? failure
    )
    {
        failure = null;
        var program =
            Environment.ProcessPath
            ?? throw new InvalidOperationException("The program's own path is unknown.");
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (
            var argument in new[]
            {
                "tour-stop",
                "--name",
                name,
                "--out",
                Path.GetFullPath(outDir),
                "--sizes",
                string.Join(",", sizes.Select(s => $"{s.Width}x{s.Height}")),
            }
        )
            start.ArgumentList.Add(argument);
        using var process =
            Process.Start(start)
            ?? throw new InvalidOperationException($"{program} did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var last = output.TrimEnd().Split('\n')[^1];
        try
        {
            if (last.StartsWith('{'))
                return JsonNode.Parse(last)?.AsObject();
        }
        catch (JsonException) { }

        failure = $"exit {process.ExitCode}: {errors.Result.Trim()}";
        return null;
    }
}
