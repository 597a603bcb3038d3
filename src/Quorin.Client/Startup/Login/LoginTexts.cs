/*
 * Holds the Vietnamese wording of the login and registration window as compile-time constants,
 * without state or logic. Message texts come first, with box titles beside their body texts, and
 * the window's captions follow. Constants whose names end in Format carry a {0} and must pass
 * through string.Format before display; the others are complete as they stand.
 */
namespace Quorin.Client.Startup;

/// <summary>The player-facing texts of the login window.</summary>
public static class LoginTexts
{
    public const string CheckingAccount = "Đang kiểm tra thông tin tài khoản, xin đợi giây lát...";
    public const string Registering = "Đang đăng ký tài khoản, xin đợi giây lát...";

    public const string ConnectionErrorTitle = "Lỗi kết nối";
    public const string ConnectionError = "Không thể đăng nhập. Hãy kiểm tra kết nối mạng.";

    public const string LoginErrorTitle = "Lỗi đăng nhập";
    public const string LoginFailed = "Đăng nhập thất bại, vui lòng thử lại sau.";
    public const string Maintenance = "Server đang bảo trì, vui lòng thử lại sau.";
    public const string WrongAccount = "Sai tài khoản hoặc mật khẩu.";
    public const string SessionExpired = "Phiên đăng nhập đã hết hạn, hãy thử đăng nhập lại.";
    public const string BadData = "Sai cấu trúc dữ liệu.";
    /// <summary>
    /// The unit is fixed in the sentence, so {0} must be a number of seconds: 90 reads "sau 90 giây
    /// nữa".
    /// </summary>
    public const string LockedForFormat = "Tài khoản hiện bị khóa đăng nhập, hãy thử lại sau {0} giây nữa.";
    /// <summary>
    /// Takes no argument: unlike the timed lock above, it gives no end and sends the player to
    /// support.
    /// </summary>
    public const string Locked = "Tài khoản hiện đang bị khóa, vui lòng liên hệ bộ phận hỗ trợ để được giúp đỡ.";

    public const string RegisterErrorTitle = "Lỗi đăng ký";
    /// <summary>
    /// The range of 10 to 15 digits is spelled out again in PhoneHint, so both texts must change
    /// together.
    /// </summary>
    public const string BadPhoneNumber = "Số điện thoại không đúng định dạng (bắt buộc 10 đến 15 chữ số)";
    public const string RegisterNetworkFailed = "Đăng ký thất bại, vui lòng kiểm tra lại mạng.";
    public const string RegisterFailed = "Đăng ký thất bại, vui lòng thử lại sau.";
    public const string RegisterSuccessTitle = "Đăng ký thành công";
    public const string RegisterSuccess = "Đăng ký tài khoản thành công.";
    public const string RegisterDoneTitle = "Đăng ký";
    public const string RegisterDone = "Đăng ký thành công!";

    /// <summary>When the desktop cannot open a community page: the address, for the player to open by hand.</summary>
    public const string PageNotOpenedTitle = "Không mở được trang";
    /// <summary>
    /// The line break puts the address on a line of its own, apart from the sentence.
    /// </summary>
    public const string PageNotOpenedFormat = "Máy không mở được trình duyệt. Hãy mở địa chỉ này:\n{0}";

    /// <summary>The screen flow's wait box once the login has succeeded.</summary>
    public const string LoadingServers = "Đang tải thông tin Server...";

    // The window's own captions.
    public const string WindowTitle = "Đăng nhập";
    /// <summary>
    /// Same wording as WindowTitle and LoginButton, but a separate constant, so each can change
    /// alone.
    /// </summary>
    public const string LoginHeader = "Đăng nhập";
    public const string RegisterHeader = "Tạo tài khoản mới";
    public const string AccountLabel = "Tài khoản";
    public const string PasswordLabel = "Mật khẩu";
    public const string PhoneLabel = "Số điện thoại";
    public const string RememberAccount = "Ghi nhớ tài khoản";
    public const string LoginButton = "Đăng nhập";
    public const string RegisterButton = "Đăng ký";
    public const string FanPageButton = "Trang cộng đồng";
    public const string ChatGroupButton = "Nhóm trò chuyện";
    public const string AccountHint = "Tên tài khoản";
    public const string PhoneHint = "10 đến 15 chữ số";
}
