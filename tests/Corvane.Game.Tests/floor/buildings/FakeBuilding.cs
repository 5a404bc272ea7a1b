namespace Corvane.Tests.Floor.Buildings;

/// <summary>A building with a set income and use duration, whose model completion the test raises.</summary>
public sealed class FakeBuilding : BuildingScript
{
    public float Income { get; set; }

    public float UseDuration { get; set; } = 3f;

    public override float GetIncome() => Income;

    public override float GetUseDuration() => UseDuration;

    public void CompleteModel() => RaiseModelCompleted();
}
