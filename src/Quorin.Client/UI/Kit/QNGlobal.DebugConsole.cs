using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network;

namespace Quorin.Client;

/// <summary>Writing to the in-game debug console by log type.</summary>
public static partial class QNGlobal
{
    /// <summary>The kinds of debug console lines.</summary>
    public enum DebugConsoleLogType
    {
        Log = 0,
        Success = 1,
        Info = 2,
        Warning = 3,
        Error = 4,
        Exception = 5,
    }

    /// <summary>
    /// Writes <paramref name="text"/> to the console as a line of its type; nothing when no console
    /// exists or the type is not one of the six. The current password and session tokens never
    /// reach the console: where the text holds one, it is masked.
    /// </summary>
    public static void WriteDebugConsoleLog(DebugConsoleLogType logType, string? text)
    {
        if (UIDebugConsole.Instance is not { } console)
        {
            return;
        }

        Action<string>? write = logType switch
        {
            DebugConsoleLogType.Log => console.WriteLog,
            DebugConsoleLogType.Success => console.WriteLogSuccess,
            DebugConsoleLogType.Info => console.WriteLogInfo,
            DebugConsoleLogType.Warning => console.WriteLogWarning,
            DebugConsoleLogType.Error => console.WriteLogError,
            DebugConsoleLogType.Exception => console.WriteLogException,
            _ => null,
        };
        write?.Invoke(MaskSecrets(text ?? string.Empty));
    }

    /// <summary>The text with each secret the client holds now (the password, the session tokens) replaced by "***".</summary>
    private static string MaskSecrets(string text)
    {
        var session = GameInstance.Game.CurrentSession;
        foreach (var secret in new[] { Global.Password, session.UserToken, session.TokenGS })
        {
            if (!string.IsNullOrEmpty(secret) && secret.Length >= MinMaskedSecretLength)
            {
                text = text.Replace(secret, Network.Records.RecordText.Mask, StringComparison.Ordinal);
            }
        }

        return text;
    }

    // Shorter values would mask ordinary words; no password or token is this short.
    private const int MinMaskedSecretLength = 3;
}
