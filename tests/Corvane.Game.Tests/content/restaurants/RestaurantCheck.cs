using System.Globalization;
using System.Numerics;
using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Assets;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>
/// What a restaurant scene must hold before anyone plays it: requirement tables that can be met, a level design that
/// can be played through, every model key registered, saving ids used once, and every service point reachable on
/// foot from the door.
/// </summary>
internal static class RestaurantCheck
{
    // A walker stops this close to a point it is sent to: the seat beside a chair, the slot before a counter.
    private const float Reach = 0.8f;

    /// <summary>The tables and level design of a scene: cycles, costs, and each tier played with free options.</summary>
    public static List<string> Design(World world, LevelDesignScriptableData design)
    {
        var states = world.FindAll<UpgradeStateScript>(includeInactive: true);
        var problems = new List<string>(RequirementCheck.Check(states));
        for (var tier = 0; tier < design.maxLevels.Length; tier++)
        {
            foreach (var problem in LevelDesignCheck.Check(design, states, tier))
                problems.Add($"tier {tier}: {problem}");
        }

        return problems;
    }

    /// <summary>Model keys of every building level that the world's assets do not know.</summary>
    public static List<string> MissingAssets(World world)
    {
        var assets = AssetRegistry.Of(world);
        var problems = new List<string>();
        foreach (var building in world.FindAll<BuildingScript>(includeInactive: true))
        {
            for (var level = 0; level < building.LevelData.Length; level++)
            {
                foreach (var option in building.LevelData[level].assets)
                {
                    if (!assets.Has(option.assetRef.Key))
                        problems.Add(
                            $"{building.SavingID} level {level}: no asset '{option.assetRef.Key}'"
                        );
                }
            }
        }

        return problems;
    }

    /// <summary>
    /// Model choices whose card would show no picture of its own: every option of a level that offers two or more
    /// must name a drawn icon, or the card falls back to a plain star.
    /// </summary>
    public static List<string> ChoicesWithoutPictures(World world)
    {
        var problems = new List<string>();
        foreach (var building in world.FindAll<BuildingScript>(includeInactive: true))
        {
            for (var level = 0; level < building.LevelData.Length; level++)
            {
                var options = building.LevelData[level].assets;
                if (options.Length < 2)
                    continue;
                for (var i = 0; i < options.Length; i++)
                {
                    if (!Icons.All.Contains(options[i].icon))
                        problems.Add(
                            $"{building.SavingID} level {level} option {i}: no icon '{options[i].icon}'"
                        );
                }
            }
        }

        return problems;
    }

    /// <summary>Saving ids that more than one upgradable, or more than one cash pile, answers to.</summary>
    public static List<string> RepeatedIds(World world)
    {
        var problems = new List<string>();
        var upgradables = world
            .FindAll<UpgradableScript>(includeInactive: true)
            .Select(u => u.SavingID);
        var piles = world
            .FindAll<MoneyArea>(includeInactive: true)
            .Select(p => p.ID)
            .Where(id => id.Length > 0);
        foreach (var (what, ids) in new[] { ("upgradable", upgradables), ("cash pile", piles) })
        {
            foreach (var repeated in ids.GroupBy(id => id).Where(g => g.Count() > 1))
                problems.Add($"{what} id '{repeated.Key}' is used {repeated.Count()} times");
        }

        return problems;
    }

    /// <summary>
    /// Service points that a walker from the door cannot get to: seats and their cleaning zones, food slots, cash
    /// piles, the desk's queue places, the shelf, kitchen counters and trash boxes.
    /// </summary>
    public static List<string> Unreachable(World world, Vector3 door)
    {
        var surface = NavSurface.Of(world);
        surface.Rebuild();
        var problems = new List<string>();
        var corners = new List<Vector3>();
        foreach (var (name, point) in ServicePoints(world))
        {
            var arrived =
                surface.FindPath(door, point, corners)
                && Flat(corners[^1] - point).Length() <= Reach;
            if (!arrived)
                problems.Add(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0} at ({1:0.0}, {2:0.0}) cannot be reached from the door",
                        name,
                        point.X,
                        point.Z
                    )
                );
        }

        return problems;
    }

    /// <summary>The service points a walker is sent to, by name.</summary>
    public static IEnumerable<(string Name, Vector3 Point)> ServicePoints(World world)
    {
        foreach (var table in world.FindAll<TableObject>(includeInactive: true))
        {
            var id = table.TableBuildingScript?.SavingID ?? table.Entity.Name;
            for (var i = 0; i < table.Seats.Count; i++)
                yield return ($"{id} seat {i}", table.Seats[i].Position);
            foreach (var zone in table.CleaningTriggers)
                yield return ($"{id} cleaning zone", zone.Transform.Position);
            foreach (var slot in table.DropSlots)
                yield return ($"{id} food slot", slot.Transform.Position);
            if (table.MoneyArea is { } pile)
                yield return ($"{id} cash pile", pile.Transform.Position);
        }

        foreach (var desk in world.FindAll<ReceptionManager>(includeInactive: true))
        {
            for (var row = 0; row < desk.PointTransforms.Count; row++)
            {
                var front = desk.PointTransforms[row].Position;
                for (var place = 0; place < RemoteConfig.Current.ReceptionQueueSize; place++)
                    yield return ($"queue {row} place {place}", front + desk.Step * place);
            }

            if (desk.TransformTrigger is { } zone)
                yield return ("desk zone", zone.Position);
            yield return ("desk cash pile", desk.MoneyArea.Transform.Position);
            yield return ("food shelf", desk.FoodShelf.TableContainer.Transform.Position);
        }

        foreach (var kitchen in world.FindAll<KitchenObject>(includeInactive: true))
        {
            yield return ($"{kitchen.Id} counter", kitchen.Spawner.Transform.Position);
            if (kitchen.PickPoint is { } pick)
                yield return ($"{kitchen.Id} pick point", pick.Position);
        }

        foreach (var trash in world.FindAll<TrashBoxScript>(includeInactive: true))
            yield return ("trash box", trash.Transform.Position);

        // Wine bars and restrooms: the line, each stand and the place its supply is brought to.
        foreach (var stands in world.FindAll<RestroomObject>(includeInactive: true))
        {
            var kind = stands.Entity.Name;
            var line = stands.WaitingLine;
            for (var place = 0; place < line.MaxCount; place++)
                yield return (
                    $"{kind} line place {place}",
                    line.OriginPoint.Position + line.Step * place
                );
            for (var i = 0; i < stands.StandObjs.Count; i++)
            {
                var stand = stands.StandObjs[i];
                yield return ($"{kind} stand {i}", stand.Stand.Position);
                if (stand.RefillArea is { } refill)
                    yield return ($"{kind} stand {i} refill area", refill.Transform.Position);
            }

            if (stands.MoneyArea is { } pile)
                yield return ($"{kind} cash pile", pile.Transform.Position);
        }

        // Every place a staff member is sent to: seats, the shelf, refill areas, the bar's goblet places.
        foreach (var objective in world.FindAll<CarryObjective>(includeInactive: true))
        {
            if (objective.ServePoint is { } serve)
                yield return ($"{objective.Entity.Name} serve point", serve.Position);
            if (objective.Producer is { } producer)
                yield return ($"{objective.Entity.Name} source", producer.Transform.Position);
        }

        foreach (var store in world.FindAll<WarehouseObject>(includeInactive: true))
            yield return ($"{store.Entity.Name} pick point", store.PickPoint.Position);
        foreach (var hr in world.FindAll<HRObject>(includeInactive: true))
            yield return ("HR desk zone", hr.Transform.Position);
        foreach (var post in world.FindAll<StaffManager>(includeInactive: true))
            yield return ($"{post.SavingID} post", post.Transform.Position);
    }

    /// <summary>
    /// Pieces of the finished restaurant that stand in each other: the solid footprint of one building, prop or floor
    /// object over another's, or two pay-in spots sharing floor, where one step would pay into both, or a spot on the
    /// shelf's slot, where stocking would pay.
    /// </summary>
    public static List<string> Overlaps(World world, string rootName)
    {
        var solids = new List<(string Owner, Box Box)>();
        foreach (var obstacle in world.FindAll<NavObstacle>())
        {
            var owner = OwnerOf(obstacle.Entity, rootName);
            if (owner is not null)
                solids.Add((owner, Box.Of(obstacle.Transform, obstacle.Center, obstacle.Size)));
        }

        var spots = world
            .FindAll<UpgradeObject>(includeInactive: true)
            .Select(spot =>
                (
                    Owner: spot.Entity.Name,
                    Box: Box.Of(
                        spot.Transform,
                        Vector3.Zero,
                        new Vector3(UpgradeSpotPrefab.Side, 0f, UpgradeSpotPrefab.Side)
                    )
                )
            )
            .ToList();
        // Stocking the shelf must not pay into a spot on the way.
        var shelfSlots = world
            .FindAll<FoodShelfScript>(includeInactive: true)
            .Select(shelf => shelf.TableContainer.BoxCollider)
            .OfType<BoxCollider>()
            .Select(slot => Box.Of(slot.Transform, Vector3.Zero, slot.Size))
            .ToList();

        var problems = new List<string>();
        for (var i = 0; i < solids.Count; i++)
        {
            for (var j = i + 1; j < solids.Count; j++)
            {
                if (solids[i].Owner != solids[j].Owner && solids[i].Box.Overlaps(solids[j].Box))
                    problems.Add($"{solids[i].Owner} overlaps {solids[j].Owner}");
            }
        }

        for (var i = 0; i < spots.Count; i++)
        {
            for (var j = i + 1; j < spots.Count; j++)
            {
                if (spots[i].Box.Overlaps(spots[j].Box))
                    problems.Add($"{spots[i].Owner} overlaps {spots[j].Owner}");
            }
        }

        foreach (var spot in spots)
        {
            if (shelfSlots.Any(slot => slot.Overlaps(spot.Box)))
                problems.Add($"{spot.Owner} overlaps the shelf's slot");
        }

        return [.. problems.Distinct()];
    }

    // The piece of the restaurant an entity belongs to: its ancestor right under the restaurant's root.
    private static string? OwnerOf(Entity entity, string rootName)
    {
        for (var at = entity.Transform; at.Parent is { } parent; at = parent)
        {
            if (parent.Parent is null)
                return parent.Entity.Name == rootName ? at.Entity.Name : null;
        }

        return null;
    }

    // A footprint on the floor as the rectangle it covers; the plans turn buildings by quarter turns only.
    private readonly record struct Box(float MinX, float MinZ, float MaxX, float MaxZ)
    {
        // Pieces that merely touch, or meet by a hair, do not stand in each other.
        private const float Slack = 0.05f;

        public static Box Of(Transform transform, Vector3 center, Vector3 size)
        {
            var (minX, minZ, maxX, maxZ) = (
                float.MaxValue,
                float.MaxValue,
                float.MinValue,
                float.MinValue
            );
            foreach (var (dx, dz) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
            {
                var corner = transform.TransformPoint(
                    center + new Vector3(dx * size.X / 2f, 0f, dz * size.Z / 2f)
                );
                (minX, maxX) = (Math.Min(minX, corner.X), Math.Max(maxX, corner.X));
                (minZ, maxZ) = (Math.Min(minZ, corner.Z), Math.Max(maxZ, corner.Z));
            }

            return new Box(minX, minZ, maxX, maxZ);
        }

        public bool Overlaps(Box other) =>
            MinX < other.MaxX - Slack
            && other.MinX < MaxX - Slack
            && MinZ < other.MaxZ - Slack
            && other.MinZ < MaxZ - Slack;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
