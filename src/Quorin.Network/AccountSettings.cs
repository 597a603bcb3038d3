namespace Quorin.Network;

/// <summary>
/// The "account" section: what the client shares with the account web service and the pages it
/// links to. The salt signs the session verification and the server-list request; it is a secret of
/// the deployment like every other setting here.
/// </summary>
public sealed class AccountSettings
{
    /// <summary>Length of <see cref="VerificationSalt"/>.</summary>
    public const int SaltLength = 10;

    /// <summary>10 characters, letters, digits and underscores, put in front of every signed text.</summary>
    public required string VerificationSalt { get; init; }

    /// <summary>The e-mail address sent with every registration (the registration window asks for none).</summary>
    public required string PlaceholderEmail { get; init; }

    /// <summary>The community chat-group page; empty hides its button.</summary>
    public string ChatGroupUrl { get; init; } = string.Empty;

    /// <summary>The fan page; empty hides its button.</summary>
    public string FanPageUrl { get; init; } = string.Empty;

    internal void Validate(string path)
    {
        if (VerificationSalt is not { Length: SaltLength } || !VerificationSalt.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
        {
            throw new ProtocolSettingsException($"{path}.verificationSalt must be {SaltLength} letters, digits or underscores.");
        }

        int at = PlaceholderEmail?.IndexOf('@') ?? -1;
        if (PlaceholderEmail is null || at <= 0 || at != PlaceholderEmail.LastIndexOf('@') || at == PlaceholderEmail.Length - 1
            || PlaceholderEmail.Length > 254 || PlaceholderEmail.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            throw new ProtocolSettingsException($"{path}.placeholderEmail must be an e-mail address.");
        }

        CheckPage(path, "chatGroupUrl", ChatGroupUrl);
        CheckPage(path, "fanPageUrl", FanPageUrl);
    }

    private static void CheckPage(string path, string name, string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new ProtocolSettingsException($"{path}.{name} must be empty or an http or https address.");
        }
    }
}
