using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>A sheet laid out: its PNG and its frames' places in order. The same layout can go into several packages under other names.</summary>
public sealed record PackedSheet(byte[] Png, IReadOnlyList<SpriteRect> Frames)
{
    public void AddTo(ResPakWriter package, string atlasName) =>
        package.AddSpriteAtlas(atlasName, Png, Frames);
}
