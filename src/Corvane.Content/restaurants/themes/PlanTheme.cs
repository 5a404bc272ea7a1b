namespace Corvane.Content.Restaurants.Themes;

/// <summary>
/// A restaurant's look beyond its plan: the floor theme its zones are laid with (a zone may name its own), its wall
/// theme and its street.
/// </summary>
public sealed class PlanTheme
{
    /// <summary>The streets a restaurant can stand on.</summary>
    public static readonly HashSet<string> Streets = ["City", "Beach", "Mountain", "Harbor"];

    /// <summary>The floor theme of zones that name none, a <see cref="GroundType"/> name.</summary>
    public string Ground { get; set; } = nameof(GroundType.Yellow_Caro);

    /// <summary>The wall theme, a <see cref="WallType"/> name.</summary>
    public string Wall { get; set; } = nameof(WallType.Red);

    /// <summary>What lies outside: "City", "Beach", "Mountain" or "Harbor".</summary>
    public string Street { get; set; } = "City";

    /// <summary>Refuses a theme that names no theme or street, or a zone that pieces cannot cover.</summary>
    public void Check(string file, IReadOnlyList<FloorZone> zones)
    {
        if (!Enum.TryParse<GroundType>(Ground, out _))
            throw new InvalidDataException($"{file}: Theme.Ground '{Ground}' is no floor theme.");
        if (!Enum.TryParse<WallType>(Wall, out _))
            throw new InvalidDataException($"{file}: Theme.Wall '{Wall}' is no wall theme.");
        if (!Streets.Contains(Street))
            throw new InvalidDataException($"{file}: Theme.Street '{Street}' is no street.");
        for (var i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            if (zone.Ground.Length > 0 && !Enum.TryParse<GroundType>(zone.Ground, out _))
                throw new InvalidDataException(
                    $"{file}: Zones[{i}] ground '{zone.Ground}' is no floor theme."
                );
            if (!Whole(zone.X) || !Whole(zone.Z) || !Whole(zone.Width) || !Whole(zone.Depth))
                throw new InvalidDataException(
                    $"{file}: Zones[{i}] must lie on whole metres to be laid with floor pieces."
                );
        }
    }

    /// <summary>The floor theme of a zone.</summary>
    public GroundType GroundOf(FloorZone zone) =>
        Enum.Parse<GroundType>(zone.Ground.Length > 0 ? zone.Ground : Ground);

    /// <summary>The wall theme.</summary>
    public WallType WallType => Enum.Parse<WallType>(Wall);

    private static bool Whole(float value) => MathF.Abs(value - MathF.Round(value)) < 0.001f;
}
