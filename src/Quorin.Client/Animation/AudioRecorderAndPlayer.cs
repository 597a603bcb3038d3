using Quorin.Client.World;
using Quorin.Engine.Audio;
using Quorin.Engine.Scene;

namespace Quorin.Client.Animation;

/// <summary>
/// The voice recorder and its player, which the chat windows drive: record, stop, listen to the
/// recording, play a voice message's bytes, release both. One lives on the start-up scene as
/// <see cref="Global.Recorder"/>. Main thread only.
/// </summary>
public sealed class AudioRecorderAndPlayer : GameBehaviour
{
    public const string ObjectName = "AudioRecorderAndPlayer";

    /// <summary>Voice messages are mono at 44,100 Hz.</summary>
    public const int VoiceChannels = 1;

    public const int VoiceFrequency = AudioRecorder.Frequency;

    public AudioRecorder? Recorder { get; set; }

    public AudioPlayer? Player { get; set; }

    /// <summary>The recorder's result.</summary>
    public AudioClip? Result => Recorder?.Result;

    /// <summary>The result as voice bytes; null when there is none.</summary>
    public byte[]? ResultData => Result is { } result ? QNGlobal.AudioClipToBytes(result) : null;

    /// <summary>Whether a microphone is there to record from.</summary>
    public bool IsMicrophoneAvailable => Recorder is { IsMicrophoneAvailable: true };

    /// <summary>The pair on an object of its own that lives through scene changes: a sound source, the player, the recorder.</summary>
    public static AudioRecorderAndPlayer Create(SceneManager scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var holder = new SceneObject(scene, ObjectName);
        holder.DontDestroyOnLoad();
        holder.AddComponent<AudioSource>();
        var player = holder.AddComponent<AudioPlayer>();
        var recorder = holder.AddComponent<AudioRecorder>();
        var pair = holder.AddComponent<AudioRecorderAndPlayer>();
        pair.Player = player;
        pair.Recorder = recorder;
        return pair;
    }

    /// <summary>Stops the player and starts recording; false when there is no microphone (nothing is recorded).</summary>
    public bool Record()
    {
        Player?.Stop();
        return Recorder?.StartRecording() ?? false;
    }

    public void StopRecording() => Recorder?.StopRecording();

    /// <summary>Plays the recording from its start; nothing when there is none.</summary>
    public void Play()
    {
        if (Result is not { } result || Player is not { } player)
        {
            return;
        }

        player.Stop();
        player.Sound = result;
        player.Play();
    }

    /// <summary>
    /// Plays voice bytes (mono, 44,100 Hz, gain 1) after releasing the pair, which also drops the
    /// recording. Nothing for no bytes.
    /// </summary>
    public void Play(byte[]? soundData)
    {
        if (soundData is null)
        {
            return;
        }

        Release();
        if (Player is not { } player)
        {
            return;
        }

        player.Sound = QNGlobal.BytesToAudioClip(soundData, VoiceChannels, VoiceFrequency, false, 1f);
        player.Play();
    }

    /// <summary>Drops the recording, stops the player and lets go of its clip.</summary>
    public void Release()
    {
        Recorder?.Release();
        if (Player is not { } player)
        {
            return;
        }

        player.Stop();
        player.Sound = null;
    }
}
