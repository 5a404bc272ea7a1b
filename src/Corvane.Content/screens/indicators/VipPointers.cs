using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Indicators;

/// <summary>
/// Gives every VIP customer on the floor an edge-of-screen pointer and takes it away when the VIP leaves, so that a
/// VIP who walks out of view is never lost.
/// </summary>
public sealed class VipPointers : Component
{
    private const float IconSize = 86f;

    private readonly Dictionary<CustomerVipObject, VipPointer> _pointers = [];
    private readonly List<CustomerVipObject> _gone = [];

    /// <summary>Where the pointers are made: a full-screen element whose lower left corner is the screen's.</summary>
    public required UiRect Holder { get; init; }

    /// <summary>The pointers shown now, one per VIP.</summary>
    public IReadOnlyDictionary<CustomerVipObject, VipPointer> Pointers => _pointers;

    protected override void OnUpdate()
    {
        foreach (var (vip, pointer) in _pointers)
            if (
                !vip.IsAlive()
                || !vip.Entity.ActiveInHierarchy
                || !GlobalValues.vipCustomers.Contains(vip)
            )
                _gone.Add(vip);
        foreach (var vip in _gone)
        {
            if (_pointers.Remove(vip, out var pointer) && pointer.IsAlive())
                World.Destroy(pointer.Entity);
        }

        _gone.Clear();
        foreach (var vip in GlobalValues.vipCustomers)
            if (vip.IsAlive() && vip.Entity.ActiveInHierarchy && !_pointers.ContainsKey(vip))
                _pointers[vip] = Make(vip);
    }

    protected override void OnDestroyed() => _pointers.Clear();

    // The pointer's own element is moved to the VIP's clamped screen point; its badge shows only while off screen.
    private VipPointer Make(CustomerVipObject vip)
    {
        var size = IndicatorScreen.Size;
        var root = UiElements.Rect("VIP pointer", Holder, size, size);
        root.Place(Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), Vector2.Zero, new(size, size));
        var visual = UiElements.Rect("Visual", root, size, size, active: false);
        visual.PinTo(UiPlace.Centre, Vector2.Zero, new(size, size));
        var pivot = UiElements.Rect("Pivot", visual, size, size);
        pivot.PinTo(UiPlace.Centre, Vector2.Zero, new(size, size));
        var arrow = UiElements.Image(
            "Pointer",
            pivot,
            null,
            Engine.Graphics.Rgba.White,
            size,
            size
        );
        arrow.Rect.Place(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        arrow.RaycastTarget = false;
        visual.Entity.Add(
            new ArrowTurn
            {
                Pivot = pivot.Transform,
                Image = arrow,
                Units = size,
            }
        );
        var icon = UiKit.Icon(visual, Icons.Star, IconSize);
        icon.Rect.PinTo(UiPlace.Centre, Vector2.Zero, new(IconSize, IconSize));
        var pointer = root.Entity.Add(
            new VipPointer { Visual = visual.Entity, ArrowPivot = pivot.Transform }
        );
        pointer.Init(vip, Holder);
        return pointer;
    }
}
