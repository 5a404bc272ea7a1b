using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// The speech bubble over a customer: one row per open order, centred and growing with their number, always facing
/// the camera. It hides itself when every order is served.
/// </summary>
public class OrdersScript : Component
{
    /// <summary>Seconds of the pop-in.</summary>
    public const float PopSeconds = 1f;

    private readonly List<OrderView> _orderViews = [];
    private float _positionY;
    private float _originSizeY;
    private float _originPosY;
    private bool _isCompleted;
    private bool _isDestroyed;

    /// <summary>The background; its local y scale is its height.</summary>
    public required Transform Background { get; init; }

    /// <summary>The rows; row 0 belongs to the bubble and further rows are made like it.</summary>
    public required IEnumerable<OrderView> OrderViews
    {
        get => _orderViews;
        init => _orderViews.AddRange(value);
    }

    /// <summary>Makes a further row under the bubble, like row 0.</summary>
    public Func<Entity, OrderView>? NewRow { get; init; }

    /// <summary>Mirrors the background.</summary>
    public Action<bool>? FlipBackground { get; init; }

    private float _orderSize = 0.8f;

    /// <summary>Vertical pitch between rows.</summary>
    public float OrderSize
    {
        get => _orderSize;
        init => _orderSize = value;
    }

    /// <summary>True when the last <see cref="Show"/> found no open order.</summary>
    public bool IsCompleted => _isCompleted;

    /// <summary>The rows, shown and hidden.</summary>
    public IReadOnlyList<OrderView> Rows => _orderViews;

    /// <summary>Mirrors the background horizontally.</summary>
    public bool FlipX
    {
        set => FlipBackground?.Invoke(value);
    }

    /// <summary>Records the layout as built: the bubble's height, the background's height and row 0's height.</summary>
    public void Init()
    {
        _positionY = Transform.LocalPosition.Y;
        _originSizeY = Background.LocalScale.Y;
        _originPosY = _orderViews.Count > 0 ? _orderViews[0].Transform.LocalPosition.Y : 0f;
    }

    /// <summary>Lays the bubble out for a list of orders: one centred row per open order.</summary>
    public virtual void Show(List<Order> orders)
    {
        if (_isDestroyed || !Entity.IsAlive())
            return;
        if (!Entity.ActiveSelf)
            Entity.SetActive(true);
        var open = 0;
        for (var i = 0; i < orders.Count; i++)
        {
            var order = orders[i];
            if (i < _orderViews.Count)
            {
                _orderViews[i].Show(order);
                if (order.current < order.required)
                    open++;
                continue;
            }

            // A row made for an order beyond the rows counts as open, served or not.
            open++;
            if (NewRow is null)
                continue;
            var row = NewRow(Entity);
            row.Show(order);
            _orderViews.Add(row);
        }

        for (var i = orders.Count; i < _orderViews.Count; i++)
            _orderViews[i].Entity.SetActive(false);
        var span = OrderSize * (open - 1);
        var y = _originPosY + span / 2f;
        foreach (var row in _orderViews)
        {
            if (!row.Entity.ActiveSelf)
                continue;
            row.Transform.LocalPosition = new Vector3(0f, y, 0f);
            y -= OrderSize;
        }

        var scale = Background.LocalScale;
        Background.LocalScale = scale with { Y = _originSizeY + span };
        Transform.LocalPosition = Transform.LocalPosition with { Y = _positionY + span };
        _isCompleted = open == 0;
        if (_isCompleted)
            Entity.SetActive(false);
    }

    /// <summary>The pop-in: from nothing to full size with an elastic ease.</summary>
    public void RotateFromCamera()
    {
        Transform.LocalScale = Vector3.Zero;
        Tween.Scale(Transform, 1f, PopSeconds).Ease(Ease.OutElastic);
    }

    protected override void OnFirstFrame() => RotateFromCamera();

    protected override void OnLateUpdate()
    {
        var camera = Camera.Main;
        if (camera is not null)
            Transform.Rotation = camera.Transform.LocalRotation;
    }

    protected override void OnDestroyed()
    {
        _isDestroyed = true;
        Tween.Kill(Transform);
    }
}
