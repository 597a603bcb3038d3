using System.Globalization;

namespace Quorin.Client.Commands;

/// <summary>Reads the decimal fields of the role commands; a field that is missing or not a number throws.</summary>
internal static class RoleFields
{
    public static int Int(string[] fields, int index) => int.Parse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static long Long(string[] fields, int index) => long.Parse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>Field <paramref name="index"/> is 1 (a state switched on).</summary>
    public static bool On(string[] fields, int index) => Int(fields, index) == 1;
}
