namespace Quorin.Client.Animation;

/// <summary>The notices of voice messages.</summary>
public static class VoiceTexts
{
    public const string SendFailedFormat = "Gửi tin nhắn thoại thất bại. Mã lỗi: '{0}'.";
    public const string FetchFailedFormat = "Tải nội dung tin nhắn thoại thất bại. Mã lỗi: '{0}'.";
    public const string SendSucceeded = "Gửi tin nhắn thành công!";

    public const string RequestIsNull = "Request is null";
    public const string ResponseDataIsNull = "ResponseData is null";
    public const string ResponseDataIsNotCorrect = "ResponseData is not correct";
    public const string ServerCanNotSaveData = "Server can not save data";

    /// <summary>Shown by the voice toggles on a machine without a microphone; nothing is recorded or sent.</summary>
    public const string NoMicrophone = "Không tìm thấy micrô, không thể thu âm!";
}
