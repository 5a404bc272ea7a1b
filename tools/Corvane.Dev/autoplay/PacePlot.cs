/*
 * Turns a run's minute rows into an SVG line chart. `Run` parses the file with `Read`, passes the
 * samples to `Svg`, writes the text out and reports the result; nothing is kept between calls.
 * `Svg` first fixes the scales from the largest minute and level, then appends the background,
 * grid, lines and rings in that order, since later SVG elements paint over earlier ones. Samples
 * must be in time order, because both the line stretches and the rings come from comparing
 * neighbours.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Corvane.Dev.Common;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Draws a run's restaurant level against game time as a small SVG picture: one coloured line for each restaurant,
/// drawn while the bot plays there, with the hours along the bottom and the levels up the side.
/// </summary>
internal static class PacePlot
{
    /// <summary>One sample of the run.</summary>
    public readonly record struct Point(
        double Minute,
        int Slot,
        int Level,
        bool InRestaurant,
        int Finished
    );

    /// <summary>
    /// Must stay equal to the prefix `PaceLog` tests, or the samples counted as restaurant play
    /// here differ from those it timed.
    /// </summary>
    private const string RestaurantScenePrefix = "Map";
    /// <summary>
    /// Sizes are in pixels. The margins leave a plot area of 900 - 60 - 150 = 690 by 420 - 40 - 50
    /// = 330; the wide right margin holds the legend.
    /// </summary>
    private const int Width = 900;
    private const int Height = 420;
    private const int Left = 60;
    private const int Right = 150;
    private const int Top = 40;
    private const int Bottom = 50;

    /// <summary>
    /// Picked by slot modulo the array's length, so slot 5 gets the colour of slot 0 again.
    /// </summary>
    private static readonly string[] s_colours =
    [
        "#E2574C",
        "#F2A93B",
        "#3FA9F5",
        "#4CAF50",
        "#9C6ADE",
    ];

    /// <summary>Reads the minute rows that <c>autoplay --log</c> wrote.</summary>
    public static List<Point> Read(string csv)
    {
        var points = new List<Point>();
        foreach (var line in File.ReadLines(csv).Skip(1))
        {
            var cells = line.Split(',');
            // A blank or cut-off line is passed over, but a cell that is no number makes the parse
            // throw.
            if (cells.Length < 4)
                continue;
            // Cell positions follow `PaceLog.Header`, so a column moved there must move here. Rows
            // with fewer than seven cells count as 0 finished, which draws no ring.
            points.Add(
                new Point(
                    double.Parse(cells[0], CultureInfo.InvariantCulture),
                    int.Parse(cells[2], CultureInfo.InvariantCulture),
                    int.Parse(cells[3], CultureInfo.InvariantCulture),
                    cells[1].StartsWith(RestaurantScenePrefix, StringComparison.Ordinal),
                    cells.Length > 6 ? int.Parse(cells[6], CultureInfo.InvariantCulture) : 0
                )
            );
        }

        return points;
    }

    /// <summary>Draws the rows of <paramref name="csv"/> into <paramref name="svg"/>; 0 when done.</summary>
    public static int Run(string csv, string svg, string title)
    {
        var points = Read(csv);
        File.WriteAllText(svg, Svg(points, title));
        Report.Progress($"Plotted {points.Count} minutes into {svg}.");
        Report.Result(
            new JsonObject
            {
                ["command"] = "plot",
                ["minutes"] = points.Count,
                ["out"] = svg,
            }
        );
        return 0;
    }

    /// <summary>The picture of the samples, titled <paramref name="title"/>.</summary>
    public static string Svg(IReadOnlyList<Point> points, string title)
    {
        // `Max` throws on an empty list, hence the count checks. The lower bounds keep the
        // divisors below above zero, so a run without samples still gives an empty grid.
        var minutes = Math.Max(points.Count == 0 ? 0 : points.Max(p => p.Minute), 1);
        // Rounded up so that the axis ends on a whole hour: 130 minutes give 3 hours.
        var hours = Math.Max(1, (int)Math.Ceiling(minutes / 60.0));
        var levels = Math.Max(10, points.Count == 0 ? 0 : points.Max(p => p.Level));
        var plotWidth = Width - Left - Right;
        var plotHeight = Height - Top - Bottom;
        // Over 3 hours, minute 90 lands at 60 + 90 / 180 * 690 = 405.
        double X(double minute) => Left + minute / (hours * 60.0) * plotWidth;
        // SVG's y grows downwards, so the height is subtracted: of 10 levels, level 0 lies at 370
        // and level 5 at 205. The cast prevents integer division.
        double Y(int level) => Top + plotHeight - (double)level / levels * plotHeight;

        var svg = new StringBuilder();
        svg.Append(
            Invariant(
                $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\" font-family=\"sans-serif\" font-size=\"13\">\n"
            )
        );
        svg.Append(Invariant($"<rect width=\"{Width}\" height=\"{Height}\" fill=\"#FFF8EE\"/>\n"));
        svg.Append(
            Invariant(
                $"<text x=\"{Left}\" y=\"24\" font-size=\"16\" font-weight=\"bold\" fill=\"#33283F\">{Escape(title)}</text>\n"
            )
        );
        // Wider steps keep the labels apart. With 23 levels the last grid line is 20, though the
        // scale still reaches 23.
        var levelStep = levels <= 12 ? 1 : 5;
        for (var level = 0; level <= levels; level += levelStep)
        {
            var y = Y(level);
            svg.Append(
                Invariant(
                    $"<line x1=\"{Left}\" y1=\"{y:0.#}\" x2=\"{Left + plotWidth}\" y2=\"{y:0.#}\" stroke=\"#E8DCCB\"/>\n"
                )
            );
            svg.Append(
                Invariant(
                    $"<text x=\"{Left - 8}\" y=\"{y + 4:0.#}\" text-anchor=\"end\" fill=\"#6B5E55\">{level}</text>\n"
                )
            );
        }

        var hourStep = hours <= 12 ? 1 : 2;
        for (var hour = 0; hour <= hours; hour += hourStep)
        {
            var x = X(hour * 60.0);
            svg.Append(
                Invariant(
                    $"<line x1=\"{x:0.#}\" y1=\"{Top}\" x2=\"{x:0.#}\" y2=\"{Top + plotHeight}\" stroke=\"#E8DCCB\"/>\n"
                )
            );
            svg.Append(
                Invariant(
                    $"<text x=\"{x:0.#}\" y=\"{Top + plotHeight + 18}\" text-anchor=\"middle\" fill=\"#6B5E55\">{hour} h</text>\n"
                )
            );
        }

        svg.Append(
            Invariant(
                $"<text x=\"{Left + plotWidth / 2}\" y=\"{Height - 10}\" text-anchor=\"middle\" fill=\"#33283F\">game time</text>\n"
            )
        );
        svg.Append(
            Invariant(
                $"<text x=\"16\" y=\"{Top + plotHeight / 2}\" text-anchor=\"middle\" fill=\"#33283F\" transform=\"rotate(-90 16 {Top + plotHeight / 2})\">level</text>\n"
            )
        );

        // Slots seen only off the floor get no line and no legend row. The sorted position sets
        // the legend row, the slot itself the colour.
        var played = points
            .Where(p => p.InRestaurant)
            .Select(p => p.Slot)
            .Distinct()
            .Order()
            .ToList();
        for (var row = 0; row < played.Count; row++)
        {
            var slot = played[row];
            var colour = s_colours[slot % s_colours.Length];
            // Each stretch is a path of its own, so time spent elsewhere leaves a gap instead of a
            // joining line.
            foreach (var stretch in Stretches(points, slot))
            {
                // On a scale of 1 hour and 10 levels, level 0 at minute 0 and level 1 at minute 1
                // give "60 370 L 71.5 337".
                var line = string.Join(
                    " L ",
                    stretch.Select(p => Invariant($"{X(p.Minute):0.#} {Y(p.Level):0.#}"))
                );
                svg.Append(
                    Invariant(
                        $"<path d=\"M {line}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"2.5\" stroke-linejoin=\"round\"/>\n"
                    )
                );
            }

            var legendY = Top + 10 + row * 22;
            svg.Append(
                Invariant(
                    $"<rect x=\"{Left + plotWidth + 16}\" y=\"{legendY - 9}\" width=\"18\" height=\"4\" fill=\"{colour}\"/>\n"
                )
            );
            svg.Append(
                Invariant(
                    $"<text x=\"{Left + plotWidth + 40}\" y=\"{legendY - 3}\" fill=\"#33283F\">restaurant {slot + 1}</text>\n"
                )
            );
        }

        // A ring where a restaurant is finished (its last level full), on the line of the one played then.
        for (var i = 1; i < points.Count; i++)
        {
            // `Finished` is a running total, so totals 0, 0, 1 put one ring at the third sample.
            // The first sample has no predecessor to compare with.
            if (points[i].Finished <= points[i - 1].Finished)
                continue;
            // By the time the total rises the player may have left, so the earlier sample is
            // preferred if it was on a floor.
            var at = points[i - 1].InRestaurant ? points[i - 1] : points[i];
            svg.Append(
                Invariant(
                    $"<circle cx=\"{X(at.Minute):0.#}\" cy=\"{Y(at.Level):0.#}\" r=\"6\" fill=\"none\" stroke=\"#33283F\" stroke-width=\"2\"/>\n"
                )
            );
        }

        // One row below the last restaurant: with two played, 40 + 10 + 44 = 94.
        var ringY = Top + 10 + played.Count * 22;
        svg.Append(
            Invariant(
                $"<circle cx=\"{Left + plotWidth + 25}\" cy=\"{ringY - 7}\" r=\"6\" fill=\"none\" stroke=\"#33283F\" stroke-width=\"2\"/>\n"
            )
        );
        svg.Append(
            Invariant(
                $"<text x=\"{Left + plotWidth + 40}\" y=\"{ringY - 3}\" fill=\"#33283F\">finished</text>\n"
            )
        );
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    /// <summary>The runs of samples taken on one restaurant's floor, each unbroken by a trip elsewhere.</summary>
    private static IEnumerable<List<Point>> Stretches(IReadOnlyList<Point> points, int slot)
    {
        var stretch = new List<Point>();
        foreach (var point in points)
        {
            if (point.InRestaurant && point.Slot == slot)
            {
                stretch.Add(point);
                continue;
            }

            if (stretch.Count > 0)
                yield return stretch;
            // A new list, not `Clear`, because the one just yielded now belongs to the caller.
            stretch = [];
        }

        // A run that ends on this floor has no later sample to close its last stretch.
        if (stretch.Count > 0)
            yield return stretch;
    }

    /// <summary>
    /// The ampersand goes first; otherwise the "&amp;lt;" made from "&lt;" would itself become
    /// "&amp;amp;lt;".
    /// </summary>
    private static string Escape(string text) =>
        text.Replace("&", "&amp;", StringComparison.Ordinal)
            .Replace("<", "&lt;", StringComparison.Ordinal)
            .Replace(">", "&gt;", StringComparison.Ordinal);

    /// <summary>
    /// Taking a `FormattableString` delays formatting until the culture is set; a decimal comma, as
    /// in "71,5", would spoil the coordinates.
    /// </summary>
    private static string Invariant(FormattableString text) =>
        text.ToString(CultureInfo.InvariantCulture);
}
