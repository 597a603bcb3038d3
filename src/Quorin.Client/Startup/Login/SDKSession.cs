namespace Quorin.Client.Startup;

/// <summary>The account service's session of this run: the access token of the last login. A secret: never log or show it.</summary>
public static class SDKSession
{
    public static string AccessToken { get; set; } = string.Empty;
}
