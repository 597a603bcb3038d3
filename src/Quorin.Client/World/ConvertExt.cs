using System.Globalization;

namespace Quorin.Client.World;

/// <summary>Number parsing that never throws.</summary>
public static class ConvertExt
{
    /// <summary>The text, trimmed at both ends, as a signed 32-bit decimal integer; 0 when it is not one (or is null).</summary>
    public static int SafeConvertToInt32(string? text) =>
        text is not null && int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
