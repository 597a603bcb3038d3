namespace Quorin.Client.Commands;

/// <summary>
/// Notices of requests refused before sending: free text holding ':' would give the server other
/// fields than the ones meant, so the request is not sent and the player is told why.
/// </summary>
public static class RequestTexts
{
    public const string InvalidPetName = "Tên đồng hành không được chứa ký tự \":\"!";
    public const string InvalidFamilyName = "Tên gia tộc không được chứa ký tự \":\"!";
    public const string InvalidGuildName = "Tên bang hội không được chứa ký tự \":\"!";
    public const string InvalidGiftCode = "Mã quà tặng không được chứa ký tự \":\"!";
    public const string InvalidCaptchaAnswer = "Đáp án không hợp lệ, hãy chọn đáp án khác!";
    public const string InvalidSecondPassword = "Mật khẩu không được chứa ký tự \":\"!";
    public const string InvalidMessageBoxText = "Nội dung không được chứa ký tự \":\"!";
}
