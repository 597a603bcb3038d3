/*
 * Numbers family ranks from 0; Count equals how many precede it.
 */
namespace Quorin.Client.UI.Kit;

public enum FamilyRank
{
    Member = 0,
    Master = 1,
    ViceMaster = 2,
    Count = 3,
}
