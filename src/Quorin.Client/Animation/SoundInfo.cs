namespace Quorin.Client.Animation;

/// <summary>The sounds of one projectile resource: flying, fading out and exploding (names without ".wav" or ".mp3").</summary>
public sealed class SoundInfo
{
    public int ID { get; set; }
    public string SoundFly { get; set; } = "";
    public string SoundFadeOut { get; set; } = "";
    public string SoundExplode { get; set; } = "";
}
