using System.Numerics;

namespace Corvane.Tests.Floor.Buildings;

/// <summary>A cash pile that records what is added to it.</summary>
public sealed class FakePile : MoneyArea
{
    public List<(Vector3 Origin, float Amount, bool Flying)> Adds { get; } = [];

    public override string ID { get; set; } = "";

    public override void AddMoneyToStack(
        Vector3 origin,
        float amount,
        bool flyingEffect,
        bool isLoaded
    ) => Adds.Add((origin, amount, flyingEffect));
}
