using Quorin.Client.Animation;
using Quorin.Client.World;

namespace Quorin.Client.UI.Chat;

/// <summary>
/// What the voice toggles of both chat views do with the global recorder-player: starting releases
/// it, says so and records; stopping says so and takes the recorded bytes. Without a microphone
/// starting only shows <see cref="VoiceTexts.NoMicrophone"/>: nothing is recorded.
/// </summary>
internal static class ChatVoice
{
    /// <summary>Starts a recording; false, after the notice, when there is no microphone to record from.</summary>
    public static bool StartRecording()
    {
        var recorder = Global.Recorder;
        recorder?.Release();
        if (recorder is not { IsMicrophoneAvailable: true } || !recorder.Record())
        {
            QNGlobal.AddNotification(VoiceTexts.NoMicrophone);
            return false;
        }

        QNGlobal.AddNotification(ChatTexts.RecordingStarted);
        return true;
    }

    /// <summary>Stops the recording and gives its voice bytes (null without a recording).</summary>
    public static byte[]? StopRecording()
    {
        QNGlobal.AddNotification(ChatTexts.RecordingStopped);
        var recorder = Global.Recorder;
        recorder?.StopRecording();
        return recorder?.ResultData;
    }

    public static void Release() => Global.Recorder?.Release();
}
