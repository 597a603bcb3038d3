/*
 * Gives the binding tests windows that have no controls of their own, only settable delegates over
 * an empty Myra panel. WindowBindingTests registers factories for these classes under window
 * templates, an opener on the root builds one, and the registry fills its properties by name. The
 * test then reads a property by reflection and invokes the delegate with loose arguments. Property
 * names and delegate types are therefore the contract: a renamed property is no longer found, and
 * a changed parameter list no longer fits the arguments the rows pass. The delegates stay null
 * until bound, which is how a missing binding is noticed.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.Items;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// Stand-ins for the windows whose classes other builds bring: each carries the actions the registry
/// binds by name, with the parameters the registry gives them, so a test can press them. Three
/// kinds, because some windows share an action name with other parameters.
/// </summary>
internal static class StandInWindows
{
    /// <summary>Most windows: items, numbers and texts.</summary>
    public class Plain : UIElement
    {
        /// <summary>
        /// Each instance gets its own panel, so several of these windows can be open at once
        /// without sharing a widget.
        /// </summary>
        public Plain()
            : base(new Panel())
        {
        }

        public Action? Close { get; set; }

        /// <summary>
        /// Typed as object, so records of different types fit the same property.
        /// </summary>
        public object? Data { get; set; }

        public Action<GoodsData>? Use { get; set; }

        public Action<GoodsData>? Equip { get; set; }

        public Action<GoodsData>? ThrowAway { get; set; }

        public Action? OpenMyselfShop { get; set; }

        /// <summary>
        /// Shared by the bag and both stone-splitting windows. In the bag the number is the amount
        /// to split off: 5 out of 20 leaves 15 in the request.
        /// </summary>
        public Action<GoodsData, int>? Split { get; set; }

        public Action? Sort { get; set; }

        public Action<GoodsData>? Advertise { get; set; }

        /// <summary>
        /// The meaning depends on the window that was bound: the same worn item in slot 3 is sent
        /// as 303 from the outerwear window, 153 from the horse window and -1 from the role window.
        /// </summary>
        public Action<GoodsData>? Unequip { get; set; }

        public Action? OnOpenOutwearShop { get; set; }

        public Action? OnHideArmorOutwear { get; set; }

        public Action? OnHideWeaponOutwear { get; set; }

        public Action? OnHideHorseOutwear { get; set; }

        public Action? OnHideHelmOutwear { get; set; }

        public Action? OpenSelectAvarta { get; set; }

        public Action? ChangeSubSet { get; set; }

        public Action<int>? SetAsCurrentRoleTitle { get; set; }

        public Action? OpenUIOuterwear { get; set; }

        public Action<int>? AskToJoinGuild { get; set; }

        public Action<int>? AcceptToJoinFamily { get; set; }

        public Action<int>? RefuseToJoinFamily { get; set; }

        public Action<int>? KickOut { get; set; }

        public Action? QuitFamily { get; set; }

        /// <summary>
        /// Role id first, then the rank. Both are ints, so swapping them would still bind and only
        /// show in the request text, "88:2" for role 88 and rank 2.
        /// </summary>
        public Action<int, int>? Approve { get; set; }

        /// <summary>
        /// The family and the guild window both use it, each on its own instance, so one sends
        /// command 50087 and the other 50114.
        /// </summary>
        public Action<string>? ChangeSlogan { get; set; }

        public Action<string>? ChangeAskToJoinFamilyRequirement { get; set; }

        public Action<string>? CreateFamily { get; set; }

        public Action? Cancel { get; set; }

        public Action<string>? CreateGuild { get; set; }

        public Action? OpenGuildMemberList { get; set; }

        public Action? OpenGuildDedication { get; set; }

        public Action? OpenGuildActivity { get; set; }

        public Action? OpenGuildOpenGuildShare { get; set; }

        public Action? OpenGuildExcellenceVote { get; set; }

        public Action? LeaveGuild { get; set; }

        public Action<int>? SetProfit { get; set; }

        public Action<int>? WithdrawSelfMoney { get; set; }

        public Action<int>? KickOutFamily { get; set; }

        public Action<int>? BrowseInfo { get; set; }

        public Action<int>? AddFriend { get; set; }

        /// <summary>
        /// Takes the role's name here, while Players.PrivateChat takes the whole RoleDataMini; this
        /// clash is one that keeps the two classes apart.
        /// </summary>
        public Action<string>? PrivateChat { get; set; }

        public Action<int>? QueryGuildMemberList { get; set; }

        public Action<int>? QueryGuildShare { get; set; }

        public Action? OpenGuildOfficalRank { get; set; }

        public Action<int>? Vote { get; set; }

        public Action<int>? QueryGuildVote { get; set; }

        public Action<int>? Dedicate { get; set; }

        /// <summary>
        /// The array is a single argument. Since int[] is not an object[], the params call in the
        /// test wraps it instead of spreading its numbers.
        /// </summary>
        public Action<int[]>? Register { get; set; }

        public Action<string>? Enter { get; set; }

        public Action<int>? StartTurn { get; set; }

        public Action? GetAward { get; set; }

        public Action? GetSeashell { get; set; }

        public Action? StartPray { get; set; }

        public Action<string>? Submit { get; set; }

        public Action<GoodsData, List<GoodsData>>? OK { get; set; }

        public Action<string>? Accept { get; set; }

        public Action<int, string>? Send { get; set; }

        /// <summary>
        /// The last parameter is a MoneyType here and a plain int in Others.Enhance, so the seal
        /// window cannot use this class.
        /// </summary>
        public Action<GoodsData, List<GoodsData>, MoneyType>? Enhance { get; set; }

        public Action<List<GoodsData>, MoneyType>? Synthesis { get; set; }

        public Action<GoodsData, GoodsData, List<GoodsData>, int>? EquipLevelUp { get; set; }

        public Action<GoodsData>? Refine { get; set; }

        public Action<GoodsData, List<BasicPropEraser>>? EraserLine { get; set; }

        public Action<GoodsData, List<BasicPropEraser>>? EraserProps { get; set; }

        public Action<GoodsData, EraserType>? ConfirmChange { get; set; }

        public Action<GoodsData, GoodsData, int>? UnlockBoxStone { get; set; }

        public Action<GoodsData, GoodsData, int>? SendActiveStone { get; set; }

        public Action<GoodsData, int>? SendRemoveStone { get; set; }

        public Action<GoodsData, GoodsData, GoodsData, GoodsData>? SendGraftStone { get; set; }

        public Action<int>? Craft { get; set; }

        public Action<int, int>? Study { get; set; }

        public Action<int, int>? QueryPage { get; set; }
    }

    /// <summary>The player search and the team window: their actions take a player.</summary>
    public sealed class Players : UIElement
    {
        public Players()
            : base(new Panel())
        {
        }

        public Action? Close { get; set; }

        public Action<string>? BrowsePlayer { get; set; }

        public Action<RoleDataMini>? PrivateChat { get; set; }

        public Action<RoleDataMini>? AddFriend { get; set; }

        public Action<RoleDataMini>? AddEnemy { get; set; }

        public Action<RoleDataMini>? AddToBlackList { get; set; }

        public Action<RoleDataMini>? CheckLocation { get; set; }

        public Action<RoleDataMini>? InviteToTeam { get; set; }

        public Action<RoleDataMini>? AskToJoinTeam { get; set; }

        public Action<RoleDataMini>? AgreeJoinTeam { get; set; }

        public Action<RoleDataMini>? RefuseJoinTeam { get; set; }

        public Action? CreateTeam { get; set; }

        public Action? LeaveTeam { get; set; }

        public Action<RoleDataMini>? KickOut { get; set; }

        public Action<RoleDataMini>? ApproveTeamLeader { get; set; }
    }

    /// <summary>The pet window, the draw and the seal enhancement: their actions take a pet, a flag or a kind.</summary>
    public sealed class Others : UIElement
    {
        public Others()
            : base(new Panel())
        {
        }

        public Action? Close { get; set; }

        public object? Data { get; set; }

        public Action<int, string>? ChangeName { get; set; }

        public Action<int, List<int>>? GiftItems { get; set; }

        public Action<int>? FeedJoy { get; set; }

        public Action<int>? FeedLife { get; set; }

        public Action<int>? Call { get; set; }

        public Action<int>? CallBack { get; set; }

        public Action<int>? Release { get; set; }

        public Action<int>? Accumulate { get; set; }

        public Action<int>? ResetAttributes { get; set; }

        public Action<GoodsData>? Unequip { get; set; }

        public Action<PetData>? OpenStudySkill { get; set; }

        public Action<PetData>? Advertise { get; set; }

        /// <summary>
        /// The flag picks the request: true sends "0" and false sends "1". Plain.GetAward has no
        /// parameter.
        /// </summary>
        public Action<bool>? GetAward { get; set; }

        public Action? ExchangeCoin { get; set; }

        public Action? TryAgain { get; set; }

        public Action? NextRound { get; set; }

        public Action? Exit { get; set; }

        public Action<GoodsData, List<GoodsData>, int>? Enhance { get; set; }
    }
}
