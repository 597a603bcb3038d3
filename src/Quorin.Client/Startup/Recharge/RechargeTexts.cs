using System.Globalization;
using Quorin.Engine.Text;

namespace Quorin.Client.Startup;

/// <summary>The player-facing texts of a package purchase.</summary>
public static class RechargeTexts
{
    /// <summary>The waiting frame's hint while the order is on its way.</summary>
    public const string Preparing = "Vui lòng đợi khởi tạo gói mua";

    public const string PaymentErrorTitle = "Lỗi thanh toán";
    public const string ConnectionError = "Không thể kết nối với máy chủ";

    /// <summary>Title of the empty-reply box: the payment service's own wording, kept as players know it.</summary>
    public const string MaintenanceTitle = "Lỗi đăng nhập";
    public const string Maintenance = "Hệ thống thanh toán đang bảo trì vui lòng quay lại sau";

    public const string SuccessTitle = "Mua gói thành công";

    /// <summary>
    /// A reply that is no answer record: the order may have been taken or not, so the player is told
    /// to check before buying again, with the order's code when it is known.
    /// </summary>
    public const string UnreadableReply = "Không đọc được kết quả thanh toán. Hãy kiểm tra tài khoản trước khi mua lại.";

    /// <summary>The order code line after <see cref="UnreadableReply"/>; {0} is the code.</summary>
    public const string OrderCodeFormat = "Mã đơn hàng: {0}";

    /// <summary>The unreadable-reply text, with the order code line when <paramref name="transID"/> is given.</summary>
    public static string UnreadableReplyText(string? transID) =>
        string.IsNullOrEmpty(transID)
            ? UnreadableReply
            : UnreadableReply + " " + string.Format(CultureInfo.InvariantCulture, OrderCodeFormat, RichTextParser.Escape(transID));
}
