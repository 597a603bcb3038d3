namespace Quorin.Network;

/// <summary>Player-facing texts of the game connection.</summary>
public static class GameConnectionTexts
{
    public const string ConnectFailed = "Không thể kết nối tới máy chủ.";
    public const string SendFailed = "Không thể gửi gói tin đến máy chủ";
    public const string ServerMaintenance = "Máy chủ hiện tại đang bảo trì, xin hãy quay lại sau!";
    public const string PingTimeOut = "Connect to server faild.";
    public const string LoginSessionExpired = "Phiên đăng nhập đã hết hạn, hãy thoát Game và đăng nhập lại...";
    public const string LoginAccountOnline = "Tài khoản hiện đang Online, hãy thử đăng nhập lại!";
    public const string LoginClientTooOld = "Không đăng nhập được vào server game, phiên bản client quá cũ, vui lòng cập nhật client và đăng nhập lại!";
    public const string LoginAccountBlocked = "Tài khoản bị hệ thống chặn, hãy liên hệ với hỗ trợ!";
    public const string LoginServerFull = "Máy chủ hiện đã đầy, hãy chọn máy chủ khác!";
    public const string LoginFailedFormat = "Đăng nhập thất bại, mã lỗi: {0}";

    // Refusals of text that would add fields to a ':'-joined body; nothing is sent.
    public const string InvalidAccount = "Thông tin tài khoản không hợp lệ, hãy đăng nhập lại!";
    public const string InvalidRoleName = "Tên nhân vật không được chứa ký tự \":\"!";
    public const string InvalidFriendName = "Tên người chơi không được chứa ký tự \":\"!";
    public const string InvalidStallText = "Tên sạp hàng không được chứa ký tự \":\"!";
    public const string InvalidMailIds = "Mã thư không hợp lệ!";
    public const string InvalidItemExtra = "Thông tin vật phẩm không hợp lệ!";
}
