namespace Quorin.Client.Startup;

/// <summary>The boxes of a game entry answer (command 104) that carries no role or a refusal code instead of one; each OK quits.</summary>
public static class GameEntryTexts
{
    public const string Title = "Lỗi";
    public const string NoRoleData = "Không tìm thấy dữ liệu nhân vật. Hãy thử ấn OK và khởi động lại trò chơi.";
    public const string AccountBanned = "Tài khoản đã bị khóa vĩnh viễn do vi phạm quy định của trò chơi.";
    public const string SecondPasswordNotVerified = "Mật khẩu cấp 2 chưa được kiểm chứng.";
    public const string AccountLocked = "Tài khoản tạm thời bị khóa. Hãy liên lạc với BQT để được hỗ trợ.";
    public const string EntryFailed = "Khởi tạo dữ liệu đăng nhập thất bại.";

    /// <summary>A refusal that shows nothing.</summary>
    public const int SilentRefusal = -40;

    /// <summary>A refusal that reloads the game without a box.</summary>
    public const int ReloadRefusal = -60;

    /// <summary>The box text of a refusal code (a negative role identifier); none for the silent and the reloading ones.</summary>
    public static string? RefusalText(int code) => code switch
    {
        -10 => AccountBanned,
        -30 => SecondPasswordNotVerified,
        -70 => AccountLocked,
        SilentRefusal or ReloadRefusal => null,
        _ => EntryFailed,
    };

    /// <summary>The refusals that name what is wrong with the account (banned, second password, locked).</summary>
    public static bool IsAccountRefusal(int code) => code is -10 or -30 or -70;
}
