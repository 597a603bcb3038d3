using Quorin.ContentBuilder.Art;

namespace Quorin.ContentBuilder.Steps;

/// <summary>Draws the interface icon sheet and packs it as "Data/Resources/UI/Icons.respak".</summary>
public sealed class InterfaceIconsStep : IContentStep
{
    public string Name => "interface icons";

    public void Run(ContentBuildContext context) =>
        context.WritePackage("Data/" + InterfaceIcons.PackageName, InterfaceIcons.BuildPackage(), enciphered: false);
}
