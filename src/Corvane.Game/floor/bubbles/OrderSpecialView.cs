using System.Globalization;

namespace Corvane;

/// <summary>A row of a special order: served and required, as "2/5".</summary>
public sealed class OrderSpecialView : OrderView
{
    /// <inheritdoc/>
    public override void UpdateCount(Order order) =>
        SetCount(
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", order.current, order.required)
        );
}
