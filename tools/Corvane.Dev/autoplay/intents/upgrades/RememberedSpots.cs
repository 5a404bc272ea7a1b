using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// The floor spots of some kinds that the bot has seen, with where each stands, so that it can walk back to one that
/// the camera no longer shows. A spot that has left the scene is forgotten.
/// </summary>
internal sealed class RememberedSpots(IReadOnlySet<UpgradeType> kinds)
{
    private readonly Dictionary<UpgradeObject, Vector3> _known = [];

    /// <summary>The spots remembered, each with its place on the floor.</summary>
    public IReadOnlyDictionary<UpgradeObject, Vector3> Known => _known;

    /// <summary>Adds the spots of the kinds that the floor shows now and forgets those that are gone.</summary>
    public void Look(FloorView floor)
    {
        foreach (var (seen, at, _) in floor.Spots)
        {
            if (kinds.Contains(seen.UpgradeType))
                _known[seen] = at;
        }

        foreach (var gone in _known.Keys.Where(s => !s.IsAlive()).ToList())
            _known.Remove(gone);
    }
}
