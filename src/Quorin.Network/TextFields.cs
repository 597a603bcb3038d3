using System.Globalization;

namespace Quorin.Network;

/// <summary>
/// Text bodies of the game connection: values in invariant form joined by ':', and the check that
/// keeps free text (typed by the player or taken from the server) from adding fields to them.
/// </summary>
public static class TextFields
{
    /// <summary>The values in invariant form joined by ':' (null as the empty text).</summary>
    public static string Join(params object?[] values)
    {
        var texts = new string[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            texts[i] = values[i] switch
            {
                null => string.Empty,
                IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
                var other => other.ToString() ?? string.Empty,
            };
        }

        return string.Join(':', texts);
    }

    /// <summary>True when <paramref name="value"/> holds no ':' (null counts as the empty text).</summary>
    public static bool IsPlain(string? value) => value == null || !value.Contains(':');

    /// <summary>
    /// True when <paramref name="value"/> holds ':', which would give the server other fields than
    /// the ones meant: logged (without the value, which may be a secret) and, for text the player
    /// can fix, told with <paramref name="notice"/> through the connection's notices. The caller
    /// then sends nothing.
    /// </summary>
    public static bool Refused(string? value, string? notice)
    {
        if (IsPlain(value))
        {
            return false;
        }

        NetworkLog.Warning("Request refused: a text field holds ':'");
        if (notice != null)
        {
            try
            {
                GameConnectionServices.Current.AddNotification(notice);
            }
            catch (Exception exception)
            {
                NetworkLog.Exception(exception, "Request refusal notice");
            }
        }

        return true;
    }
}
