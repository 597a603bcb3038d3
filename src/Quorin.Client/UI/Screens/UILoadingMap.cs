using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Screens;

/// <summary>
/// The map loading window ("LoadingMap/UILoadingMap"): <see cref="BeginLoad2DMapRes"/> loads the map
/// of a role record and then raises the handler it was given.
/// This build has no game world to load into, so the window says so and offers the way back to
/// the login instead of leaving the player before an empty screen.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed class UILoadingMap : UIElement
{
    public const string TemplatePath = "LoadingMap/UILoadingMap";
    public const string NoWorldText = "Thế giới trò chơi chưa có trong phiên bản này.";
    public const string BackCaption = "Quay lại đăng nhập";

    public UILoadingMap()
        : base(UISkin.Overlay())
    {
        var column = new VerticalStackPanel
        {
            Spacing = 24,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        UIText_Status = UISkin.Text(NoWorldText, 22, UISkin.BodyText);
        UIText_Status.HorizontalAlignment = HorizontalAlignment.Center;
        UIButton_Back = UISkin.Button(BackCaption, 240);
        UIButton_Back.HorizontalAlignment = HorizontalAlignment.Center;
        UIButton_Back.Click += (_, _) => GoBack();
        column.Widgets.Add(UIText_Status);
        column.Widgets.Add(UIButton_Back);
        ((Panel)Root).Widgets.Add(column);
    }

    public Label UIText_Status { get; }

    public Button UIButton_Back { get; }

    /// <summary>The role record whose map is being loaded.</summary>
    public RoleData? RoleData { get; private set; }

    /// <summary>Raised once the map is loaded.</summary>
    public Action? WorkFinished { get; private set; }

    public void BeginLoad2DMapRes(RoleData? roleData, Action? workFinished)
    {
        RoleData = roleData;
        WorkFinished = workFinished;
    }

    /// <summary>Leaves the game connection and returns to the login window.</summary>
    public void GoBack()
    {
        Super.DestroyLoadingMap();
        Super.BackToLoginFromGame();
    }
}
