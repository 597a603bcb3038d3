using System.Collections;
using Quorin.Client.World;
using static Quorin.Client.Startup.XmlAttributes;

namespace Quorin.Client.Startup;

/// <summary>
/// The version check of the start-up chain. Reads the shipped "Version.xml", the local one (the
/// saved copy when it exists, else the shipped one), keeps the newer of the two local records,
/// fetches the server's copy from "{URL}{device}/Version.xml" and reports through
/// <see cref="Done"/> the server's record with the outcome of <see cref="CompareVersion"/>, or an
/// error through <see cref="Faild"/>.
/// </summary>
public sealed class LoadVersion : StartupStep
{
    public const string VersionFile = "Version.xml";

    /// <summary>The server's record and what to do about it.</summary>
    public Action<GameInfo, LoadVersionResult>? Done { get; set; }

    /// <summary>The error text of a failed check.</summary>
    public Action<string>? Faild { get; set; }

    /// <summary>
    /// The outcome of comparing the local record with the server's: a newer application version
    /// requires a new application; otherwise a newer resource version and a different
    /// loading-screen checksum (exact text) decide. Version codes are decimal integers.
    /// </summary>
    /// <exception cref="FormatException">A version code is not a decimal integer.</exception>
    public static LoadVersionResult CompareVersion(GameInfo local, GameInfo server)
    {
        ArgumentNullException.ThrowIfNull(local);
        ArgumentNullException.ThrowIfNull(server);
        if (VersionCode(local.Version) < VersionCode(server.Version))
        {
            return LoadVersionResult.RequireReDownloadApp;
        }

        bool resources = VersionCode(local.ResourceVersion) < VersionCode(server.ResourceVersion);
        bool loadingScreen = !string.Equals(local.LoadingScreenMD5Checksum, server.LoadingScreenMD5Checksum, StringComparison.Ordinal);
        return (resources, loadingScreen) switch
        {
            (true, true) => LoadVersionResult.RequireDownloadResourceAndLoadingScreen,
            (true, false) => LoadVersionResult.RequireDownloadResource,
            (false, true) => LoadVersionResult.RequireDownloadLoadingScreen,
            _ => LoadVersionResult.PlayGame,
        };
    }

    protected override IEnumerator Run()
    {
        var content = Content;
        var limits = content.Limits;

        var shippedRead = ContentWeb.ReadFileAsync(Path.Combine(content.Folders.ContentPath, VersionFile), limits.MaxReplyBytes);
        yield return Completion(shippedRead);
        var streamingAssetGameInfo = TryParse(shippedRead.Result, "shipped");

        var localRead = ContentWeb.ReadFileAsync(content.LocalFile(VersionFile), limits.MaxReplyBytes);
        yield return Completion(localRead);
        if (localRead.Result.Error is { } localError)
        {
            ReportFailure(localError);
            yield break;
        }

        var localGameInfo = ChooseLocal(TryParse(localRead.Result, "local"), streamingAssetGameInfo);
        if (localGameInfo is null)
        {
            ReportFailure("No readable " + VersionFile + " was found.");
            yield break;
        }

        var serverRead = content.Web.GetAsync($"{localGameInfo.URL}{content.DeviceFolder}/{VersionFile}");
        yield return Completion(serverRead);
        if (serverRead.Result.Error is { } serverError)
        {
            ReportFailure(serverError);
            yield break;
        }

        GameInfo serverGameInfo;
        LoadVersionResult result;
        try
        {
            serverGameInfo = GameInfo.Parse(serverRead.Result.Body);
            result = CompareVersion(localGameInfo, serverGameInfo);
        }
        catch (FormatException exception)
        {
            ReportFailure(exception.Message);
            yield break;
        }

        QNDebug.Log("Version check: local {0}, server {1}, {2}.", localGameInfo, serverGameInfo, result);
        Report(() => Done?.Invoke(serverGameInfo, result));
    }

    protected override void ReportFailure(string error)
    {
        QNDebug.LogError("Version check failed: {0}", error);
        Report(() => Faild?.Invoke(error));
    }

    /// <summary>The parsed local copy, unless its application version is lower than the shipped copy's (or it cannot be compared).</summary>
    private static GameInfo? ChooseLocal(GameInfo? parsed, GameInfo? shipped)
    {
        if (parsed is null || shipped is null)
        {
            return parsed ?? shipped;
        }

        try
        {
            return VersionCode(parsed.Version) < VersionCode(shipped.Version) ? shipped : parsed;
        }
        catch (FormatException exception)
        {
            QNDebug.LogWarning("The saved version file cannot be compared ({0}); the shipped one is used.", exception.Message);
            return shipped;
        }
    }

    private static GameInfo? TryParse(WebReply reply, string copy)
    {
        if (reply.Body is null)
        {
            return null;
        }

        try
        {
            return GameInfo.Parse(reply.Body);
        }
        catch (FormatException exception)
        {
            QNDebug.LogWarning("The {0} {1} cannot be read: {2}", copy, VersionFile, exception.Message);
            return null;
        }
    }

    private static int VersionCode(string text) =>
        TryParseInt(text, out var value) ? value : throw new FormatException($"The version code \"{text}\" is not a decimal integer.");
}
