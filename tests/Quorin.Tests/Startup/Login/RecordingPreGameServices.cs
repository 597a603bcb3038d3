using Quorin.Client.Startup;

namespace Quorin.Tests.Startup.Login;

/// <summary>Pre-game services that keep their own values (the base class's) and record the pages asked to open.</summary>
internal sealed class RecordingPreGameServices : PreGameServices
{
    public List<string> OpenedPages { get; } = new();

    public override bool OpenWebPage(string url)
    {
        OpenedPages.Add(url);
        return true;
    }
}
