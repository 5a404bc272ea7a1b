using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// Runs the UI of a world once per frame after the late updates: turns the pointer into UI events, lays out and fills
/// the overlay draw list. Sibling order is drawing and hit order; canvases with their own sort order come above.
/// </summary>
public sealed class UiSystem
{
    /// <summary>A press becomes a drag once it has moved this many points.</summary>
    public const float DragThreshold = 10f;

    private static readonly ConditionalWeakTable<World, UiSystem> s_byWorld = new();

    private readonly World _world;
    private readonly UiDrawContext _draw = new();
    private readonly List<Layer> _layers = [];

    // Last frame's layers, kept with their lists' room so that a steady screen builds its layers without allocating.
    private readonly Stack<Layer> _spareLayers = new();
    private readonly List<Canvas> _roots = [];
    private readonly List<HitItem> _hits = [];
    private readonly PointerEvent _event = new();
    private int _layerSequence;
    private int _drawFrames;
    private Graphic? _pressTarget;
    private IPointerPressHandler? _pressHandler;
    private IPointerClickHandler? _clickHandler;
    private IDragHandler? _dragHandler;
    private bool _dragging;
    private bool _pressOverUi;
    private Vector2 _lastPointer;

    private UiSystem(World world)
    {
        _world = world;
        world.AddSystem(FramePhase.AfterLateUpdate, Run);
    }

    /// <summary>Non-zero while a frame is being drawn, when rectangles may keep what they work out.</summary>
    internal int DrawStamp { get; set; }

    /// <summary>Live canvases, in the order they became live.</summary>
    internal List<Canvas> Canvases { get; } = [];

    /// <summary>The UI of a world, set up on first use.</summary>
    public static UiSystem Of(World world) =>
        s_byWorld.GetValue(world, static w => new UiSystem(w));

    /// <summary>True from a press that began over the UI until it ends (this frame's press counts at once).</summary>
    public bool PressStartedOverUi
    {
        get
        {
            var input = _world.Input;
            if (input.PointerDown)
                return HitTest(input.PointerPosition) is not null;
            return input.PointerHeld && _pressOverUi;
        }
    }

    /// <summary>The topmost graphic that takes hits at a pixel, from the last laid-out frame.</summary>
    public Graphic? HitTest(Vector2 pixel)
    {
        for (var i = _hits.Count - 1; i >= 0; i--)
        {
            var hit = _hits[i];
            if (!hit.Box.Contains(pixel))
                continue;
            if (hit.Clip is { } clip && !clip.Contains(pixel))
                continue;
            if (!hit.Graphic.IsAlive() || !hit.Graphic.IsActiveAndEnabled)
                continue;
            return hit.Graphic;
        }

        return null;
    }

    /// <summary>
    /// Copies what takes hits now, bottom to top as drawn, each graphic with its box cut to its clip: what a player
    /// could tap. The list is cleared first.
    /// </summary>
    public void CopyTargets(List<(Graphic Graphic, UiBox Box)> into)
    {
        into.Clear();
        foreach (var hit in _hits)
        {
            if (!hit.Graphic.IsAlive() || !hit.Graphic.IsActiveAndEnabled)
                continue;
            var box = hit.Clip is { } clip ? hit.Box.Intersect(clip) : hit.Box;
            if (box.Width > 0f && box.Height > 0f)
                into.Add((hit.Graphic, box));
        }
    }

    /// <summary>
    /// Dispatches pointer events against what the player saw last frame, then lays out and rebuilds the hit list and
    /// the draw list; called each frame.
    /// </summary>
    public void Run()
    {
        Dispatch();
        Layout();
        Build();
        Emit(GraphicsRegistry.Of(_world).Overlay);
    }

    private void Layout()
    {
        // Twice, so that a group that sized its children also places what those children lay out in turn.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var canvas in Canvases)
            {
                if (canvas.IsRoot)
                    LayoutTree(canvas.Entity);
            }
        }
    }

    private void LayoutTree(Entity entity)
    {
        if (!entity.ActiveInHierarchy)
            return;
        foreach (var child in entity.Transform.Children)
            LayoutTree(child.Entity);
        // A fitter sizes its element before the element's group places the children inside it. By index: this runs
        // for every element twice a frame, and a foreach over the read-only list would box its enumerator each time.
        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter fitter && fitter.IsActiveAndEnabled)
                ApplyLayout(fitter);
        }

        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (
                component is ILayoutController controller and not ContentSizeFitter
                && component.IsActiveAndEnabled
            )
                ApplyLayout(controller);
        }
    }

    private void ApplyLayout(ILayoutController controller)
    {
        try
        {
            controller.ApplyLayout();
        }
        catch (Exception ex)
        {
            _world.Faults.Report(ex, controller, "layout");
        }
    }

    private void Build()
    {
        _drawFrames = _drawFrames == int.MaxValue ? 1 : _drawFrames + 1;
        DrawStamp = _drawFrames;
        try
        {
            BuildLayers();
        }
        finally
        {
            DrawStamp = 0;
        }
    }

    private void BuildLayers()
    {
        foreach (var layer in _layers)
        {
            layer.Quads.Clear();
            layer.Hits.Clear();
            _spareLayers.Push(layer);
        }

        _layers.Clear();
        _hits.Clear();
        _layerSequence = 0;
        _draw.PixelsPerUnit = CanvasScaling.PixelsPerUnit(_world.Screen);
        _roots.Clear();
        foreach (var canvas in Canvases)
        {
            if (canvas.IsRoot && canvas.IsActiveAndEnabled)
                InsertBySortOrder(canvas);
        }

        foreach (var canvas in _roots)
        {
            var layer = NewLayer(canvas.SortOrder);
            Visit(canvas.Entity, new State(1f, true, null), layer);
        }

        _layers.Sort(
            static (a, b) =>
                a.SortOrder != b.SortOrder
                    ? a.SortOrder.CompareTo(b.SortOrder)
                    : a.Sequence.CompareTo(b.Sequence)
        );
        foreach (var layer in _layers)
            _hits.AddRange(layer.Hits);
    }

    /// <summary>Adds a root canvas after those of the same or a lower sort order, as a stable sort would place it.</summary>
    private void InsertBySortOrder(Canvas canvas)
    {
        var at = _roots.Count;
        while (at > 0 && _roots[at - 1].SortOrder > canvas.SortOrder)
            at--;
        _roots.Insert(at, canvas);
    }

    private Layer NewLayer(int sortOrder)
    {
        var layer = _spareLayers.TryPop(out var spare) ? spare : new Layer();
        layer.SortOrder = sortOrder;
        layer.Sequence = _layerSequence++;
        _layers.Add(layer);
        return layer;
    }

    private void Visit(Entity entity, State state, Layer layer)
    {
        if (!entity.ActiveInHierarchy || entity.IsDestroyPending)
            return;
        var rect = entity.Get<UiRect>();
        if (rect is null)
            return;
        var canvas = entity.Get<Canvas>();
        if (
            canvas is not null
            && !canvas.IsRoot
            && canvas.OverrideSorting
            && canvas.IsActiveAndEnabled
        )
            layer = NewLayer(canvas.SortOrder);
        var group = entity.Get<UiGroup>();
        if (group is not null && group.IsActiveAndEnabled)
        {
            state = state with
            {
                Alpha = state.Alpha * group.Alpha,
                Blocks = state.Blocks && group.BlocksRaycasts,
            };
        }

        var box = rect.WorldBox;
        // By index, as in the layout.
        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.IsActiveAndEnabled)
                continue;
            _draw.Alpha = state.Alpha;
            _draw.Clip = state.Clip;
            _draw.Clear();
            try
            {
                graphic.Populate(_draw);
            }
            catch (Exception ex)
            {
                // One broken graphic costs its own quads, not the frame's UI.
                _world.Faults.Report(ex, graphic, "draw");
                _draw.Clear();
            }

            layer.Quads.AddRange(_draw.Quads);
            if (graphic.RaycastTarget && state.Blocks)
                layer.Hits.Add(new HitItem(graphic, box, state.Clip));
        }

        if (entity.Get<UiMask>() is { IsActiveAndEnabled: true })
            state = state with { Clip = state.Clip is { } clip ? clip.Intersect(box) : box };
        foreach (var child in entity.Transform.Children)
            Visit(child.Entity, state, layer);
    }

    private void Dispatch()
    {
        var input = _world.Input;
        var position = input.PointerPosition;
        _event.Position = position;
        _event.Delta = position - _lastPointer;
        _event.Scroll = 0f;
        _lastPointer = position;

        if (input.PointerDown)
            BeginPress(position);
        else if (input.PointerHeld && _pressTarget is not null)
            MovePress(position);

        if (input.PointerUp)
            EndPress(position);

        if (input.Scroll != 0f)
        {
            var over = HitTest(position);
            var scroll = over is null ? null : FindHandler<IScrollHandler>(over.Entity);
            if (scroll is not null)
            {
                _event.Target = over;
                _event.Scroll = input.Scroll;
                Safe(scroll, static (h, e) => h.OnScroll(e));
            }
        }
    }

    private void BeginPress(Vector2 position)
    {
        var target = HitTest(position);
        _pressOverUi = target is not null;
        _pressTarget = target;
        _dragging = false;
        _event.PressPosition = position;
        _event.Target = target;
        if (target is null)
        {
            _pressHandler = null;
            _clickHandler = null;
            _dragHandler = null;
            return;
        }

        _pressHandler = FindHandler<IPointerPressHandler>(target.Entity);
        _clickHandler = FindHandler<IPointerClickHandler>(target.Entity);
        _dragHandler = FindHandler<IDragHandler>(target.Entity);
        if (_pressHandler is not null)
            Safe(_pressHandler, static (h, e) => h.OnPointerDown(e));
    }

    private void MovePress(Vector2 position)
    {
        if (_dragging)
        {
            if (_event.Delta != Vector2.Zero && IsLive(_dragHandler))
                Safe(_dragHandler!, static (h, e) => h.OnDrag(e));
            return;
        }

        var threshold = DragThreshold * MathF.Max(1f, _world.Screen.Density);
        if (_dragHandler is null || Vector2.Distance(position, _event.PressPosition) < threshold)
            return;
        _dragging = true;
        if (IsLive(_pressHandler))
            Safe(_pressHandler!, static (h, e) => h.OnPointerUp(e));
        _pressHandler = null;
        _clickHandler = null;
        Safe(_dragHandler, static (h, e) => h.OnBeginDrag(e));
        if (IsLive(_dragHandler))
            Safe(_dragHandler, static (h, e) => h.OnDrag(e));
    }

    private void EndPress(Vector2 position)
    {
        if (_dragging)
        {
            if (IsLive(_dragHandler))
                Safe(_dragHandler!, static (h, e) => h.OnEndDrag(e));
        }
        else
        {
            if (IsLive(_pressHandler))
                Safe(_pressHandler!, static (h, e) => h.OnPointerUp(e));
            var over = HitTest(position);
            if (
                over is not null
                && IsLive(_clickHandler)
                && FindHandler<IPointerClickHandler>(over.Entity) == _clickHandler
            )
                Safe(_clickHandler!, static (h, e) => h.OnPointerClick(e));
        }

        _pressTarget = null;
        _pressHandler = null;
        _clickHandler = null;
        _dragHandler = null;
        _dragging = false;
        _pressOverUi = false;
    }

    /// <summary>Calls a handler; a fault in it is reported and the frame's UI goes on.</summary>
    private void Safe<T>(T handler, Action<T, PointerEvent> call)
    {
        try
        {
            call(handler, _event);
        }
        catch (Exception ex)
        {
            _world.Faults.Report(ex, handler, "pointer event");
        }
    }

    private static bool IsLive(object? handler) =>
        handler is Component component && component.IsAlive() && component.IsActiveAndEnabled;

    /// <summary>The first live handler on the entity or one of its parents.</summary>
    private static T? FindHandler<T>(Entity entity)
        where T : class
    {
        for (var t = entity.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.Entity.Components)
            {
                if (
                    component is T handler
                    && component.IsActiveAndEnabled
                    && !component.IsDestroyPending
                )
                    return handler;
            }
        }

        return null;
    }

    private void Emit(DrawList2D overlay)
    {
        overlay.Clear();
        UiBox? currentClip = null;
        var clipIndex = 0;
        foreach (var layer in _layers)
        {
            foreach (var quad in layer.Quads)
            {
                if (quad.Clip != currentClip)
                {
                    currentClip = quad.Clip;
                    clipIndex = quad.Clip is { } c ? overlay.AddClip(c.Min, c.Max) : 0;
                }

                overlay.Add(
                    new Quad2D(
                        quad.Texture,
                        quad.Box.Min,
                        quad.Box.Max,
                        quad.UvMin,
                        quad.UvMax,
                        quad.Tint,
                        clipIndex
                    )
                );
            }
        }
    }

    private readonly record struct State(float Alpha, bool Blocks, UiBox? Clip);

    private readonly record struct HitItem(Graphic Graphic, UiBox Box, UiBox? Clip);

    private sealed class Layer
    {
        public int SortOrder { get; set; }
        public int Sequence { get; set; }
        public List<UiDrawContext.UiQuad> Quads { get; } = [];
        public List<HitItem> Hits { get; } = [];
    }
}
