namespace Corvane;

/// <summary>Income curve (not read).</summary>
public sealed class IncomeRateConfig
{
    public float Param0;

    public float Param1;
}
