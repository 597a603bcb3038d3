using Quorin.ContentBuilder.Art;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Steps;

/// <summary>
/// Packs every sound package the sample configuration names ("Data/" + the package name), each with
/// a generated tone (<see cref="PlaceholderTone"/>) for every sound the tables give it, named as the
/// tables name it.
/// </summary>
public sealed class SoundPackagesStep : IContentStep
{
    public string Name => "placeholder sounds";

    public void Run(ContentBuildContext context)
    {
        foreach (var (package, sounds) in SampleSoundNames.Read(context.SourcePath(ConfigPackageStep.Folder)))
        {
            var writer = new ResPakWriter();
            foreach (var sound in sounds)
            {
                writer.AddSound(sound, PlaceholderTone.Wav(sound));
            }

            context.WritePackage("Data/" + package, writer, enciphered: false);
        }
    }
}
