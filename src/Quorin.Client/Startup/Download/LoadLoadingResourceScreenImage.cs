using System.Collections;
using Quorin.Client.World;
using Quorin.Engine.Platform;

namespace Quorin.Client.Startup;

/// <summary>
/// The loading-screen image step of the start-up chain: fetches
/// "{CdnUrl}{device}/Zip/{LoadingScreenFileName}" into memory (within the image size cap), saves it
/// under the same name in the writable data folder and reports <see cref="Done"/>; a failed request
/// or a failed save reports <see cref="Faild"/>.
/// </summary>
public sealed class LoadLoadingResourceScreenImage : StartupStep
{
    public Action? Done { get; set; }

    public Action<string>? Faild { get; set; }

    public GameInfo? GameInfo { get; set; }

    protected override IEnumerator Run()
    {
        var content = Content;
        var gameInfo = GameInfo ?? throw new InvalidOperationException("The loading-screen step has no configuration.");
        var target = content.DataFile(gameInfo.LoadingScreenFileName);

        var fetch = content.Web.GetAsync(
            $"{gameInfo.CdnUrl}{content.DeviceFolder}/Zip/{gameInfo.LoadingScreenFileName}",
            content.Limits.ReplyTimeout,
            content.Limits.MaxImageBytes);
        yield return Completion(fetch);
        if (fetch.Result.Body is not { } image)
        {
            ReportFailure(fetch.Result.Error ?? "no reply");
            yield break;
        }

        var save = Task.Run(() => AtomicFile.WriteAllBytes(target, image));
        yield return Completion(save);
        if (save.Exception?.GetBaseException() is { } saveError)
        {
            ReportFailure("The loading-screen image cannot be saved: " + saveError.Message);
            yield break;
        }

        Report(() => Done?.Invoke());
    }

    protected override void ReportFailure(string error)
    {
        QNDebug.LogError("The loading-screen image could not be fetched: {0}", error);
        Report(() => Faild?.Invoke(error));
    }
}
