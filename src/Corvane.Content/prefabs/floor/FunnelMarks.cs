using Corvane.Content.Restaurants;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Floor;

/// <summary>The funnel events that the floor's own moments send, each through a one-shot marker on its building.</summary>
public static class FunnelMarks
{
    /// <summary>Sent when a restaurant's second kitchen opens, the second dish on its menu.</summary>
    public const string SecondFood = "FTUE5_unlock_second_food";

    /// <summary>Places the markers of a restaurant's buildings.</summary>
    public static void Build(Entity root, RestaurantPlan plan)
    {
        var second = plan
            .Buildings.Where(b => b.Kind == PlanBuilding.Kitchen)
            .Skip(1)
            .FirstOrDefault();
        if (
            second is null
            || root.Transform.Find(second.Id)?.Entity.Get<BuildingScript>() is not { } kitchen
        )
            return;
        var mark = kitchen.Entity.Add(new FireFTUEScript { _event = SecondFood });
        kitchen.onModelCompleted += built =>
        {
            if (built.Level > 0 && mark.IsAlive())
                mark.FireEvent();
        };
    }
}
