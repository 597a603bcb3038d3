using System.Collections;
using Quorin.Client.World;

namespace Quorin.Client.Startup;

/// <summary>
/// The update-list step of the start-up chain: reads the local list (the saved copy when it exists,
/// else the shipped one), fetches the server's list from "{URL}{device}/{FileUpdateURL}", and
/// reports through <see cref="Done"/> the local list (null when there is none) and the entries of
/// the server's list that are missing or changed locally (<see cref="CompareListUpdate"/>).
/// </summary>
public sealed class DownloadResource : StartupStep
{
    /// <summary>The local list (null when none could be read) and the list of entries to download.</summary>
    public Action<UpdateFiles?, UpdateFiles>? Done { get; set; }

    public Action<string>? Faild { get; set; }

    /// <summary>The configuration chosen by the version check.</summary>
    public GameInfo? GameInfo { get; set; }

    /// <summary>
    /// The server entries to download: for files and archives separately, in server order, each
    /// server entry whose ID has no local entry or whose first local entry of that ID has another
    /// MD5 text (exact comparison). Sizes, names and flags are not compared. No local list counts as
    /// an empty one.
    /// </summary>
    public static UpdateFiles CompareListUpdate(UpdateFiles? local, UpdateFiles server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var result = new UpdateFiles();
        var localFiles = FirstByID(local?.Files, file => file.ID);
        foreach (var file in server.Files)
        {
            if (!localFiles.TryGetValue(file.ID, out var known) || !string.Equals(known.MD5, file.MD5, StringComparison.Ordinal))
            {
                result.Files.Add(file);
            }
        }

        var localZips = FirstByID(local?.ZipFiles, zip => zip.ID);
        foreach (var zip in server.ZipFiles)
        {
            if (!localZips.TryGetValue(zip.ID, out var known) || !string.Equals(known.MD5, zip.MD5, StringComparison.Ordinal))
            {
                result.ZipFiles.Add(zip);
            }
        }

        return result;
    }

    protected override IEnumerator Run()
    {
        var content = Content;
        var gameInfo = GameInfo ?? throw new InvalidOperationException("The update-list step has no configuration.");

        var localRead = ContentWeb.ReadFileAsync(content.LocalFile(gameInfo.FileUpdateURL), content.Limits.MaxReplyBytes);
        yield return Completion(localRead);
        UpdateFiles? localFiles = null;
        if (localRead.Result.Body is { } localBytes)
        {
            try
            {
                localFiles = UpdateFiles.Parse(localBytes);
            }
            catch (FormatException exception)
            {
                ReportFailure(exception.Message);
                yield break;
            }
        }

        var serverRead = content.Web.GetAsync($"{gameInfo.URL}{content.DeviceFolder}/{gameInfo.FileUpdateURL}");
        yield return Completion(serverRead);
        if (serverRead.Result.Error is { } serverError)
        {
            ReportFailure(serverError);
            yield break;
        }

        UpdateFiles serverFiles;
        try
        {
            serverFiles = UpdateFiles.Parse(serverRead.Result.Body);
        }
        catch (FormatException exception)
        {
            ReportFailure(exception.Message);
            yield break;
        }

        var updateFiles = CompareListUpdate(localFiles, serverFiles);
        QNDebug.Log("Update list: server {0}, to download {1}.", serverFiles, updateFiles);
        Report(() => Done?.Invoke(localFiles, updateFiles));
    }

    protected override void ReportFailure(string error)
    {
        QNDebug.LogError("The update list could not be read: {0}", error);
        Report(() => Faild?.Invoke(error));
    }

    private static Dictionary<int, T> FirstByID<T>(List<T>? entries, Func<T, int> id)
    {
        var first = new Dictionary<int, T>();
        foreach (var entry in entries ?? [])
        {
            first.TryAdd(id(entry), entry);
        }

        return first;
    }
}
