using System.Globalization;

namespace Corvane.Content.Restaurants;

/// <summary>A building a level waits for, read from "id" (its first level) or "id:level".</summary>
public readonly record struct PlanRequirement(string Id, int Level)
{
    /// <summary>Reads a requirement; false for an empty id or a level that is not a whole number of 1 or more.</summary>
    public static bool TryParse(string text, out PlanRequirement requirement)
    {
        requirement = default;
        var cut = text.LastIndexOf(':');
        var id = cut < 0 ? text : text[..cut];
        var level = 1;
        if (
            cut >= 0
            && !int.TryParse(
                text[(cut + 1)..],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out level
            )
        )
            return false;
        if (id.Length == 0 || level < 1)
            return false;
        requirement = new PlanRequirement(id, level);
        return true;
    }
}
