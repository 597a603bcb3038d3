/*
 * Opens the welfare window and connects its delegates to game requests. The registry runs
 * BindUIWelfare once for each window it creates; from then on the window calls the delegates, and
 * each one sends its request through SafeInvoke. Nothing is returned here, since the requests only
 * go out.
 */
using Quorin.Client.UI.Windows.Welfare;
using Quorin.Client.World;
using Quorin.Network;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The window of "MainGame/Welfare/": the welfare window with its bindings. Each tab's query shows the
/// loading frame first (the answer hides it); the award buttons send the matching award request.
/// </summary>
public sealed partial class PlayZone
{
    private const string WelfareFolder = WindowsFolder + "Welfare/";

    public UIWelfare? UIWelfare => Window<UIWelfare>(WelfareFolder + nameof(UIWelfare));

    /// <summary>
    /// The closer destroys the window rather than hiding it, so the next opening creates a new one
    /// and binds it again.
    /// </summary>
    public void ShowUIWelfare() => OpenWindow<UIWelfare>(WelfareFolder + nameof(UIWelfare), HideUIWelfare, BindUIWelfare);

    public void HideUIWelfare() => CloseWindow(WelfareFolder + nameof(UIWelfare));

    /// <summary>
    /// Takes the session's id while there is no OwnRole. The delegates read this when a request is
    /// made, not when the window is bound, so a role change needs no new binding.
    /// </summary>
    private static int OwnRoleID => OwnRole?.RoleID ?? GameInstance.Game.CurrentSession.RoleID;

    /// <summary>
    /// The frame goes up before the request is sent, so it already stands when the answer comes to
    /// take it down.
    /// </summary>
    private static void WelfareQuery(string loading, Action<TCPGame> query)
    {
        QNGlobal.ShowLoadingFrame(loading);
        SafeInvoke.Send(query);
    }

    private static void BindUIWelfare(UIWelfare window)
    {
        window.QueryEverydayOnline = () => WelfareQuery(WindowTexts.WelfareOnlineLoading, game => game.QueryWelfareEverydayOnlineInfo(OwnRoleID));
        window.QuerySevenDayLogin = () => WelfareQuery(WindowTexts.WelfareSevenDayLoading, game => game.QueryWelfareSevenDayLoginInfo(OwnRoleID));
        window.QuerySeriesLogin = () => WelfareQuery(WindowTexts.WelfareSeriesLoading, game => game.QueryWelfareSeriesLoginInfo(OwnRoleID));
        window.QueryLevelUp = () => WelfareQuery(WindowTexts.WelfareLevelUpLoading, game => game.QueryWelfareLevelUpInfo(OwnRoleID));
        // Sent directly, so this query puts up no loading frame.
        window.QueryRecharge = () => SafeInvoke.Send(game => game.QueryWelfareRechargeInfo(OwnRoleID));
        // The month card requests carry no role id, unlike the others.
        window.QueryMonthCard = () => WelfareQuery(WindowTexts.WelfareMonthCardLoading, game => game.SpriteMonthCardInfo());
        window.GetEverydayOnlineAward = () => SafeInvoke.Send(game => game.SendSpriteGetEverydayOnlineAward(OwnRoleID));
        window.GetSevenDayLoginAward = () => SafeInvoke.Send(game => game.SendSpriteGetSevenDayLoginAward(OwnRoleID));
        window.GetSeriesLoginAward = giftID => SafeInvoke.Send(game => game.SendSpriteGetSeriesLoginAward(OwnRoleID, giftID));
        window.GetLevelUpAward = giftID => SafeInvoke.Send(game => game.SendSpriteGetLevelUpAward(OwnRoleID, giftID));
        window.GetRechargeAward = (activity, award) => SafeInvoke.Send(game => game.SendSpriteGetRechargeAward(OwnRoleID, activity, award));
        window.GetMonthCardAward = day => SafeInvoke.Send(game => game.SpriteGetMonthCardAwardCard(day));
        window.BuyMonthCard = () => SafeInvoke.Send(game => game.SpriteBuyMonthCard());
    }
}
