namespace Quorin.Engine.Resources;

/// <summary>
/// The naming rule for assets and archive entries: '/'-separated, case-sensitive segments that
/// always stay inside the package. Refused: empty names, empty segments (leading, trailing or
/// doubled '/'), segments made only of dots and spaces ("." and ".." included, since some file
/// systems trim trailing dots and spaces), backslashes, ':' (drive letters and streams) and
/// control characters.
/// </summary>
public static class ResPakNames
{
    /// <summary>Longest name accepted, in characters.</summary>
    public const int MaxLength = 1024;

    public static bool IsSafe(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength)
        {
            return false;
        }

        foreach (var c in name)
        {
            if (c == '\\' || c == ':' || char.IsControl(c))
            {
                return false;
            }
        }

        foreach (var segment in name.Split('/'))
        {
            if (segment.Trim(' ', '.').Length == 0)
            {
                return false;
            }
        }

        return true;
    }
}
