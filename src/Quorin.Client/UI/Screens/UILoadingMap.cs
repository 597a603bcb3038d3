using System.Collections;
using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Screens;

/// <summary>
/// The map loading window ("LoadingMap/UILoadingMap"): <see cref="BeginLoad2DMapRes"/> loads the
/// package of the role record's map into the asset cache without stalling a frame (the package is
/// opened on a worker, then every description, grid layer and picture the scene will take is read
/// into the cache), shows the progress, and raises the handler once everything is in.
/// <para>
/// Once the map is in, the window goes and the handler leads into play. When the map cannot be
/// loaded it says so and stays, offering the way back to the login, so the player is never left
/// before a screen with nothing to do.
/// </para>
/// </summary>
[UIPrefab(TemplatePath)]
public sealed class UILoadingMap : UIElement
{
    public const string TemplatePath = "LoadingMap/UILoadingMap";
    public const string LoadingFormat = "Đang tải bản đồ {0}... {1}%";
    public const string LoadedFormat = "Đã tải xong bản đồ {0}.";
    public const string NoMapText = "Không tìm thấy bản đồ của nhân vật.";
    public const string LoadFailedFormat = "Không tải được bản đồ {0}.";
    public const string TryAgainText = "Hãy quay lại đăng nhập và thử lại sau.";
    public const string BackCaption = "Quay lại đăng nhập";

    private const int BarWidth = 520;
    private const int BarHeight = 14;

    private string? _heldBundle;

    public UILoadingMap()
        : base(UISkin.Overlay())
    {
        var column = new VerticalStackPanel
        {
            Spacing = 18,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        UIText_Status = UISkin.Text(string.Empty, 22, UISkin.BodyText);
        UIText_Status.HorizontalAlignment = HorizontalAlignment.Center;
        UISlider_Progress = new UIProgressBar(BarWidth, BarHeight);
        UIText_Hint = UISkin.Text(string.Empty, 18, UISkin.HintText);
        UIText_Hint.HorizontalAlignment = HorizontalAlignment.Center;
        UIButton_Back = UISkin.Button(BackCaption, 240);
        UIButton_Back.HorizontalAlignment = HorizontalAlignment.Center;
        UIButton_Back.Click += (_, _) => GoBack();
        column.Widgets.Add(UIText_Status);
        column.Widgets.Add(UISlider_Progress);
        column.Widgets.Add(UIText_Hint);
        column.Widgets.Add(UIButton_Back);
        ((Panel)Root).Widgets.Add(column);
    }

    /// <summary>Where the load stands.</summary>
    public enum LoadState
    {
        Idle,
        Loading,
        Loaded,
        Failed,
    }

    public Label UIText_Status { get; }

    public UIProgressBar UISlider_Progress { get; }

    /// <summary>The second line: what the player can do next.</summary>
    public Label UIText_Hint { get; }

    public Button UIButton_Back { get; }

    public LoadState State { get; private set; }

    /// <summary>The role record whose map is being loaded.</summary>
    public RoleData? RoleData { get; private set; }

    /// <summary>Raised once the map is loaded (the window has gone by then).</summary>
    public Action? WorkFinished { get; private set; }

    /// <summary>
    /// Starts loading the map of <paramref name="roleData"/> (its <c>MapCode</c>) in place of a load
    /// in progress; <paramref name="workFinished"/> is raised once, when the map's package and all it
    /// holds for the scene are in the asset cache. A role without a known map, a refused package
    /// name, a package that cannot be opened or one lacking a description or grid layer is shown as
    /// a map that cannot be loaded, and the handler is not raised.
    /// </summary>
    public void BeginLoad2DMapRes(RoleData? roleData, Action? workFinished)
    {
        RoleData = roleData;
        WorkFinished = workFinished;
        StopLoading();
        if (roleData is null || !Loader.Maps.TryGetValue(roleData.MapCode, out var record))
        {
            QNDebug.LogError("The role's map {0} is not in the map table.", roleData?.MapCode.ToString(CultureInfo.InvariantCulture) ?? "(no role)");
            Fail(NoMapText);
            return;
        }

        if (MapPackage.BundleName(record.Code) is not { } bundle)
        {
            Fail(Format(LoadFailedFormat, record.Name));
            return;
        }

        if (QNResourceManager.Instance is not { } cache)
        {
            QNDebug.LogError("No asset cache to load the map package {0} with.", bundle);
            Fail(Format(LoadFailedFormat, record.Name));
            return;
        }

        State = LoadState.Loading;
        ShowProgress(record, 0f);
        StartSafeRoutine(Load(cache, bundle, record), _ => Fail(Format(LoadFailedFormat, record.Name)));
    }

    /// <summary>Leaves the game connection and returns to the login window.</summary>
    public void GoBack()
    {
        StopLoading();
        Super.DestroyLoadingMap();
        Super.BackToLoginFromGame();
    }

    protected override void OnRemove() => ReleaseBundle();

    /// <summary>
    /// The names the scene's loading takes from the package: the record's descriptions and the four
    /// grid layers (all required), then the local map picture and the background parts (a missing
    /// picture leaves a hole in the background, not a failed load).
    /// </summary>
    private static (List<string> Required, List<string> Pictures) Plan(Map record)
    {
        var required = MapPackage.DescriptionNames(record).Concat(MapPackage.LayerFiles).Distinct(StringComparer.Ordinal).ToList();
        var pictures = new List<string>();
        if (MapPackage.LocalMapName(record.ImageFolder) is not { } local)
        {
            return (required, pictures);
        }

        pictures.Add(local);
        if ((long)record.HorizontalCount * record.VerticalCount is > 0 and <= MapPackage.MaxParts)
        {
            for (var column = 0; column < record.HorizontalCount; column++)
            {
                for (var row = 0; row < record.VerticalCount; row++)
                {
                    if (MapPackage.PictureName(record.ImageFolder, column, row) is { } name)
                    {
                        pictures.Add(name);
                    }
                }
            }
        }

        return (required, pictures);
    }

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    private IEnumerator Load(QNResourceManager cache, string bundle, Map record)
    {
        yield return cache.LoadAssetBundleAsync(bundle, false, QNResourceCacheType.CachedUntilChangeScene);
        if (cache.GetAssetBundle(bundle) is not { } package)
        {
            Fail(Format(LoadFailedFormat, record.Name));
            yield break;
        }

        _heldBundle = bundle;
        var (required, pictures) = Plan(record);
        if (required.FirstOrDefault(name => !package.Contains(name)) is { } missing)
        {
            QNDebug.LogError("The map package {0} has no {1}.", bundle, ResourcePaths.Printable(missing));
            Fail(Format(LoadFailedFormat, record.Name));
            yield break;
        }

        var names = required.Concat(pictures.Where(package.Contains)).ToList();
        var done = 0;
        var failed = false;
        foreach (var name in names)
        {
            var isRequired = required.Contains(name);
            StartSafeRoutine(cache.LoadAssetAsync<object>(bundle, name, false, ok =>
            {
                done++;
                failed |= !ok && isRequired;
            }, QNResourceCacheType.CachedUntilChangeScene));
        }

        // The package counts as the first of the steps, so the bar moves as soon as it is open.
        while (done < names.Count && !failed)
        {
            ShowProgress(record, (1f + done) / (1f + names.Count));
            yield return null;
        }

        ReleaseBundle();
        if (failed)
        {
            Fail(Format(LoadFailedFormat, record.Name));
            yield break;
        }

        State = LoadState.Loaded;
        UISlider_Progress.Value = 1f;
        UIText_Status.Text = Format(LoadedFormat, record.Name);
        UIText_Hint.Text = string.Empty;

        // The window goes before the handler runs, so a handler that opens the next loading window keeps it.
        var finished = WorkFinished;
        if (Super.CurrentLoadingMap == this)
        {
            Super.DestroyLoadingMap();
        }
        else
        {
            Remove();
        }

        finished?.Invoke();
    }

    private void ShowProgress(Map record, float part)
    {
        UISlider_Progress.Visible = true;
        UISlider_Progress.Value = part;
        UIText_Status.Text = Format(LoadingFormat, record.Name, (int)(part * 100f));
        UIText_Hint.Text = string.Empty;
    }

    private void Fail(string status)
    {
        StopLoading();
        State = LoadState.Failed;
        UISlider_Progress.Visible = false;
        UIText_Status.Text = status;
        UIText_Hint.Text = TryAgainText;
    }

    // The window's routines are the load and its asset reads; a routine may stop itself here.
    private void StopLoading()
    {
        if (SceneObject is not null && !IsDestroyed)
        {
            StopAllRoutines();
        }

        ReleaseBundle();
    }

    private void ReleaseBundle()
    {
        if (_heldBundle is { } bundle)
        {
            _heldBundle = null;
            QNResourceManager.Instance?.ReleaseBundle(bundle);
        }
    }
}
