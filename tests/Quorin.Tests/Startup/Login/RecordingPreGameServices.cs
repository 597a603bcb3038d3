using Quorin.Client.Startup;

namespace Quorin.Tests.Startup.Login;

/// <summary>
/// Pre-game services with the web addresses and the data folder of a test, recording the pages asked
/// to open; everything else goes to the real holders (<c>Global</c>, <c>Super</c>), which the test resets.
/// </summary>
internal sealed class RecordingPreGameServices : PreGameServices
{
    public List<string> OpenedPages { get; } = new();

    public string LoginUrl { get; set; } = string.Empty;

    public string RegisterUrl { get; set; } = string.Empty;

    public string VerifyUrl { get; set; } = string.Empty;

    public string ServerListUrl { get; set; } = string.Empty;

    public string ServerListBackUpUrl { get; set; } = string.Empty;

    public string? Folder { get; set; }

    public override string LoginAccountSDK => LoginUrl;

    public override string RegisterAccountSDK => RegisterUrl;

    public override string VerifyAccountSDK => VerifyUrl;

    public override string ServerListURL => ServerListUrl;

    public override string ServerListBackUpURL => ServerListBackUpUrl;

    public override string? DataFolder => Folder;

    /// <summary>Whether the desktop can open pages; false as on a desktop without a browser.</summary>
    public bool PagesOpen { get; set; } = true;

    public override bool OpenWebPage(string url)
    {
        OpenedPages.Add(url);
        return PagesOpen;
    }
}
