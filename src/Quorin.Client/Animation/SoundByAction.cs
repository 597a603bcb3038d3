namespace Quorin.Client.Animation;

/// <summary>The sound of one character action.</summary>
public sealed class SoundByAction
{
    public string ActionName { get; set; } = string.Empty;

    /// <summary>The asset name of the clip in the character sound package (<see cref="Startup.Loader.CharacterActionSetSoundBundleDir"/>).</summary>
    public string SoundName { get; set; } = string.Empty;
}
