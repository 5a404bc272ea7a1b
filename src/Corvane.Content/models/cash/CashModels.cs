using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Cash;

/// <summary>Bills and piles of bills, always in the one cash green.</summary>
public static class CashModels
{
    /// <summary>Size of one bill: piles lay them out on this grid.</summary>
    public static readonly Vector3 BillSize = new(0.34f, 0.035f, 0.18f);

    /// <summary>Bills a stack of a pile holds before the next stack starts.</summary>
    public const int BillsPerStack = 8;

    /// <summary>One bill lying flat, centred over the origin and resting on it.</summary>
    public static Mesh Bill() => ModelCache.Get("Bill", () => BuildBill(), shade: false);

    /// <summary>A pile of a number of bills in neat stacks, two by two, for still scenes and icons.</summary>
    public static Mesh Pile(int bills)
    {
        bills = Math.Clamp(bills, 1, BillsPerStack * 4);
        return ModelCache.Get($"Cash pile {bills}", () => BuildPile(bills), shade: false);
    }

    /// <summary>Where bill <paramref name="index"/> of a pile lies, relative to the pile's origin.</summary>
    public static Vector3 PileSlot(int index)
    {
        var stack = index / BillsPerStack % 4;
        var level = index % BillsPerStack + index / (BillsPerStack * 4) * BillsPerStack;
        var x = (stack % 2 - 0.5f) * (BillSize.X + 0.03f);
        var z = (stack / 2 - 0.5f) * (BillSize.Z + 0.03f);
        return new Vector3(x, level * BillSize.Y, z);
    }

    private static MeshBuilder BuildBill()
    {
        var size = BillSize;
        var bill = Shapes.Box(size, Palette.Cash).Translate(0f, size.Y / 2f, 0f);
        bill.Add(
            Shapes.Block(
                new(-size.X / 2f + 0.03f, size.Y - 0.004f, -size.Z / 2f + 0.025f),
                new(size.X / 2f - 0.03f, size.Y + 0.004f, size.Z / 2f - 0.025f),
                0.004f,
                Palette.CashLight,
                0
            )
        );
        bill.Add(Shapes.Cylinder(0.05f, 0.008f, Palette.CashDark, 8).Translate(0f, size.Y, 0f));
        bill.Add(
            Shapes
                .Box(new(0.026f, 0.006f, 0.07f), Palette.CashLight)
                .Translate(0f, size.Y + 0.008f, 0f)
        );
        return bill;
    }

    private static MeshBuilder BuildPile(int bills)
    {
        var pile = new MeshBuilder();
        var bill = BuildBill();
        for (var i = 0; i < bills; i++)
        {
            var turn = (i * 37 % 11 - 5) * 1.2f;
            pile.Add(bill.Copy().RotateY(turn).Translate(PileSlot(i)));
        }

        return pile;
    }
}
