namespace Quorin.Network;

/// <summary>
/// Holds the one game connection of the process, created on first use. The in-game root and
/// the screen flow put a fresh connection in its place when they close the old one.
/// </summary>
public static class GameInstance
{
    private static volatile TCPGame? game;
    private static readonly Lock Gate = new();

    public static TCPGame Game
    {
        get
        {
            var value = game;
            if (value != null)
            {
                return value;
            }

            lock (Gate)
            {
                return game ??= new TCPGame();
            }
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            game = value;
        }
    }
}
