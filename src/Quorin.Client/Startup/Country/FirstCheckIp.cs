using System.Collections;
using System.Text;
using Quorin.Client.World;

namespace Quorin.Client.Startup;

/// <summary>
/// The country check of the start-up chain: asks the lookup service at <see cref="GameInfo.UrlIp"/>
/// for the device's country (the reply body is the code as UTF-8 text) and reports it through
/// <see cref="Done"/> with every line feed removed. A failed, late or unreadable lookup reports
/// the home country "VN" through <see cref="Faild"/>, so start-up goes on with the home server.
/// </summary>
public sealed class FirstCheckIp : StartupStep
{
    public const string DefaultCountryName = "VN";

    public Action<string>? Done { get; set; }

    public Action<string>? Faild { get; set; }

    public GameInfo? GameInfo { get; set; }

    /// <summary>Time limit of the lookup; the environment's (5 s) when not set.</summary>
    public TimeSpan? Timeout { get; set; }

    protected override void Awake() => SceneObject.DontDestroyOnLoad();

    protected override IEnumerator Run() => GetCountryName();

    protected override void ReportFailure(string error)
    {
        QNDebug.LogWarning("The country lookup failed ({0}); the home content server stays in use.", error);
        Report(() => Faild?.Invoke(DefaultCountryName));
    }

    private IEnumerator GetCountryName()
    {
        yield return Execute();
    }

    private IEnumerator Execute()
    {
        var content = Content;
        var address = GameInfo?.UrlIp ?? string.Empty;
        var lookup = content.Web.GetAsync(address, Timeout ?? content.Limits.CountryLookupTimeout, content.Limits.MaxCountryReplyBytes);
        yield return Completion(lookup);
        var reply = lookup.Result;
        if (reply.Body is null)
        {
            ReportFailure(reply.Error ?? "no reply");
            yield break;
        }

        string countryName;
        try
        {
            countryName = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(reply.Body).Replace("\n", string.Empty, StringComparison.Ordinal);
        }
        catch (DecoderFallbackException exception)
        {
            ReportFailure(exception.Message);
            yield break;
        }

        Report(() => Done?.Invoke(countryName));
    }
}
