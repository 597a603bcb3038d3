namespace Quorin.ContentBuilder;

/// <summary>One step of the content build: reads from the source folder, writes into the output folder.</summary>
public interface IContentStep
{
    /// <summary>A short name for the build log.</summary>
    string Name { get; }

    void Run(ContentBuildContext context);
}
