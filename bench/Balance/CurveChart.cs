/*
 * Write builds the picture in one StringBuilder: a white canvas, two panels over the same level
 * axis, then the legend. Panel draws either measure, as the selector passed to it picks the win
 * rate or the health left from a point, and it scales values from 0 to 1. SVG paints later
 * elements over earlier ones, so the order of the appends matters: boss shading first, then frame
 * and grid, and the curves last.
 */
using System.Globalization;
using System.Text;

namespace DeadlineDrive.Bench.Balance;

/// <summary>The difficulty curve as an SVG picture: win rate above and health left below, per level, a line per policy and profile, boss levels shaded.</summary>
internal static class CurveChart
{
    private const int Left = 60;
    private const int PanelWidth = 1100;
    private const int PanelHeight = 260;
    private const int Gap = 60;
    private const int Top = 40;
    /// <summary>
    /// Indexed by a curve's place in the list, in the legend and in both panels alike, so a line
    /// matches its legend entry; a fifth curve would reuse the first colour.
    /// </summary>
    private static readonly string[] _colours = ["#d9534f", "#f0ad4e", "#5bc0de", "#2e7d32"];

    public static string Write(List<LevelCurve> curves, int firstLevel, int lastLevel)
    {
        var svg = new StringBuilder();
        // The 240 right of the panels holds the legend and the 50 below them the level numbers,
        // which makes the picture 1400 by 670.
        int width = Left + PanelWidth + 240;
        int height = Top + 2 * PanelHeight + Gap + 50;
        svg.Append(Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" font-family=\"sans-serif\" font-size=\"12\">\n"));
        svg.Append(Invariant($"<rect width=\"{width}\" height=\"{height}\" fill=\"white\"/>\n"));
        svg.Append(Invariant($"<text x=\"{Left}\" y=\"18\" font-size=\"16\" font-weight=\"bold\">Difficulty curve, levels {firstLevel} to {lastLevel} (boss levels shaded)</text>\n"));
        Panel(svg, curves, firstLevel, lastLevel, Top, "won", static p => p.WinRate);
        Panel(svg, curves, firstLevel, lastLevel, Top + PanelHeight + Gap, "health left", static p => p.HealthLeft);
        for (int i = 0; i < curves.Count; i++)
        {
            int y = Top + 20 + 22 * i;
            svg.Append(Invariant($"<line x1=\"{Left + PanelWidth + 20}\" y1=\"{y}\" x2=\"{Left + PanelWidth + 50}\" y2=\"{y}\" stroke=\"{_colours[i % _colours.Length]}\" stroke-width=\"3\"/>"));
            svg.Append(Invariant($"<text x=\"{Left + PanelWidth + 58}\" y=\"{y + 4}\">{curves[i].Name}</text>\n"));
        }
        return svg.Append("</svg>\n").ToString();
    }

    private static void Panel(StringBuilder svg, List<LevelCurve> curves, int first, int last, int top, string title,
        Func<(double WinRate, double HealthLeft), double> value)
    {
        // At least 1, so a chart of a single level does not divide by zero; its point then sits on
        // the left edge. For levels 1 to 150 the span is 149, and level 75 lands at 60 + 74 / 149
        // × 1100 = 606.3.
        double span = Math.Max(last - first, 1);
        double X(double level) => Left + (level - first) / span * PanelWidth;
        // SVG's y grows downwards, hence 1 - v: in the upper panel 1 lies at 40, 0.25 at 235 and 0
        // at 300.
        double Y(double v) => top + (1 - v) * PanelHeight;
        double column = PanelWidth / (span + 1);
        for (int level = first; level <= last; level++)
        {
            if (LevelCurve.IsBossLevel(level))
            {
                svg.Append(Invariant($"<rect x=\"{X(level) - column / 2:F1}\" y=\"{top}\" width=\"{column:F1}\" height=\"{PanelHeight}\" fill=\"#f2dede\" stroke=\"none\"/>"));
            }
        }
        svg.Append('\n');
        svg.Append(Invariant($"<rect x=\"{Left}\" y=\"{top}\" width=\"{PanelWidth}\" height=\"{PanelHeight}\" fill=\"none\" stroke=\"#888\"/>\n"));
        for (int tick = 0; tick <= 4; tick++)
        {
            double v = tick / 4.0;
            svg.Append(Invariant($"<line x1=\"{Left}\" y1=\"{Y(v):F1}\" x2=\"{Left + PanelWidth}\" y2=\"{Y(v):F1}\" stroke=\"#ddd\"/>"));
            svg.Append(Invariant($"<text x=\"{Left - 8}\" y=\"{Y(v) + 4:F1}\" text-anchor=\"end\">{v:P0}</text>\n"));
        }
        // Thins the labels on wide ranges: 1 to 150 shows 1, 10, 20 and so on, 1 to 30 shows every
        // fifth, and 1 to 8 shows each level. The first level is labelled even when it is no
        // multiple of the step.
        int step = last - first > 40 ? 10 : last - first > 10 ? 5 : 1;
        for (int level = first; level <= last; level++)
        {
            if (level == first || level % step == 0)
            {
                svg.Append(Invariant($"<text x=\"{X(level):F1}\" y=\"{top + PanelHeight + 16}\" text-anchor=\"middle\">{level}</text>"));
            }
        }
        svg.Append(Invariant($"\n<text x=\"{Left + 6}\" y=\"{top - 6}\" font-weight=\"bold\">{title}</text>\n"));
        for (int i = 0; i < curves.Count; i++)
        {
            // Points is sorted by level, so the line runs from left to right.
            var points = string.Join(' ', curves[i].Points.Select(p => Invariant($"{X(p.Key):F1},{Y(value(p.Value)):F1}")));
            svg.Append(Invariant($"<polyline points=\"{points}\" fill=\"none\" stroke=\"{_colours[i % _colours.Length]}\" stroke-width=\"2\"/>\n"));
        }
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given; a decimal comma
    /// would corrupt the coordinates.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
