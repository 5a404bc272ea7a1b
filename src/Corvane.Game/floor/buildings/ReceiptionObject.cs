namespace Corvane;

/// <summary>The reception desk's building object; the desk itself is <see cref="ReceptionManager"/>.</summary>
public sealed class ReceiptionObject : BuildingObject
{
    protected override void OnCreate() => LinkParentBuilding();
}
