namespace Quorin.Client.World;

/// <summary>
/// The effect-quality switches that <see cref="QNSystemSetting.Apply"/> sets from
/// <see cref="QNSystemSetting.EffectQualitySetting"/>: whether the 2D render pipeline runs, whether
/// the main camera's full post-processing layer and its light mobile effect are on, and whether the
/// pipeline's bloom overrides its diffusion. The world drawing reads them. Main thread only.
/// </summary>
public sealed class PostProcessingSwitches
{
    /// <summary>The 2D render pipeline (its object is <see cref="Global.RenderPipeline2D"/>) runs.</summary>
    public bool RenderPipeline { get; set; }

    /// <summary>The main camera's full post-processing layer is on.</summary>
    public bool FullLayer { get; set; }

    /// <summary>The bloom of the render pipeline's post-processing overrides its diffusion.</summary>
    public bool BloomDiffusionOverride { get; set; }

    /// <summary>The main camera's light mobile effect is on.</summary>
    public bool LightMobileEffect { get; set; } = true;
}
