/*
 * Carries three integers, each 0 until a record sets it.
 */
namespace Corvane;

/// <summary>Customer model choice.</summary>
public sealed class ModelConfigData
{
    public int Type;

    public int Sex;

    public int Id;
}
