/*
 * Numbers guild ranks from 0; Count equals how many precede it.
 */
namespace Quorin.Client.UI.Kit;

public enum GuildRank
{
    Member = 0,
    Master = 1,
    ViceMaster = 2,
    Ambassador = 3,
    Elite = 4,
    Count = 5,
}
