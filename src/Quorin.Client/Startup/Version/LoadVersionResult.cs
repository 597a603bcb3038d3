namespace Quorin.Client.Startup;

/// <summary>What the version check asks the start-up object to do.</summary>
public enum LoadVersionResult
{
    PlayGame = 0,
    RequireReDownloadApp = 1,
    RequireDownloadLoadingScreen = 2,
    RequireDownloadResource = 3,
    RequireDownloadResourceAndLoadingScreen = 4,
}
