namespace Quorin.Client.Startup;

/// <summary>
/// The rules around the country check that the start-up chain applies: whether to run it, and the
/// switch to the world content server for any country other than the home one.
/// </summary>
public static class ContentServerSwitch
{
    /// <summary>The value of <see cref="GameInfo.CheckIp"/> that asks for the country check.</summary>
    public const string CheckIpEnabled = "True";

    /// <summary>True when the configuration asks for the country check ("True" exactly, letter case included).</summary>
    public static bool RunsCountryCheck(GameInfo gameInfo) =>
        string.Equals(gameInfo.CheckIp, CheckIpEnabled, StringComparison.Ordinal);

    /// <summary>True only for "VN" exactly: "vn", " VN" or an empty name are other countries.</summary>
    public static bool IsHomeCountry(string? countryName) =>
        string.Equals(countryName, FirstCheckIp.DefaultCountryName, StringComparison.Ordinal);

    /// <summary>
    /// Takes the country name of either callback of <see cref="FirstCheckIp"/>: outside the home
    /// country every resource download goes to <see cref="GameInfo.CdnUrlWorld"/>.
    /// </summary>
    /// <returns>True when the world content server is now in use.</returns>
    public static bool Apply(GameInfo gameInfo, string? countryName)
    {
        ArgumentNullException.ThrowIfNull(gameInfo);
        if (IsHomeCountry(countryName))
        {
            return false;
        }

        gameInfo.CdnUrl = gameInfo.CdnUrlWorld;
        return true;
    }
}
