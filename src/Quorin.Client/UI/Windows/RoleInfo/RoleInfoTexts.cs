namespace Quorin.Client.UI.Windows.RoleInfo;

/// <summary>The captions of the character sheet's role fields.</summary>
public static class RoleInfoTexts
{
    public const string FactionCaption = "Môn phái";
    public const string LevelCaption = "Cấp độ";
    public const string ElementCaption = "Ngũ hành";
    public const string PKValueCaption = "Điểm PK";
    public const string PrestigeCaption = "Uy danh";
    public const string WorldHonorCaption = "Vinh dự";
    public const string TotalValueCaption = "Tài phú";
    public const string NoFactionText = "Chưa gia nhập";

    /// <summary>The total value is shown in ten thousands.</summary>
    public const long TotalValueUnit = 10000;
}
