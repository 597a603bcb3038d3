using System.Globalization;
using Quorin.Client.World;
using Quorin.Engine.Platform;
using Quorin.Engine.Text;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Startup;

/// <summary>
/// One purchase of a premium currency package from the token shop (the shop makes a new one for each
/// tap). The order goes to the recharge web service of the client configuration, not to the game
/// server, and the service's answer is shown in the start-up screen's message box. The waiting frame
/// is up from the tap until the answer (or the time-out) and is always taken down before any box.
/// The order carries the account session token: it is never written to the log.
/// </summary>
public sealed class IAPManager
{
    /// <summary>Seconds the recharge service has to answer, counted on the frame clock's real time.</summary>
    public const float RequestTimeOut = 10f;

    /// <summary>The platform every order names, whatever the machine.</summary>
    public const string PlatForm = "ANDROID";

    /// <summary>
    /// Shows the waiting frame, builds the order for <paramref name="product"/> and sends it. Without a
    /// product or without the player's role record (not in play) there is no order: nothing is sent
    /// and no waiting frame is left up.
    /// </summary>
    public void BuyProductID(TokenShopStoreProduct? product)
    {
        var order = BuildOrder(product);
        if (order is null)
        {
            QNDebug.LogWarning("[IAP] No order: {0}", product is null ? "no product was chosen" : "the player has no role record");
            return;
        }

        QNGlobal.ShowLoadingFrame(RechargeTexts.Preparing);
        RequestPayment(order);
    }

    /// <summary>
    /// The order for <paramref name="product"/> with a new random order code, the player's role, the
    /// account session token, the last chosen server and the device identifier; null without a
    /// product or a role record.
    /// </summary>
    public static PaymentRequest? BuildOrder(TokenShopStoreProduct? product)
    {
        var role = GameInstance.Game.CurrentSession.roleData;
        if (product is null || role is null)
        {
            return null;
        }

        return new PaymentRequest
        {
            RoleID = role.RoleID,
            UserToken = SDKSession.AccessToken,
            TransID = NewTransID(),
            PackageName = product.ID ?? string.Empty,
            ServerID = Global.Data is { } data ? data.GameServerID : PreGameServices.Current.GameServerID,
            DeviceID = QNGlobal.DeviceInfo,
            PlatForm = PlatForm,
            Price = product.Price,
            RoleName = role.RoleName ?? string.Empty,
        };
    }

    /// <summary>A new order code: a random GUID as 32 lower-case hexadecimal digits in groups 8-4-4-4-12 joined by "-".</summary>
    public static string NewTransID() => Guid.NewGuid().ToString("D");

    /// <summary>Posts the encoded order as a raw body to the recharge service; nothing for no order.</summary>
    public void RequestPayment(PaymentRequest? paymentrequest)
    {
        if (paymentrequest is null)
        {
            return;
        }

        var transID = paymentrequest.TransID ?? string.Empty;
        QNDebug.Log(
            "[IAP] Order {0}: package {1}, price {2}, server {3}",
            transID,
            paymentrequest.PackageName,
            paymentrequest.Price.ToString(CultureInfo.InvariantCulture),
            paymentrequest.ServerID.ToString(CultureInfo.InvariantCulture));
        SimpleHttpTask.HttpPost(
            MainGame.GameInfo?.RechargeUserURL ?? string.Empty,
            null,
            DataHelper.ObjectToBytes(paymentrequest),
            request => RequestPaymentRep(request, transID),
            RequestTimeOut);
    }

    /// <summary>Opens the account web page of the client configuration in the browser (http and https only, without a shell).</summary>
    private static void OpenAccountPage()
    {
        var address = MainGame.GameInfo?.WebIdURL ?? string.Empty;
        if (ClientPlatform.Current is { } platform)
        {
            platform.OpenWebPage(address);
        }
        else
        {
            new WebPageOpener().Open(address);
        }
    }

    private static void Nothing()
    {
    }

    /// <summary>
    /// Handles the recharge service's reply to the order <paramref name="transID"/> (null after the
    /// time-out). Takes the waiting frame down, then: no reply or a failed request → the connection box; no body
    /// → the maintenance box; a body that is no answer record → a box with the order code (the outcome
    /// is unknown, so the player is told rather than left guessing); status 0 → the success box with
    /// the service's text; below 0 → the service's text with OK (the account web page) and Cancel;
    /// above 0 → nothing. A failure here is logged and goes no further.
    /// </summary>
    public void RequestPaymentRep(HttpLoad? request, string transID = "")
    {
        try
        {
            QNGlobal.HideLoadingFrame();
            if (request is null || request.Error is not null)
            {
                QNDebug.LogWarning("[IAP] Order {0}: {1}", transID, request?.Error ?? "no reply in time");
                Super.ShowMessageBox(RechargeTexts.PaymentErrorTitle, RechargeTexts.ConnectionError, true);
                request?.Dispose();
                return;
            }

            if (request.Data is not { Length: > 0 } bytes)
            {
                QNDebug.LogWarning("[IAP] Order {0}: empty reply", transID);
                Super.ShowMessageBox(RechargeTexts.MaintenanceTitle, RechargeTexts.Maintenance, true);
                return;
            }

            var reply = DataHelper.BytesToObject<PaymentRequestRep>(bytes, 0, bytes.Length);
            if (reply is null)
            {
                QNDebug.LogWarning("[IAP] Order {0}: the reply is no answer record", transID);
                Super.ShowMessageBox(RechargeTexts.PaymentErrorTitle, RechargeTexts.UnreadableReplyText(transID), true);
                return;
            }

            QNDebug.Log("[IAP] Order {0}: status {1}", transID, reply.Status.ToString(CultureInfo.InvariantCulture));
            if (reply.Status == 0)
            {
                Super.ShowMessageBox(RechargeTexts.SuccessTitle, RichTextParser.Escape(reply.Msg), true);
            }
            else if (reply.Status < 0)
            {
                Super.ShowMessageBox(RichTextParser.Escape(reply.Msg), OpenAccountPage, Nothing);
            }
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }
}
