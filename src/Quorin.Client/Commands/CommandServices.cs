using Quorin.Client.Startup;

namespace Quorin.Client.Commands;

/// <summary>
/// Services of the rest of the client that the command senders use, set at start-up (tests set
/// their own). Setting null puts the default back.
/// </summary>
public static class CommandServices
{
    private static volatile IPlayState playState = NotInPlayState.Instance;
    private static volatile ITextCipher textCipher = QNCrypto.Instance;

    /// <summary>The game in play; by default nothing is in play, so the in-play senders send nothing.</summary>
    public static IPlayState PlayState
    {
        get => playState;
        set => playState = value ?? NotInPlayState.Instance;
    }

    [ResetsStaticState]
    internal static void Reset()
    {
        PlayState = null!;
        TextCipher = null!;
    }

    /// <summary>The cipher of game-master commands; by default <see cref="QNCrypto"/>.</summary>
    public static ITextCipher TextCipher
    {
        get => textCipher;
        set => textCipher = value ?? QNCrypto.Instance;
    }
}
