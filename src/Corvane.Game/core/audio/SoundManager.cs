using Core.Audios;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The game's sound door, one per scene: its named clips, the player's music and sound switches, and the rule that keeps
/// money and action sounds from piling up (at most one of each per <see cref="_delay"/> seconds).
/// </summary>
public sealed class SoundManager : FastSingleton<SoundManager>
{
    public AudioClip? sfx_car_park;
    public AudioClip? sfx_cash_pay;
    public AudioClip? sfx_claim_package;
    public AudioClip? sfx_food_taking;
    public AudioClip? sfx_timer;
    public AudioClip? sfx_unlock;
    public AudioClip? sfx_vip_appear;
    public AudioClip? sfx_ui_booster;
    public AudioClip? sfx_ui_cash;
    public AudioClip? sfx_ui_coin;
    public AudioClip? sfx_ui_level_up;
    public AudioClip? sfx_ui_open_popup;
    public AudioClip? sfx_ui_select;
    public AudioClip? bgm_background_1;

    /// <summary>An item put down on a counter, a seat or into the bin.</summary>
    public AudioClip? sfx_item_drop;

    /// <summary>A building popping up at a new level, and the puff that goes with it.</summary>
    public AudioClip? sfx_build_pop,
        sfx_build_puff;

    /// <summary>Seconds between two money or two action sounds.</summary>
    public float _delay = 0.2f;

    private float _moneySoundInterval;

    /// <summary>Raised with the clip's name for every sound the door plays; the developer tools and tests listen.</summary>
    public static event Action<string>? Played;
    private float _actionSoundInterval;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDuplicate)
            return;
        _ = AudioManager.Instance;
    }

    protected override void OnFirstFrame()
    {
        if (IsDuplicate)
            return;
        UpdateMusicState();
        UpdateSoundState();
    }

    protected override void OnUpdate()
    {
        if (_moneySoundInterval >= 0f)
            _moneySoundInterval -= GameTime.Delta;
        if (_actionSoundInterval >= 0f)
            _actionSoundInterval -= GameTime.Delta;
    }

    /// <summary>Plays a clip once at full volume.</summary>
    public void PlayOnShot(AudioClip? audioClip)
    {
        if (audioClip is null)
            return;
        AudioUtilities.PlaySound(audioClip, 1f);
        Played?.Invoke(audioClip.Name);
    }

    public void PlayUIClick() => PlayOnShot(sfx_ui_select);

    /// <summary>The pick-up sound, at most once per delay.</summary>
    public void PlayActionSound() => PlayDelayedSound(sfx_ui_select, ref _actionSoundInterval);

    /// <summary>The counting-money sound, at most once per delay.</summary>
    public void PlayMoneySound() => PlayDelayedSound(sfx_ui_cash, ref _moneySoundInterval);

    /// <summary>Plays a clip unless its interval is still running; then starts the interval again.</summary>
    public void PlayDelayedSound(AudioClip? audioClip, ref float interval)
    {
        if (interval > 0f)
            return;
        interval = _delay;
        PlayOnShot(audioClip);
    }

    public void PlayMusic(AudioClip? musicClip) => AudioUtilities.PlayMusic(musicClip);

    /// <summary>Music group at 0 dB when music is on, else silent.</summary>
    public void UpdateMusicState()
    {
        if (UserSettings.MusicSettings)
            AudioUtilities.MusicVolumeOn();
        else
            AudioUtilities.MusicVolumeOff();
    }

    /// <summary>Sound-effect group at 0 dB when sound is on, else silent.</summary>
    public void UpdateSoundState()
    {
        if (UserSettings.SoundSettings)
            AudioUtilities.SoundVolumeOn();
        else
            AudioUtilities.SoundVolumeOff();
    }
}
