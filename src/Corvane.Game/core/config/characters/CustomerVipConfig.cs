/*
 * Supplies default numbers that stay in force until a configuration record overrides them; the
 * fields prefixed Special have timings separate from the general Interval.
 */
namespace Corvane;

/// <summary>Tuning of VIP customers and special orders.</summary>
public sealed class CustomerVipConfig
{
    public float Tip = 5;

    public float Interval = 60;

    public int OrderNumber = 5;

    public int MinItemPerOrder = 2;

    public int MaxItemPerOrder = 4;

    public float SpecialDuration = 300;

    public float SpecialRewardRatio = 2;

    public float SpecialRewardGemMultiple = 2;

    public float SpecialInterval = 120;

    public float SpecialIntervalFirst = 20;
}
