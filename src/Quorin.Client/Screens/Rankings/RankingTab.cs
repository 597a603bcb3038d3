namespace Quorin.Client.Screens;

/// <summary>One tab of the player ranking window: the ranking it asks for, its caption and the title of its value column.</summary>
public sealed record RankingTab(int RankType, string Caption, string ValueTitle)
{
    /// <summary>The rank type of the faction group tab, which only opens its faction tabs.</summary>
    public const int FactionGroup = -1;

    public static IReadOnlyList<RankingTab> MainTabs { get; } =
    [
        new(0, "Cấp độ", "Kinh nghiệm"),
        new(1, "Tài phú", "Tài phú"),
        new(3, "Võ Lâm", "Vinh dự"),
        new(4, "Liên đấu", "Điểm"),
        new(5, "Uy danh", "Uy danh"),
        new(FactionGroup, "Môn phái", "Điểm"),
    ];

    public static IReadOnlyList<RankingTab> FactionTabs { get; } =
    [
        new(12, "Thiên Vương", "Điểm"),
        new(11, "Thiếu Lâm", "Điểm"),
        new(17, "Cái Bang", "Điểm"),
        new(18, "Thiên Nhẫn", "Điểm"),
        new(15, "Nga My", "Điểm"),
        new(16, "Thúy Yên", "Điểm"),
        new(22, "Đoàn Thị", "Điểm"),
        new(19, "Võ Đang", "Điểm"),
        new(20, "Côn Lôn", "Điểm"),
        new(14, "Ngũ Độc", "Điểm"),
        new(21, "Minh Giáo", "Điểm"),
        new(13, "Đường Môn", "Điểm"),
    ];
}
