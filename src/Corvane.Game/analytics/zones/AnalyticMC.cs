using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The trigger volume that follows the player and remembers the building zones it is in, so that "game_back" can name
/// the nearest building when the app returns to the foreground.
/// </summary>
public sealed class AnalyticMC : Component
{
    private const string NotDefined = "not_define";

    private static readonly WorldScoped<Holder> s_instance = new(() => new Holder());

    private sealed class Holder
    {
        public AnalyticMC? Value;
    }

    /// <summary>The player's transform, which the volume follows.</summary>
    public Transform? _player;

    private readonly List<Transform> _trans = [];
    private readonly List<float> _distances = [];
    private int _index;

    /// <summary>The live volume, or none.</summary>
    public static AnalyticMC? Instance => s_instance.Value.Value.OrNone();

    protected override void OnCreate() => s_instance.Value.Value = this;

    protected override void OnLateUpdate()
    {
        ZoneFollow.Follow(Transform, _player);
        if (_trans.Count == 0)
            return;
        _index = (_index + 1) % _trans.Count;
        _distances[_index] = DistanceTo(_trans[_index]);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        _trans.Add(other.Transform);
        _distances.Add(DistanceTo(other.Transform));
    }

    protected override void OnTriggerExit(Collider other)
    {
        var at = _trans.IndexOf(other.Transform);
        if (at < 0)
            return;
        _trans.RemoveAt(at);
        _distances.RemoveAt(at);
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            AnalyticGameplay.GameBack(GetLocation());
    }

    /// <summary>The saving id of the nearest building zone, or "not_define".</summary>
    public string GetLocation()
    {
        if (_trans.Count == 0)
            return NotDefined;
        var nearest = 0;
        for (var i = 1; i < _distances.Count; i++)
        {
            if (_distances[i] < _distances[nearest])
                nearest = i;
        }

        return _trans[nearest].Parent?.Entity.Get<UpgradableScript>() is { } upgradable
            ? upgradable.SavingID
            : NotDefined;
    }

    private float DistanceTo(Transform other) =>
        System.Numerics.Vector3.DistanceSquared(Transform.Position, other.Position);
}
