/*
 * Adds up the resident kilobytes the kernel reports for each of the process's mappings, grouped by
 * file name, and yields the largest totals as text in megabytes. Being an iterator, it reads
 * nothing until enumerated.
 */
using System.Globalization;

namespace DeadlineDrive.Bench.Frames;

/// <summary>Where the process's resident memory lies, by mapping (Linux): anonymous memory and the largest files mapped.</summary>
internal static class ResidentMemory
{
    public static IEnumerable<string> ByMapping(int files = 6)
    {
        const string Smaps = "/proc/self/smaps";
        if (!File.Exists(Smaps))
        {
            yield break;
        }
        var kilobytes = new Dictionary<string, long>(StringComparer.Ordinal);
        string name = "";
        foreach (string line in File.ReadLines(Smaps))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A header such as "7f00-7f10 r-xp 00000000 08:01 123 /lib/x.so" has six parts and
            // names the mapping x.so; the attribute lines after it count towards that name.
            if (parts.Length >= 5 && parts[0].Contains('-', StringComparison.Ordinal) && !parts[0].EndsWith(':'))
            {
                name = parts.Length >= 6 ? Path.GetFileName(parts[5]) : "anonymous";
            }
            else if (parts.Length >= 2 && parts[0] == "Rss:")
            {
                // One file can be mapped in several segments, so figures under the same name are
                // summed.
                kilobytes[name] = kilobytes.GetValueOrDefault(name) + long.Parse(parts[1], CultureInfo.InvariantCulture);
            }
        }
        foreach (var (mapping, kb) in kilobytes.OrderByDescending(p => p.Value).Take(files))
        {
            yield return string.Create(CultureInfo.InvariantCulture, $"{mapping}: {kb / 1024.0:F1} MB");
        }
    }
}
