/*
 * Groups the tuning by booster: stack, clockwork, speed and currency each have their own start
 * interval, repeat interval and maximum count, so changing one leaves the others alone. The pet's
 * settings sit in a nested record.
 */
namespace Corvane;

/// <summary>Tuning of the timed boosters and the pet; durations and intervals in seconds.</summary>
public sealed class SupplyDropConfig
{
    public float StackIntervalStart = 60;

    public float StackInterval = 15;

    public float StackDuration = 120;

    public int StackMaxCount = 15;

    public int StackIncrease = 5;

    /// <summary>
    /// The default is 0.5 where SpeedPercentIncrease has 50, so check the scale before copying a
    /// value between them.
    /// </summary>
    public float ClockworkIncrease = 0.5f;

    public float ClockworkIntervalStart = 60;

    public float ClockworkInterval = 60;

    public float ClockworkDuration = 30;

    public int ClockworkMaxCount = 15;

    public int ClockworkShowTable = 7;

    public int ClockworkShowTableVip = 1;

    public float SpeedPercentIncrease = 50;

    public float SpeedIntervalStart = 50;

    public float SpeedInterval = 50;

    public float SpeedDuration = 120;

    public int SpeedMaxCount = 15;

    public int SpeedShowTable = 1;

    public int SpeedShowTableVip = 1;

    /// <summary>
    /// Currency has a multiplier but no duration field, unlike stack, clockwork and speed.
    /// </summary>
    public float CurrencyMultiplier = 1;

    public float CurrencyIntervalStart = 50;

    public float CurrencyInterval = 50;

    public int CurrencyMaxCount = 15;

    public int CurrencyShowTable = 1;

    public int CurrencyShowTableVip = 1;

    public int SpeedNodeDistanceFromPlayer = 1;

    public int CashNodeDistanceFromPlayer;

    public int SpeedNodeRange = 2;

    public int CashNodeRange = 2;

    public int ResetHour = 8;

    public int FreeTimeSpeed;

    public int FreeTimeCurrency = 1;

    public int FreeTimeClockwork;

    /// <summary>
    /// Separate from the field of the same name in PetBoosterData, which counts pet claims.
    /// </summary>
    public int FreeTimeStack;

    /// <summary>Play seconds on a map before boosters spawn, by map slot.</summary>
    public float[] DelayTimeMaps = [];

    /// <summary>
    /// Empty by default, so there are no weights to draw from until a record supplies rows.
    /// </summary>
    public SuppyRateData[] SpeedRates = [];

    public PetBoosterData Pet = new();
}
