using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Tutorials;

/// <summary>
/// The restroom scene's stand-in for guests, who are not there: once the restroom stands, its first stand is used up,
/// so that there is paper to fill.
/// </summary>
public sealed class StageGuests : Component
{
    protected override void OnUpdate()
    {
        if (GlobalValues.restrooms.Count == 0 || GlobalValues.restrooms[0] is not { } restroom)
            return;
        if (restroom.StandObjs.FirstOrDefault() is { } stand)
        {
            stand.CountUsage = stand.MaxCountUsage;
            stand.CheckStandUsage();
        }

        World.Destroy(this);
    }
}
