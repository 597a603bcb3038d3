namespace Quorin.Client.World;

public static partial class QNSystemSetting
{
    private const string FieldOfViewWarning = "The field of view {0} cannot size the camera; it keeps its size.";

    /// <summary>The effect-quality switches last set by <see cref="Apply"/>; before any, those of quality 1.</summary>
    public static PostProcessingSwitches PostProcessing { get; private set; } = new();

    /// <summary>
    /// Puts the table in force: the effect-quality switches (and the render pipeline's object), the
    /// main camera's size from <see cref="FieldOfView"/>, and a new run of the background work that
    /// re-applies the settings to the objects in view.
    /// </summary>
    public static void Apply()
    {
        ApplyEffectQuality(EffectQualitySetting);
        ApplyFieldOfView(FieldOfView);
        QNBackgroundWorkManager.Instance?.ExecuteSystemSetting();
    }

    private static void ApplyEffectQuality(int quality)
    {
        var switches = PostProcessing;
        switch (quality)
        {
            case 0:
                switches.RenderPipeline = false;
                switches.FullLayer = false;
                switches.LightMobileEffect = false;
                break;
            case 1:
                switches.RenderPipeline = false;
                switches.FullLayer = false;
                switches.LightMobileEffect = true;
                break;
            default:
                switches.RenderPipeline = true;
                switches.FullLayer = true;
                switches.BloomDiffusionOverride = quality == 2;
                switches.LightMobileEffect = false;
                break;
        }

        Global.RenderPipeline2D?.SetActive(switches.RenderPipeline);
    }

    // The camera needs a positive size: a line from the server may carry 0 or a negative number.
    private static void ApplyFieldOfView(int fieldOfView)
    {
        if (Global.MainCamera is not { } camera)
        {
            return;
        }

        if (fieldOfView <= 0)
        {
            QNDebug.LogWarning(FieldOfViewWarning, fieldOfView);
            return;
        }

        camera.OrthographicSize = fieldOfView;
    }
}
