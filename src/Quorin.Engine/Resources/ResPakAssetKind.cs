namespace Quorin.Engine.Resources;

/// <summary>What an asset's payload is. The manifest spells these as the lower-case words in the comments.</summary>
public enum ResPakAssetKind
{
    /// <summary>"texture": PNG bytes.</summary>
    Texture,

    /// <summary>"atlas": PNG bytes plus a list of <see cref="SpriteRect"/> sub-assets.</summary>
    SpriteAtlas,

    /// <summary>"text": UTF-8 text without a byte order mark.</summary>
    Text,

    /// <summary>"bytes": opaque data.</summary>
    Bytes,

    /// <summary>"sound": WAV (RIFF/WAVE) or Ogg Vorbis bytes.</summary>
    Sound,
}
