using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Audio;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

public static partial class SkillManager
{
    /// <summary>The world object pool stand-alone skill sounds come from.</summary>
    public const string StandaloneAudioPlayerPoolName = "StandaloneAudioPlayer";

    /// <summary>Stand-alone skill sounds playing, by sound name; an entry lives while its sound plays.</summary>
    public static Dictionary<string, AudioPlayer> playingSounds { get; } = new(StringComparer.Ordinal);

    /// <summary>The template of the stand-alone sound players: an object with an audio source and its player.</summary>
    public static ObjectPrefab StandaloneAudioPlayerPrefab() => new(StandaloneAudioPlayerPoolName, root =>
    {
        root.AddComponent<AudioSource>();
        root.AddComponent<AudioPlayer>();
    });

    /// <summary>
    /// Plays <paramref name="clip"/> once on a pooled player at the skill volume, at most one per
    /// sound name at a time; when it stops the entry goes and the player goes back to its pool.
    /// False at the low render quality, while that name plays, or when the pool gives none.
    /// </summary>
    public static bool CreateStandaloneAudioPlayer(string name, AudioClip clip)
    {
        if (MainGame.Instance?.GetRenderQuality() == RenderQuality.Low
            || playingSounds.ContainsKey(name)
            || QNObjectPoolManager.Instance?.Instantiate<AudioPlayer>(StandaloneAudioPlayerPoolName) is not { } player)
        {
            return false;
        }

        playingSounds[name] = player;
        player.Sound = clip;
        player.IsRepeat = false;
        player.RepeatTimer = 0f;
        player.Volume = QNSystemSetting.SkillVolume / 100f;
        player.OnStop = () =>
        {
            if (playingSounds.TryGetValue(name, out var playing) && playing == player)
            {
                playingSounds.Remove(name);
            }

            player.Destroy();
        };
        player.Play();
        return true;
    }
}
