/*
 * Supplies the fixed Vietnamese wording of the chat views as compile-time constants.
 * QNGlobal.DisplayChat picks a line format by the record's channel and fills it with
 * string.Format, so the placeholder numbers are a contract with that method. The names it puts in
 * are escaped and the content filtered beforehand, because the formats carry rich-text tags of
 * their own. The remaining constants are notices, questions and captions, used as they stand or
 * with their own placeholders.
 */
namespace Quorin.Client.UI.Chat;

/// <summary>The chat views' own texts: line prefixes, channel labels, notices and questions.</summary>
public static class ChatTexts
{
    /// <summary>
    /// Takes the content as {0} because a system line names no sender; the channel formats below
    /// take the name as {0} and the content as {1}.
    /// </summary>
    public const string SystemLine = "<color=#fd58fd>[Hệ thống]</color>: {0}";
    /// <summary>
    /// The SelectRole link wraps only the name. In the chat window a tap on it reaches
    /// UIChat.SelectRole; the small box passes no handler for it.
    /// </summary>
    public const string GuildLine = "<color=#feb07c>[Bang hội]</color> <link=\"SelectRole\"><color=#5dabfd>{0}</color></link>: {1}";
    public const string FamilyLine = "<color=#b67cfe>[Gia tộc]</color> <link=\"SelectRole\"><color=#5dabfd>{0}</color></link>: {1}";
    public const string TeamLine = "<color=#a072fe>[Đội ngũ]</color> <link=\"SelectRole\"><color=#5dabfd>{0}</color></link>: {1}";
    public const string NearLine = "<color=#bdfffe>[Lân cận]</color> <link=\"SelectRole\"><color=#5dabfd>{0}</color></link>: {1}";
    public const string FactionLine = "<color=#fef472>[Môn phái]</color> <link=\"SelectRole\"><color=#5dabfd>{0}</color></link>: {1}";
    public const string GlobalLine = "<color=#5dfd6b>[Thế giới]</color> <link=\"SelectRole\"><color=#5dabfd>{0}</color></link>: {1}";
    public const string SpecialLine = "<color=#f561e1>[Đặc biệt]</color> <link=\"SelectRole\"><color=#5dabfd>{0}</color></link>: {1}";
    /// <summary>
    /// The line format of ChatChannel.KuaFuLine; KuaFuLine below is the bare channel name.
    /// </summary>
    public const string KuaFuLineLine = "<color=#9cff38>[Liên máy chủ]</color> <link=\"SelectRole\"><color=#5dabfd>{0}</color></link>: {1}";
    /// <summary>
    /// Here {0} is the recipient, not the sender: DisplayChat picks this format when the record's
    /// sender is the player.
    /// </summary>
    public const string PrivateSentLine = "<color=#fe9a9a>[Mật]</color> Bạn nói với <link=\"SelectRole\"><color=#5dabfd>{0}</color></link>: {1}";
    public const string PrivateReceivedLine = "<color=#fe9a9a>[Mật]</color> <link=\"SelectRole\"><color=#5dabfd>{0}</color></link> nói với bạn: {1}";

    /// <summary>A local notice of the chat box: the text in red.</summary>
    public const string NoticeLine = "<color=red>{0}</color>";

    /// <summary>A server line of the chat window that no channel keeps.</summary>
    public const string UnstoredLineStart = "<color=#ff2e2e>";
    /// <summary>
    /// Joined to the content by concatenation in UIChat.AddMessage, so both halves must stay a
    /// matching pair.
    /// </summary>
    public const string UnstoredLineEnd = "</color>";

    /// <summary>The private channel's label: {0} "Mật", {1} the partner.</summary>
    public const string PrivateLabel = "{0} - <color=#6bc4ff>[{1}]</color>";

    public const string NoPartner = "Chưa có";

    /// <summary>
    /// Also the caption both views give their channel button when they are built.
    /// </summary>
    public const string Near = "Lân cận";
    public const string Global = "Thế giới";
    public const string Guild = "Bang hội";
    public const string Family = "Gia tộc";
    public const string Team = "Đội ngũ";
    public const string Faction = "Môn phái";
    public const string KuaFuLine = "Liên máy chủ";
    public const string Special = "Đặc biệt";
    public const string Private = "Mật";
    public const string All = "Tất cả";
    public const string System = "Hệ thống";

    public const string EmptyInput = "Hãy nhập vào nội dung chat.";
    public const string NoPrivatePartner = "Không có tên người chơi cần gửi tin mật!";
    public const string MapNotFound = "Không tìm thấy bản đồ hiện tại!";
    public const string PositionNotAllowed = "Bản đồ hiện tại không cho phép lấy vị trí!";
    public const string TooLong = "Độ dài tin nhắn đã vượt quá giới hạn!";
    /// <summary>
    /// Begins with the same words as the next notice; only the item differs, the medium conch here
    /// and the small one there.
    /// </summary>
    public const string KuaFuLineNeedsItem = "Kênh chat đặc biệt yêu cầu vật phẩm [Ốc biển truyền thanh (trung)]!";
    public const string SpecialNeedsItem = "Kênh chat đặc biệt yêu cầu vật phẩm [Ốc biển truyền thanh (tiểu)]!";
    public const string EnterPartnerName = "Hãy nhập vào tên người chơi muốn chat cùng, sau đó ấn OK!";
    public const string NotYourself = "Không thể tự chat mật với bản thân mình!";
    public const string ConfirmClear = "Xác nhận xóa toàn bộ tin nhắn?";
    /// <summary>
    /// Carries a colour tag, so it has to be shown where rich text is parsed.
    /// </summary>
    public const string ConfirmCloseUnsent = "Nội dung Chat vẫn chưa được gửi. Xác nhận <color=yellow>thoát</color>?";

    /// <summary>
    /// Shown only once the recorder has accepted the recording; otherwise the microphone notice
    /// appears instead.
    /// </summary>
    public const string RecordingStarted = "Bắt đầu thu âm!";
    /// <summary>
    /// Shown on each stop, before the recorder is looked up, so it appears even when there is none.
    /// </summary>
    public const string RecordingStopped = "Ngừng thu âm!";
    public const string NoRecording = "Không có đoạn thu âm nào, không thể gửi đi!";
    public const string ConfirmCloseVoice = "Tin nhắn vẫn chưa được gửi đi, xác nhận đóng khung?";

    /// <summary>The typed position marker: {0} the map, {1} x, {2} y.</summary>
    public const string PositionMarker = "@GOTO_{0}_{1}_{2}";

    /// <summary>The typed sticker code: {0} the sticker's index.</summary>
    public const string StickerCode = "#{0}";

    // Captions of our own for the views' buttons and frames.
    public const string WindowTitle = "Trò chuyện";
    /// <summary>
    /// Must fit the narrower of two buttons: 46 wide in the small box, 90 in the window.
    /// </summary>
    public const string Send = "Gửi";
    public const string Clear = "Xóa";
    public const string Close = "Đóng";
    public const string Voice = "Thoại";
    public const string Position = "Vị trí";
    public const string Sticker = "Biểu cảm";
    public const string OK = "OK";
    public const string PartnerHint = "Tên người chơi";
    public const string Record = "Thu âm";
    public const string Play = "Nghe lại";
    public const string OpenWindow = "Mở rộng";
    public const string Microphone = "Mic";
}
