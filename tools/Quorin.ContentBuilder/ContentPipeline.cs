using Quorin.ContentBuilder.Steps;

namespace Quorin.ContentBuilder;

/// <summary>
/// The content build: a list of small steps run in order. A new kind of content joins by adding its
/// step to <see cref="Default"/>; steps that list what was built stay last.
/// </summary>
public sealed class ContentPipeline
{
    public ContentPipeline(IEnumerable<IContentStep> steps)
    {
        Steps = steps?.ToList() ?? throw new ArgumentNullException(nameof(steps));
    }

    public IReadOnlyList<IContentStep> Steps { get; }

    /// <summary>The build of the sample content in content/.</summary>
    public static ContentPipeline Default() => new(
    [
        new FontsStep(),
        new InterfaceIconsStep(),
        new ConfigPackageStep(),
        new SoundPackagesStep(),
        new SpritePackagesStep(),
        new CharacterSpritesStep(),
        new EffectSpritesStep(),
        new ProjectileSpritesStep(),
        new MonsterSpritesStep(),
        new MapPackagesStep(),
        new ContentServerStep(),
        new FileListStep(),
    ]);

    public void Run(ContentBuildContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Directory.CreateDirectory(context.OutputFolder);
        foreach (var step in Steps)
        {
            context.Log.WriteLine($"- {step.Name}");
            step.Run(context);
        }
    }
}
