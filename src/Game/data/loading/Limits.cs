/*
 * Rejects a number outside its range by throwing the exception that file.Fail builds for the
 * value's path.
 */
using System.Globalization;

namespace Tavren;

/// <summary>Range checks that point at the value in its file.</summary>
internal static class Limits
{
    public static void Between(DataFile file, string path, double value, double min, double max)
    {
        // Written as a negated test so that NaN, for which both comparisons are false, is rejected
        // too.
        if (!(value >= min && value <= max))
            throw file.Fail(path, $"must be from {Text(min)} to {Text(max)}");
    }

    public static void AboveAtMost(DataFile file, string path, double value, double min, double max)
    {
        if (!(value > min && value <= max))
            throw file.Fail(path, $"must be above {Text(min)} and at most {Text(max)}");
    }

    public static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
