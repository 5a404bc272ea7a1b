using Corvane.Engine.Audio;

namespace Corvane.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised on first use and then shared. All are short, soft and in C major pentatonic.
/// Scenes reach them by name (<see cref="Named"/>) or by what they are.
/// </summary>
public static class SoundBank
{
    // Loudest sample of an effect: soft, with room for several to overlap before the mixer's limiter bends them.
    private const double EffectPeak = 0.5;
    private const double QuietPeak = 0.3;
    private const double HornPeak = 0.35;

    private static readonly Envelope s_pluck = new(0.004, 0.06, 0.02);
    private static readonly Envelope s_ring = new(0.004, 0.18, 0.05);
    private static readonly Envelope s_long = new(0.01, 0.5, 0.2);

    private static readonly Dictionary<string, Lazy<AudioClip>> s_byName = new()
    {
        ["sfx_ui_select"] = Make(ButtonClickSketch, "sfx_ui_select", EffectPeak),
        ["sfx_ui_coin"] = Make(CoinPickupSketch, "sfx_ui_coin", EffectPeak),
        ["sfx_ui_cash"] = Make(CashCollectSketch, "sfx_ui_cash", EffectPeak),
        ["sfx_cash_pay"] = Make(CashPaySketch, "sfx_cash_pay", QuietPeak),
        ["sfx_food_taking"] = Make(ItemPickupSketch, "sfx_food_taking", EffectPeak),
        ["sfx_item_drop"] = Make(ItemDropSketch, "sfx_item_drop", EffectPeak),
        ["sfx_build_pop"] = Make(BuildPopSketch, "sfx_build_pop", EffectPeak),
        ["sfx_build_puff"] = Make(BuildPuffSketch, "sfx_build_puff", QuietPeak),
        ["sfx_unlock"] = Make(UnlockSketch, "sfx_unlock", EffectPeak),
        ["sfx_ui_level_up"] = Make(LevelUpSketch, "sfx_ui_level_up", EffectPeak),
        ["sfx_upgrade"] = Make(UpgradeSketch, "sfx_upgrade", EffectPeak),
        ["sfx_vip_appear"] = Make(DoorBellSketch, "sfx_vip_appear", EffectPeak),
        ["sfx_ui_open_popup"] = Make(PopupOpenSketch, "sfx_ui_open_popup", EffectPeak),
        ["sfx_ui_close_popup"] = Make(PopupCloseSketch, "sfx_ui_close_popup", EffectPeak),
        ["sfx_claim_package"] = Make(SparkleSketch, "sfx_claim_package", EffectPeak),
        ["sfx_ui_booster"] = Make(BoosterSketch, "sfx_ui_booster", EffectPeak),
        ["sfx_timer"] = Make(TimerSketch, "sfx_timer", QuietPeak),
        ["sfx_car_park"] = Make(CarParkSketch, "sfx_car_park", HornPeak),
        [MusicLoop.Name] = new Lazy<AudioClip>(MusicLoop.Compose),
    };

    /// <summary>Names of every sound, the music included.</summary>
    public static IReadOnlyCollection<string> Names => s_byName.Keys;

    /// <summary>
    /// Builds the sounds not yet built, one each step, so that a loading routine can spread the work over frames:
    /// <c>foreach (var _ in SoundBank.Prepare()) yield return null;</c>. The music is the largest (about 0.2 s).
    /// </summary>
    public static IEnumerable<AudioClip> Prepare()
    {
        foreach (var clip in s_byName.Values)
        {
            if (!clip.IsValueCreated)
                yield return clip.Value;
        }
    }

    /// <summary>The sound of a name; an unknown name is refused with the name.</summary>
    public static AudioClip Named(string name) =>
        s_byName.TryGetValue(name, out var clip)
            ? clip.Value
            : throw new KeyNotFoundException($"There is no sound called '{name}'.");

    /// <summary>A button press: a short high mallet tick.</summary>
    public static AudioClip ButtonClick => Named("sfx_ui_select");

    /// <summary>A coin picked up: two quick bell notes going up.</summary>
    public static AudioClip CoinPickup => Named("sfx_ui_coin");

    /// <summary>Cash counted into the bar: a bright three-note ring over a shaker.</summary>
    public static AudioClip CashCollect => Named("sfx_ui_cash");

    /// <summary>A payment landing on a cash pile: one soft coin.</summary>
    public static AudioClip CashPay => Named("sfx_cash_pay");

    /// <summary>Food or an item taken into the hands: a quick upward blip.</summary>
    public static AudioClip ItemPickup => Named("sfx_food_taking");

    /// <summary>An item put down: a quick downward blip.</summary>
    public static AudioClip ItemDrop => Named("sfx_item_drop");

    /// <summary>A building popping up: a bubble-like rising pop.</summary>
    public static AudioClip BuildPop => Named("sfx_build_pop");

    /// <summary>The puff of dust around a new building.</summary>
    public static AudioClip BuildPuff => Named("sfx_build_puff");

    /// <summary>A build completed: the pop and the puff together, with a small chime.</summary>
    public static AudioClip Unlock => Named("sfx_unlock");

    /// <summary>The level-up fanfare.</summary>
    public static AudioClip LevelUp => Named("sfx_ui_level_up");

    /// <summary>An upgrade bought: a quick rising run.</summary>
    public static AudioClip Upgrade => Named("sfx_upgrade");

    /// <summary>The door bell: a two-tone ding-dong (a VIP arriving).</summary>
    public static AudioClip DoorBell => Named("sfx_vip_appear");

    /// <summary>A popup opening.</summary>
    public static AudioClip PopupOpen => Named("sfx_ui_open_popup");

    /// <summary>A popup closing.</summary>
    public static AudioClip PopupClose => Named("sfx_ui_close_popup");

    /// <summary>A reward: a sparkling upward run of bells.</summary>
    public static AudioClip RewardSparkle => Named("sfx_claim_package");

    /// <summary>The booster popup: a sparkle that settles on a chord.</summary>
    public static AudioClip Booster => Named("sfx_ui_booster");

    /// <summary>One tick of a timer.</summary>
    public static AudioClip TimerTick => Named("sfx_timer");

    /// <summary>A delivery car parking: two soft horn notes.</summary>
    public static AudioClip CarPark => Named("sfx_car_park");

    /// <summary>The background music, a seamless loop.</summary>
    public static AudioClip Music => Named(MusicLoop.Name);

    private static Lazy<AudioClip> Make(Func<SoundSketch> sketch, string name, double peak) =>
        new(() => sketch().Finish(name, peak));

    private static SoundSketch ButtonClickSketch() =>
        new SoundSketch(0.09)
            .Note(0, Pitch.G6, 0.09, 1, Timbre.Mallet, new Envelope(0.003, 0.025, 0.02))
            .Note(0, Pitch.D6, 0.06, 0.3, Timbre.Sine, new Envelope(0.003, 0.02, 0.02));

    private static SoundSketch CoinPickupSketch() =>
        new SoundSketch(0.32)
            .Note(0, Pitch.E6, 0.1, 0.8, Timbre.Bell, s_pluck)
            .Note(0.06, Pitch.A6, 0.26, 1, Timbre.Bell, s_ring);

    private static SoundSketch CashCollectSketch() =>
        new SoundSketch(0.3)
            .Note(0, Pitch.G6, 0.12, 0.7, Timbre.Bell, s_pluck)
            .Note(0.04, Pitch.C7, 0.14, 0.7, Timbre.Bell, s_pluck)
            .Note(0.08, Pitch.E7, 0.22, 0.8, Timbre.Bell, s_ring)
            .Noise(0, 0.12, 0.15, 6000, 3000, new Envelope(0.004, 0.03, 0.03), 11);

    private static SoundSketch CashPaySketch() =>
        new SoundSketch(0.22)
            .Note(0, Pitch.C7, 0.22, 1, Timbre.Bell, new Envelope(0.003, 0.07, 0.04))
            .Noise(0, 0.05, 0.2, 4000, 2000, new Envelope(0.003, 0.01, 0.02), 7);

    private static SoundSketch ItemPickupSketch() =>
        new SoundSketch(0.13).Tone(
            0,
            Pitch.Hertz(Pitch.D5),
            Pitch.Hertz(Pitch.A5),
            0.13,
            1,
            Timbre.Sine,
            new Envelope(0.006, 0.06, 0.04)
        );

    private static SoundSketch ItemDropSketch() =>
        new SoundSketch(0.13).Tone(
            0,
            Pitch.Hertz(Pitch.A5),
            Pitch.Hertz(Pitch.D5),
            0.13,
            1,
            Timbre.Sine,
            new Envelope(0.006, 0.06, 0.04)
        );

    private static SoundSketch BuildPopSketch() => PopInto(new SoundSketch(0.16));

    private static SoundSketch BuildPuffSketch() =>
        new SoundSketch(0.45).Noise(0, 0.45, 1, 1800, 500, new Envelope(0.03, 0.15, 0.15), 23);

    private static SoundSketch UnlockSketch() =>
        PopInto(new SoundSketch(0.7))
            .Noise(0.05, 0.45, 0.5, 1800, 500, new Envelope(0.03, 0.15, 0.15), 23)
            .Note(0.12, Pitch.C6, 0.5, 0.45, Timbre.Bell, s_ring)
            .Note(0.18, Pitch.G6, 0.5, 0.4, Timbre.Bell, s_ring);

    private static SoundSketch PopInto(SoundSketch sketch) =>
        sketch.Tone(
            0,
            Pitch.Hertz(Pitch.C5),
            Pitch.Hertz(Pitch.C6),
            0.16,
            1,
            Timbre.Sine,
            new Envelope(0.004, 0.05, 0.05)
        );

    private static SoundSketch LevelUpSketch()
    {
        var sketch = new SoundSketch(1.5);
        int[] run = [Pitch.C5, Pitch.E5, Pitch.G5, Pitch.C6];
        for (var i = 0; i < run.Length; i++)
            sketch.Note(0.1 * i, run[i], 0.3, 0.7, Timbre.Soft, new Envelope(0.008, 0.2, 0.06));
        foreach (var note in (int[])[Pitch.C5, Pitch.E5, Pitch.G5, Pitch.C6])
            sketch.Note(0.42, note, 1.05, 0.35, Timbre.Soft, s_long);
        return sketch.Note(0.42, Pitch.E6, 1.05, 0.35, Timbre.Bell, s_long);
    }

    private static SoundSketch UpgradeSketch()
    {
        var sketch = new SoundSketch(0.55);
        int[] run = [Pitch.G5, Pitch.A5, Pitch.C6, Pitch.D6];
        for (var i = 0; i < run.Length; i++)
            sketch.Note(0.06 * i, run[i], 0.55 - 0.06 * i, 0.6 + 0.1 * i, Timbre.Mallet, s_ring);
        return sketch;
    }

    private static SoundSketch DoorBellSketch() =>
        new SoundSketch(1.3)
            .Note(0, Pitch.E6, 0.9, 0.9, Timbre.Bell, new Envelope(0.004, 0.35, 0.2))
            .Note(0.35, Pitch.C6, 0.95, 1, Timbre.Bell, new Envelope(0.004, 0.4, 0.25));

    private static SoundSketch PopupOpenSketch() =>
        new SoundSketch(0.18)
            .Note(0, Pitch.G5, 0.1, 0.7, Timbre.Mallet, s_pluck)
            .Note(0.06, Pitch.C6, 0.12, 0.9, Timbre.Mallet, s_pluck);

    private static SoundSketch PopupCloseSketch() =>
        new SoundSketch(0.18)
            .Note(0, Pitch.C6, 0.1, 0.7, Timbre.Mallet, s_pluck)
            .Note(0.06, Pitch.G5, 0.12, 0.8, Timbre.Mallet, s_pluck);

    private static SoundSketch SparkleSketch()
    {
        var sketch = new SoundSketch(0.8);
        var note = Pitch.C6;
        for (var i = 0; i < 7; i++, note = Pitch.Step(note, 1))
            sketch.Note(0.05 * i, note, 0.8 - 0.05 * i, 0.5, Timbre.Bell, s_ring);
        return sketch.Noise(0, 0.5, 0.06, 9000, 6000, new Envelope(0.02, 0.2, 0.1), 31);
    }

    private static SoundSketch BoosterSketch()
    {
        var sketch = new SoundSketch(0.9);
        var note = Pitch.G5;
        for (var i = 0; i < 5; i++, note = Pitch.Step(note, 1))
            sketch.Note(0.05 * i, note, 0.3, 0.5, Timbre.Bell, s_pluck);
        foreach (var chord in (int[])[Pitch.C6, Pitch.E6, Pitch.G6])
            sketch.Note(0.28, chord, 0.62, 0.35, Timbre.Bell, s_long);
        return sketch;
    }

    private static SoundSketch TimerSketch() =>
        new SoundSketch(0.06).Note(
            0,
            Pitch.A5,
            0.06,
            1,
            Timbre.Mallet,
            new Envelope(0.003, 0.015, 0.02)
        );

    private static SoundSketch CarParkSketch() =>
        new SoundSketch(0.5)
            .Note(
                0,
                Pitch.E5,
                0.16,
                0.6,
                Timbre.Soft,
                new Envelope(0.01, double.PositiveInfinity, 0.04)
            )
            .Note(
                0,
                Pitch.C5,
                0.16,
                0.6,
                Timbre.Soft,
                new Envelope(0.01, double.PositiveInfinity, 0.04)
            )
            .Note(
                0.22,
                Pitch.E5,
                0.26,
                0.6,
                Timbre.Soft,
                new Envelope(0.01, double.PositiveInfinity, 0.08)
            )
            .Note(
                0.22,
                Pitch.C5,
                0.26,
                0.6,
                Timbre.Soft,
                new Envelope(0.01, double.PositiveInfinity, 0.08)
            );
}
