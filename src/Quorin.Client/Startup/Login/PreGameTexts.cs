/*
 * Holds the Vietnamese wording of the server choice, role choice and role creation screens as
 * compile-time constants, without state or logic. The server texts come first, then those for
 * roles. Constants whose names end in Format need string.Format to fill their {0}.
 */
namespace Quorin.Client.Startup;

/// <summary>The player-facing texts of the server and character screens (our own, short).</summary>
public static class PreGameTexts
{
    public const string ServerWindowTitle = "Chọn máy chủ";
    public const string EnterServer = "Vào game";
    public const string ReloadServers = "Tải lại";
    public const string Recommended = "Đề xuất";
    public const string LastLogin = "Lần trước";
    public const string ChosenServerFormat = "Máy chủ đã chọn: {0}";
    public const string NoServerChosen = "Hãy chọn một máy chủ!";
    public const string ServerListErrorTitle = "Lỗi kết nối";
    public const string ServerListError = "Không thể tải danh sách máy chủ, vui lòng thử lại sau.";
    public const string ServerMaintenance = "Máy chủ đang bảo trì, vui lòng quay lại sau.";
    public const string ConnectingServer = "Đang kết nối tới máy chủ, xin đợi giây lát...";
    public const string StatusMaintenance = "Bảo trì";
    public const string StatusGood = "Tốt";
    public const string StatusBusy = "Đông";
    public const string StatusFull = "Đầy";

    public const string RoleWindowTitle = "Chọn nhân vật";
    public const string LoadingRoles = "Đang tải danh sách nhân vật...";
    public const string EnteringGame = "Đang vào game, xin đợi giây lát...";
    public const string CreatingRole = "Đang tạo nhân vật...";
    public const string StartGame = "Vào game";
    public const string CreateRole = "Tạo nhân vật";
    public const string GoBack = "Quay lại";
    public const string Cancel = "Hủy bỏ";
    public const string NoRoles = "Chưa có nhân vật nào, hãy tạo nhân vật mới.";
    public const string RoleLevelFormat = "Cấp {0}";
    public const string NewRoleTitle = "Tạo nhân vật mới";
    public const string SexLabel = "Giới tính";
    public const string Male = "Nam";
    public const string Female = "Nữ";
    public const string FactionLabel = "Môn phái";
    public const string NameLabel = "Tên nhân vật";
    /// <summary>
    /// The limit of 16 characters is written here and in NameTooLong, so the two must stay equal.
    /// </summary>
    public const string NameHint = "Tối đa 16 ký tự";
    public const string NoRoleChosen = "Hãy chọn một nhân vật!";
    public const string NameEmpty = "Hãy nhập tên nhân vật!";
    public const string NameTooLong = "Tên nhân vật dài tối đa 16 ký tự!";
    /// <summary>
    /// These characters separate the parts of the role list that RoleEntry reads. With a name
    /// "A|B", the entry "5,0,1,10,A|B" would split at '|': role 5 would be listed as "A", and "B"
    /// would be skipped for having too few parts.
    /// </summary>
    public const string NameBadCharacters = "Tên nhân vật không được chứa ký tự \":\", \"|\" hoặc \",\"!";
    public const string NoFaction = "Hãy chọn môn phái!";
    public const string RoleNameTaken = "Tên nhân vật đã tồn tại, hãy chọn tên khác!";
    public const string RoleNameInvalid = "Tên nhân vật không hợp lệ!";
    public const string RolesFull = "Tài khoản đã đủ số nhân vật!";
    /// <summary>
    /// {0} takes the error code, so a result without its own text still shows a number to report.
    /// </summary>
    public const string CreateRoleFailedFormat = "Tạo nhân vật thất bại, mã lỗi: {0}";
    /// <summary>
    /// PreGameTCPCmdHandler passes this to GameFailed when the game entry answer yields no role
    /// record or a RoleID of 0 or less; account refusals are picked out before that check and get
    /// their own text.
    /// </summary>
    public const string EnterGameFailed = "Không thể vào game với nhân vật này, hãy thử lại!";
    public const string ConnectionLost = "Mất kết nối với máy chủ, hãy thử lại!";
}
