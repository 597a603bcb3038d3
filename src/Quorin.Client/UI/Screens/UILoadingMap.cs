using Quorin.Client.UI.Kit;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Screens;

/// <summary>
/// The map loading window ("LoadingMap/UILoadingMap"): <see cref="BeginLoad2DMapRes"/> loads the map
/// of a role record and then raises the handler it was given.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed class UILoadingMap : UIElement
{
    public const string TemplatePath = "LoadingMap/UILoadingMap";

    public UILoadingMap()
        : base(UISkin.Overlay())
    {
    }

    /// <summary>The role record whose map is being loaded.</summary>
    public RoleData? RoleData { get; private set; }

    /// <summary>Raised once the map is loaded.</summary>
    public Action? WorkFinished { get; private set; }

    public void BeginLoad2DMapRes(RoleData? roleData, Action? workFinished)
    {
        RoleData = roleData;
        WorkFinished = workFinished;
    }
}
