using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Lets only one of its spawners hold a live area at a time and hands the turn round robin; the members share one
/// timer, so a member that has reached its cap holds the whole group until its period ends.
/// </summary>
public sealed class BoosterGroupManager : Component
{
    /// <summary>The member spawners.</summary>
    public required BoosterAreaSpawner[] _spawners;

    private int _lastIndex = -1;

    /// <summary>The member that got the last turn, -1 before the first.</summary>
    public int LastIndex => _lastIndex;

    protected override void OnCreate()
    {
        foreach (var spawner in _spawners)
        {
            spawner.CanSpawnByGroup = false;
            spawner.onBoosterSpawned += OnShared;
            spawner.onBoosterApplied += OnShared;
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var spawner in _spawners)
        {
            spawner.onBoosterSpawned -= OnShared;
            spawner.onBoosterApplied -= OnShared;
        }
    }

    protected override void OnUpdate()
    {
        foreach (var spawner in _spawners)
        {
            if (
                spawner.SelfConditionReady
                && (spawner.Spawned || spawner.CanSpawnByGroup || !spawner.ReadyToSpawnByGroup)
            )
                return;
        }

        var n = _spawners.Length;
        for (var i = 1; i <= n; i++)
        {
            var idx = ((_lastIndex + i) % n + n) % n;
            var member = _spawners[idx];
            if (!member.ReadyToSpawnByGroup)
                continue;
            member.SpawnerData.CurrentInterval = 0f;
            member.CanSpawnByGroup = true;
            _lastIndex = idx;
            return;
        }
    }

    private void OnShared(BoosterAreaSpawner source)
    {
        foreach (var spawner in _spawners)
        {
            spawner.CanSpawnByGroup = false;
            if (spawner != source)
                spawner.SpawnerData.CurrentInterval = source.SpawnerData.CurrentInterval;
        }
    }
}
