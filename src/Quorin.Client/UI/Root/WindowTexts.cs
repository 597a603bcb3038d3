/*
 * Keeps the fixed Vietnamese wording shown to the player, with no state or logic: refusals, two
 * title-and-question pairs, saved confirmations and loading lines. Each is finished text except
 * ThrowAwayConfirmFormat, which needs a value filled in first. As public constants they are copied
 * into a using assembly when it compiles, so changed wording reaches another assembly only after
 * that one is rebuilt.
 */
namespace Quorin.Client.UI.Root;

/// <summary>The notices and boxes of the window bindings, when a request cannot go or asks first.</summary>
public static class WindowTexts
{
    public const string UseControlled = "Trong trạng thái bị khống chế không thể sử dụng vật phẩm!";
    public const string EquipControlled = "Trong trạng thái bị khống chế không thể thay đổi trang bị!";
    public const string ThrowAwayControlled = "Trong trạng thái bị khống chế không thể vứt bỏ vật phẩm!";
    public const string ItemBroken = "Vật phẩm bị lỗi, hãy thông báo với hỗ trợ để được xử lý!";
    public const string ItemNotUsable = "Vật phẩm này không thể sử dụng được!";
    public const string ThrowAwayLocked = "Vật phẩm đã khóa, không thể vứt bỏ!";
    public const string ThrowAwayTitle = "Vứt bỏ";
    /// <summary>
    /// Needs one argument for {0}, the item's name: "Kiếm" gives "...vật phẩm
    /// &lt;color=yellow&gt;Kiếm&lt;/color&gt;?". Keep the tag pair around the placeholder, or the
    /// colour no longer covers just the name.
    /// </summary>
    public const string ThrowAwayConfirmFormat = "Xác nhận vứt bỏ vật phẩm <color=yellow>{0}</color>?";
    public const string StallWhileRiding = "Trong trạng thái cưỡi không thể mở sạp hàng!";
    public const string BagMoneyShort = "Số bạc trong túi không đủ!";
    /// <summary>
    /// Names the storehouse's silver, where BagMoneyShort names the bag's; swapping them would
    /// point the player at the wrong balance.
    /// </summary>
    public const string StoreMoneyShort = "Số bạc trong thương khố không đủ!";
    public const string ItemMissing = "Vật phẩm không tồn tại!";
    public const string ExchangeItemLocked = "Vật phẩm đã khóa, không thể đặt lên!";
    public const string CarriedMoneyShort = "Số bạc mang theo không đủ!";
    public const string CloseStallTitle = "Đóng cửa hàng";
    public const string CloseStallConfirm = "Xác nhận đóng cửa hàng?";
    public const string ChatWithSelf = "Không thể tự Chat với chính mình!";
    public const string NoTeam = "Bạn chưa có nhóm, không thể thêm thành viên vào!";
    public const string RankingLoading = "Đang tải dữ liệu bảng xếp hạng...";
    /// <summary>
    /// Reports success, unlike the refusals above, so it fits only after the settings are saved.
    /// </summary>
    public const string AutoFightSaved = "Lưu thiết lập tự đánh thành công!";
    public const string SystemSettingSaved = "Lưu thiết lập hệ thống thành công!";
    public const string WelfareOnlineLoading = "Đang tải dữ liệu phúc lợi Online...";
    public const string WelfareSevenDayLoading = "Đang tải dữ liệu phúc lợi đăng nhập 7 ngày...";
    public const string WelfareSeriesLoading = "Đang tải dữ liệu phúc lợi đăng nhập tích lũy...";
    public const string WelfareLevelUpLoading = "Đang tải dữ liệu phúc lợi thăng cấp...";
    public const string WelfareMonthCardLoading = "Đang tải dữ liệu phúc lợi thẻ tháng...";
}
