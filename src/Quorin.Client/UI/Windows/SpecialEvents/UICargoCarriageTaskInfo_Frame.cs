using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows.SpecialEvents;

/// <summary>
/// The detail frame of the escort task: where the goods are taken and delivered (the NPC and its
/// map, each with a button that walks there and talks to that NPC), the carriage's kind, what the
/// task asks for and what it gives, and the completed mark. Without data it stays hidden.
/// </summary>
public sealed class UICargoCarriageTaskInfo_Frame
{
    public const string FrameTitle = "Nhiệm vụ áp tiêu";
    public const string SourceCaption = "Nơi nhận hàng";
    public const string DestinationCaption = "Nơi giao hàng";
    public const string TypeCaption = "Loại tiêu xa";
    public const string RequirementsCaption = "Yêu cầu";
    public const string AwardsCaption = "Phần thưởng";
    public const string GoCaption = "Đi đến";
    public const string CompletedText = "Đã hoàn thành";
    public const string NoneText = "Không có";
    public const string PlaceFormat = "<color=yellow>{0}</color>\nVị trí: <color=green>{1}</color>";
    public const string UnknownText = "Chưa rõ";
    public const string MoneyFormat = "Bạc: <color=yellow>{0}</color>";
    public const string BoundMoneyFormat = "Bạc khóa: <color=yellow>{0}</color>";
    public const string TokenFormat = "KNB: <color=yellow>{0}</color>";
    public const string BoundTokenFormat = "KNB khóa: <color=yellow>{0}</color>";
    public const string NpcNotFoundNotice = "Không tìm thấy NPC tương ứng!";

    private G2C_CargoCarriageTaskData? data;
    private bool completed;

    public UICargoCarriageTaskInfo_Frame()
    {
        var frame = new UIItemWindowFrame(600, 470, FrameTitle);
        Widget = frame.Panel;
        Widget.HorizontalAlignment = HorizontalAlignment.Center;
        Widget.VerticalAlignment = VerticalAlignment.Center;
        UIButton_Close = frame.CloseButton;
        UIButton_Close.Click += (_, _) => Visible = false;

        UIText_Source = WindowWidgets.Cell(string.Empty, 300);
        UIText_Destination = WindowWidgets.Cell(string.Empty, 300);
        UIText_Type = WindowWidgets.Cell(string.Empty, 300);
        UIButton_GoToSource = WindowWidgets.ActionButton(GoCaption, 100, GoToSource);
        UIButton_GoToDestination = WindowWidgets.ActionButton(GoCaption, 100, GoToDestination);
        UIList_Requirements = new VerticalStackPanel { Spacing = 2 };
        UIList_Awards = new VerticalStackPanel { Spacing = 2 };
        UIList_AwardItems = new HorizontalStackPanel { Spacing = 6 };
        UIText_Completed = WindowWidgets.Cell(CompletedText, 0, UISkin.SuccessEdge, 22f);
        UIText_Completed.Visible = false;

        var body = frame.Body;
        body.Widgets.Add(WindowWidgets.Field(SourceCaption, WindowWidgets.Line(UIText_Source, UIButton_GoToSource), 150));
        body.Widgets.Add(WindowWidgets.Field(DestinationCaption, WindowWidgets.Line(UIText_Destination, UIButton_GoToDestination), 150));
        body.Widgets.Add(WindowWidgets.Field(TypeCaption, UIText_Type, 150));
        body.Widgets.Add(WindowWidgets.Header(RequirementsCaption));
        body.Widgets.Add(UIList_Requirements);
        body.Widgets.Add(WindowWidgets.Header(AwardsCaption));
        body.Widgets.Add(UIList_Awards);
        body.Widgets.Add(UIList_AwardItems);
        body.Widgets.Add(UIText_Completed);
        Widget.Visible = false;
    }

    public Widget Widget { get; }

    public Button UIButton_Close { get; }

    public RichTextLabel UIText_Source { get; }

    public RichTextLabel UIText_Destination { get; }

    public RichTextLabel UIText_Type { get; }

    public Button UIButton_GoToSource { get; }

    public Button UIButton_GoToDestination { get; }

    public VerticalStackPanel UIList_Requirements { get; }

    public VerticalStackPanel UIList_Awards { get; }

    /// <summary>One item box per award item whose template exists.</summary>
    public HorizontalStackPanel UIList_AwardItems { get; }

    public RichTextLabel UIText_Completed { get; }

    public bool Visible
    {
        get => Widget.Visible;
        set => Widget.Visible = value && data is not null;
    }

    /// <summary>The task shown; none hides the frame.</summary>
    public G2C_CargoCarriageTaskData? Data
    {
        get => data;
        set
        {
            data = value;
            if (data is null)
            {
                Widget.Visible = false;
                return;
            }

            Refresh(data);
        }
    }

    /// <summary>Whether the task is done: shows or hides the completed mark.</summary>
    public bool Completed
    {
        get => completed;
        set
        {
            completed = value;
            UIText_Completed.Visible = value;
        }
    }

    /// <summary>"Thường", "Bạch Kim" or "Hoàng Kim" for carriage kinds 1 to 3; "Chưa rõ" for any other.</summary>
    public static string CarriageTypeName(int type) => type switch
    {
        1 => "Thường",
        2 => "Bạch Kim",
        3 => "Hoàng Kim",
        _ => UnknownText,
    };

    /// <summary>The NPC's name (escaped) and the map's name ("Chưa rõ" for a map the table lacks).</summary>
    public static string Place(string? npcName, int mapCode) => string.Format(
        CultureInfo.InvariantCulture,
        PlaceFormat,
        RichTextParser.Escape(npcName),
        Loader.Maps.TryGetValue(mapCode, out var map) ? RichTextParser.Escape(map.Name) : UnknownText);

    /// <summary>One line per amount above 0, in the order money, bound money, token, bound token.</summary>
    public static List<string> AmountLines(int money, int boundMoney, int token, int boundToken)
    {
        var lines = new List<string>();
        foreach (var (amount, format) in new[] { (money, MoneyFormat), (boundMoney, BoundMoneyFormat), (token, TokenFormat), (boundToken, BoundTokenFormat) })
        {
            if (amount > 0)
            {
                lines.Add(string.Format(CultureInfo.InvariantCulture, format, QNGlobal.GetDisplayMoney(amount)));
            }
        }

        return lines;
    }

    /// <summary>
    /// Walks to the world point of <paramref name="mapCode"/>, then stops the automatic walks and
    /// talks to the nearest NPC named <paramref name="npcName"/> ("Không tìm thấy NPC tương ứng!"
    /// when there is none).
    /// </summary>
    public static void WalkToNamedNpc(string? npcName, int mapCode, int posX, int posY)
    {
        if (UIKitSeams.NpcNavigator is not { } navigator)
        {
            QNDebug.LogWarning("No NPC navigator to walk to the escort task's NPC.");
            return;
        }

        navigator.WalkToPosition(mapCode, posX, posY, () =>
        {
            if (!navigator.ClickNearestNpcByName(npcName ?? string.Empty))
            {
                QNGlobal.AddNotification(NpcNotFoundNotice);
            }
        });
    }

    private void Refresh(G2C_CargoCarriageTaskData task)
    {
        UIText_Source.Text = Place(task.SourceNPCName, task.SourceMapCode);
        UIText_Destination.Text = Place(task.DestinationNPCName, task.DestinationMapCode);
        UIText_Type.Text = CarriageTypeName(task.Type);
        Fill(UIList_Requirements, AmountLines(task.RequireMoney, task.RequireBoundMoney, task.RequireToken, task.RequireBoundToken));
        Fill(UIList_Awards, AmountLines(task.AwardMoney, task.AwardBoundMoney, task.AwardToken, task.AwardBoundToken));
        UIList_AwardItems.Widgets.Clear();
        foreach (var award in task.AwardItems ?? [])
        {
            if (award is not null && Loader.Items.TryGetValue(award.ItemID, out var template) && QNGlobal.CreateItemPreview(template) is { } preview)
            {
                preview.GCount = Math.Max(1, award.Quantity);
                preview.Binding = award.Bound ? 1 : 0;
                UIList_AwardItems.Widgets.Add(WindowWidgets.ItemSlot(preview).Widget);
            }
        }
    }

    private static void Fill(VerticalStackPanel list, List<string> lines)
    {
        list.Widgets.Clear();
        foreach (var line in lines.DefaultIfEmpty(NoneText))
        {
            list.Widgets.Add(WindowWidgets.Cell(line, 0, line == NoneText ? UISkin.HintText : (Color?)null));
        }
    }

    private void GoToSource()
    {
        if (data is { } task)
        {
            Visible = false;
            WalkToNamedNpc(task.SourceNPCName, task.SourceMapCode, task.SourceNPCPosX, task.SourceNPCPosY);
        }
    }

    private void GoToDestination()
    {
        if (data is { } task)
        {
            Visible = false;
            WalkToNamedNpc(task.DestinationNPCName, task.DestinationMapCode, task.DestinationNPCPosX, task.DestinationNPCPosY);
        }
    }
}
