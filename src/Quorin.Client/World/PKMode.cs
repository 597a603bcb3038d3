namespace Quorin.Client.World;

/// <summary>The player-killing mode a role has chosen: whom it fights of its own accord.</summary>
public enum PKMode
{
    Peace = 0,
    Team = 1,
    Guild = 2,
    All = 3,
    Moral = 4,
    Custom = 5,
    Server = 6,
}
