// The smallest part of the game core's state, event hub, configuration, sound and tutorials that the UI shell calls,
// so that the UI builds and is tested on its own. Each member has the core's name and signature; the core's own
// definitions take the place of this file when the two meet.
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Iap;

#pragma warning disable CA1050, IDE0130
namespace Corvane
{
    /// <summary>Global game state used by the UI shell.</summary>
    public static class GlobalValues
    {
        /// <summary>Open popups; movement, camera follow, some timers and tutorials wait while above 0.</summary>
        public static int popupCount;

        /// <summary>The offline panel watches the connection while set.</summary>
        public static bool needCheckInternet;

        public static bool playerMovable = true;

        private static float s_cash;
        private static float s_diamond;
        private static int s_spice;

        /// <summary>Cash of the current map.</summary>
        public static float Cash => s_cash;

        /// <summary>Adds cash and raises the cash event.</summary>
        public static void AddCash(float value, bool isAnimating)
        {
            var old = s_cash;
            s_cash += value;
            GameEvents.onCashUpdated?.Invoke(old, s_cash, isAnimating);
        }

        /// <summary>Gems of all maps.</summary>
        public static float Diamond
        {
            get => s_diamond;
            set
            {
                var old = s_diamond;
                s_diamond = value;
                GameEvents.onDiamondUpdated?.Invoke(old, value);
            }
        }

        /// <summary>Spice of all maps.</summary>
        public static int Spice
        {
            get => s_spice;
            set
            {
                s_spice = value;
                GameEvents.onSpiceUpdated?.Invoke(value);
            }
        }
    }

    /// <summary>The events of the game's hub that the UI shell raises or answers.</summary>
    public static class GameEvents
    {
        public static Action? onSceneLoadingStart;
        public static Action? onSceneLoadingCompleted;
        public static Action? onNoRewardAdsAvailable;
        public static Action<bool>? callLoadingPopup;
        public static Action<float, float, bool>? onCashUpdated;
        public static Action<float, float>? onDiamondUpdated;
        public static Action<int>? onSpiceUpdated;
        public static Action? onSetUIOnTop;
        public static Action? onResetUIOrder;
        public static Action<bool, bool, bool>? onCurrencyShow;
        public static Action<bool>? OnToolToggleGameUI;
        public static Action<Camera>? CameraUIActive;
        public static Action<string, ViewType>? ShopOpen;
        public static Action<List<CurrencyData>, CurrencyType, string>? ClaimRewardPopup;
    }

    /// <summary>Configuration values the UI shell reads.</summary>
    public sealed class RemoteConfig
    {
        private static RemoteConfig? s_builtIn;

        public float CashMax = 1000000;
        public bool RequireInternet = true;

        /// <summary>The configuration in use.</summary>
        public static RemoteConfig Current => s_builtIn ??= new RemoteConfig();
    }

    /// <summary>Configuration records the UI shell reads.</summary>
    public static class RemoteData
    {
        public static CameraSettingsConfig CameraSettingsConfig = new()
        {
            distance = 16f,
            offset = new Vector3(0f, 21f, -21f),
            angles = new Vector3(45f, 36f, 0f),
        };
    }

    /// <summary>The gameplay camera's distance, offset and angles.</summary>
    public sealed class CameraSettingsConfig
    {
        public float distance;
        public Vector3 offset;
        public Vector3 angles;
    }

    /// <summary>Game helpers the UI shell uses.</summary>
    public static class Utils
    {
        /// <summary>The money text of a number, cut to one decimal with a K, M, B or T suffix: 1550 gives "1.5K".</summary>
        public static string FormatNumber(float number)
        {
            var n = (long)number;
            string[] suffixes = ["", "K", "M", "B", "T"];
            var text = n.ToString(CultureInfo.InvariantCulture);
            for (var i = 1; i < suffixes.Length; i++)
            {
                var power = Math.Pow(1000, i);
                if (power > n)
                    break;
                var value = Math.Floor(n / power * 10) / 10;
                text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", value, suffixes[i]);
            }

            return text;
        }

        /// <summary>Plays the select sound of a button.</summary>
        public static void ButtonClickSound() =>
            SoundManager.PlayOnShot(SoundManager.sfx_ui_select);
    }

    /// <summary>The sounds the UI shell plays.</summary>
    public static class SoundManager
    {
        public const string sfx_ui_select = "sfx_ui_select";
        public const string sfx_ui_open_popup = "sfx_ui_open_popup";
        public const string sfx_ui_cash = "sfx_ui_cash";
        private const float MoneySoundGap = 0.2f;

        private static float s_lastMoney = float.NegativeInfinity;

        /// <summary>Every sound asked for, by name (the mixer listens here).</summary>
        public static event Action<string>? Played;

        public static void PlayOnShot(string clip) => Played?.Invoke(clip);

        public static void PlayUIClick() => PlayOnShot(sfx_ui_select);

        /// <summary>The money tick, at most once per 0.2 s.</summary>
        public static void PlayMoneySound()
        {
            var now = Engine.Scenes.GameTime.RealTime;
            if (now - s_lastMoney < MoneySoundGap && now >= s_lastMoney)
                return;
            s_lastMoney = now;
            PlayOnShot(sfx_ui_cash);
        }

        public static void UpdateSoundState() => Played?.Invoke("sound state");

        public static void UpdateMusicState() => Played?.Invoke("music state");
    }

    /// <summary>The recipe tutorial.</summary>
    public static class TutRecipeNew
    {
        public static bool IsCompleted;
    }
}

namespace Corvane.Iap
{
    /// <summary>Sections of the shop.</summary>
    public enum ViewType
    {
        Default = 0,
        Cash = 1,
        Gem = 2,
        Chest = 3,
        Spice = 4,
    }
}

namespace Corvane.Services.Device
{
    /// <summary>Whether the game can reach the internet.</summary>
    public interface IReachability
    {
        bool IsReachable { get; }
    }
}
#pragma warning restore CA1050, IDE0130

namespace Corvane
{
    /// <summary>The restaurant scene root, as far as the UI shell needs it.</summary>
    public sealed class GameController : Engine.Scenes.Component
    {
        /// <summary>The scene's root, or null outside a restaurant.</summary>
        public static GameController? Instance { get; set; }

        /// <summary>The player character.</summary>
        public Engine.Scenes.Component? MainCharacter { get; set; }
    }
}

namespace Corvane.Iap
{
    /// <summary>Payment and reward currencies.</summary>
    public enum CurrencyType
    {
        Cash = 0,
        Gem = 1,
        RealMoney = 2,
        RemoveAds = 3,
        Free = 4,
        Ads = 5,
        Spice = 6,
        VehicleFree = 7,
    }

    /// <summary>An amount of a currency in a reward.</summary>
    public sealed class CurrencyData
    {
        public CurrencyType Type;
        public float Amount;
    }
}

namespace Corvane
{
    /// <summary>The shop's claim-reward popup, as far as the global canvas calls it.</summary>
    public class ClaimRewardPopup : Popup
    {
        /// <summary>Fills the popup with a reward before it is shown.</summary>
        public virtual void OnShow(
            List<Iap.CurrencyData> rewardListData,
            Iap.CurrencyType mannerType,
            string location
        ) { }
    }
}
