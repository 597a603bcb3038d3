/*
 * Checks voice recording through two microphones: a scripted one that hands back prepared samples,
 * and the MonoGame one, which is tested without a capture device and through its static
 * resampling. A recording goes from StartRecording to StopRecording, after which the samples are
 * read; a refused start returns false and leaves them empty.
 */
using Quorin.Engine.Audio;
using Quorin.Engine.Diagnostics;
using Xunit;

namespace Quorin.Tests.Engine.Audio;

[Collection(StaticStateCollection.Name)]
public class MicrophoneTests
{
    private const int VoiceRate = 44_100;

    /// <summary>
    /// At 44100 Hz, 2.5 s gives 110250 samples, which fit. 12 s would give 529200 and is cut to the
    /// 10 s buffer, 441000.
    /// </summary>
    [Theory]
    [InlineData(2.5, 110_250)]
    [InlineData(12.0, 441_000)]
    public void A_scripted_recording_keeps_at_most_the_buffer_length(double seconds, int expected)
    {
        var script = Enumerable.Range(0, (int)(seconds * VoiceRate)).Select(i => (i % 100) / 100f).ToArray();
        var microphone = new ScriptedMicrophone(script);

        Assert.True(microphone.StartRecording(maxLengthSeconds: 10, VoiceRate));
        Assert.True(microphone.IsRecording);
        microphone.StopRecording();

        var recorded = microphone.GetRecordedSamples();
        Assert.False(microphone.IsRecording);
        Assert.Equal(expected, recorded.Length);
        // The start of the script is kept and the overflow dropped, not the other way round as in
        // a ring buffer.
        Assert.Equal(script.AsSpan(0, expected).ToArray(), recorded);
    }

    [Fact]
    public void A_scripted_machine_without_a_microphone_records_nothing()
    {
        var microphone = new ScriptedMicrophone([0.5f, 0.5f], isAvailable: false);

        Assert.False(microphone.StartRecording(10, VoiceRate));
        Assert.False(microphone.IsRecording);
        Assert.Empty(microphone.GetRecordedSamples());
    }

    [Fact]
    public void Without_a_capture_device_recording_reports_no_microphone_once()
    {
        var previous = EngineLog.Sink;
        var warnings = new List<string>();
        EngineLog.Sink = (level, message, _) =>
        {
            if (level == EngineLogLevel.Warning)
            {
                warnings.Add(message);
            }
        };
        try
        {
            // The factory finds no device. Two refused starts must log one warning between them,
            // and Update and StopRecording must be harmless with no recording under way.
            var microphone = new MonoGameMicrophone(() => null);

            Assert.False(microphone.IsAvailable);
            Assert.False(microphone.StartRecording(10, VoiceRate));
            Assert.False(microphone.StartRecording(10, VoiceRate));
            microphone.Update();
            microphone.StopRecording();

            Assert.False(microphone.IsRecording);
            Assert.Empty(microphone.GetRecordedSamples());
            Assert.Equal(["No microphone: voice recording is off."], warnings);
        }
        finally
        {
            EngineLog.Sink = previous;
        }
    }

    [Fact]
    public void Captured_audio_is_brought_to_the_rate_asked_for()
    {
        float[] ramp = [0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f];

        Assert.Equal(ramp, MonoGameMicrophone.Resample(ramp, 48_000, 48_000));
        // Halving the rate halves the length and takes the values at positions 0, 2 and 4.
        Assert.Equal([0f, 0.2f, 0.4f], MonoGameMicrophone.Resample(ramp, 48_000, 24_000));
        var up = MonoGameMicrophone.Resample(ramp, 22_050, 44_100);
        Assert.Equal(12, up.Length);
        // Doubling the rate puts output 1 at input position 0.5, so it is interpolated halfway
        // between 0 and 0.1.
        Assert.Equal(0.05f, up[1], 5);
    }
}
