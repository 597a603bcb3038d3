using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Audio;

/// <summary>
/// The machine's default capture device through MonoGame's <see cref="Microphone"/> (16-bit mono
/// PCM at the device's rate, converted to floats at the rate asked for). Where there is no capture
/// device, <see cref="Microphone.Default"/> is null: recording then reports "no microphone" once and
/// every start returns false. Captured data is taken on <see cref="Update"/>, on MonoGame's
/// buffer-ready event (raised by the frame loop), and before stopping.
/// </summary>
public sealed class MonoGameMicrophone : IMicrophone
{
    private readonly Func<Microphone?> _findDevice;
    private readonly byte[] _chunk = new byte[16 * 1024];
    private Microphone? _device;
    private float[] _captured = [];
    private int _capturedCount;
    private int _deviceRate;
    private int _frequency;
    private bool _reportedMissing;

    public MonoGameMicrophone()
        : this(() => Microphone.Default)
    {
    }

    /// <param name="findDevice">Finds the capture device; null means there is none.</param>
    internal MonoGameMicrophone(Func<Microphone?> findDevice)
    {
        _findDevice = findDevice;
    }

    public bool IsAvailable => FindDevice() != null;

    public bool IsRecording { get; private set; }

    public bool StartRecording(int maxLengthSeconds, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxLengthSeconds);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        StopRecording();
        _capturedCount = 0;
        _captured = [];

        var device = FindDevice();
        if (device == null)
        {
            if (!_reportedMissing)
            {
                _reportedMissing = true;
                EngineLog.Warning("No microphone: voice recording is off.");
            }

            return false;
        }

        try
        {
            _deviceRate = device.SampleRate;
            _frequency = frequency;
            _captured = new float[(int)Math.Min(AudioClip.MaxSamples, (long)maxLengthSeconds * _deviceRate)];

            // MonoGame reports queued capture data only while someone listens for it.
            device.BufferReady += OnBufferReady;
            device.Start();
            _device = device;
            IsRecording = true;
            return true;
        }
        catch (Exception e)
        {
            device.BufferReady -= OnBufferReady;
            EngineLog.Exception(e, "The microphone could not start: voice recording is off for now.");
            return false;
        }
    }

    public void StopRecording()
    {
        if (!IsRecording || _device == null)
        {
            return;
        }

        Drain();
        var device = _device;
        IsRecording = false;
        _device = null;
        device.BufferReady -= OnBufferReady;
        try
        {
            device.Stop();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "The microphone did not stop cleanly.");
        }
    }

    public void Update()
    {
        if (IsRecording)
        {
            Drain();
        }
    }

    public float[] GetRecordedSamples()
    {
        Update();
        return Resample(_captured.AsSpan(0, _capturedCount), _deviceRate, _frequency);
    }

    /// <summary>Linear resampling from one rate to another; a copy when the rates match.</summary>
    internal static float[] Resample(ReadOnlySpan<float> source, int fromRate, int toRate)
    {
        if (fromRate == toRate || source.Length == 0)
        {
            return source.ToArray();
        }

        var length = (int)((long)source.Length * toRate / fromRate);
        var result = new float[length];
        var step = (double)fromRate / toRate;
        for (var i = 0; i < length; i++)
        {
            var position = i * step;
            var index = (int)position;
            var next = Math.Min(index + 1, source.Length - 1);
            var fraction = (float)(position - index);
            result[i] = source[index] + ((source[next] - source[index]) * fraction);
        }

        return result;
    }

    private void OnBufferReady(object? sender, EventArgs e) => Drain();

    private void Drain()
    {
        var device = _device;
        if (device == null)
        {
            return;
        }

        try
        {
            int read;
            while ((read = device.GetData(_chunk)) > 0)
            {
                // Past the maximum the data is read and dropped: the recording does not loop.
                var samples = Math.Min(read / 2, _captured.Length - _capturedCount);
                for (var i = 0; i < samples; i++)
                {
                    _captured[_capturedCount++] = BinaryPrimitives.ReadInt16LittleEndian(_chunk.AsSpan(i * 2)) / 32768f;
                }
            }
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "Reading the microphone failed; recording stopped.");
            IsRecording = false;
            _device = null;
            device.BufferReady -= OnBufferReady;
        }
    }

    private Microphone? FindDevice()
    {
        try
        {
            return _findDevice();
        }
        catch (Exception e)
        {
            if (!_reportedMissing)
            {
                _reportedMissing = true;
                EngineLog.Exception(e, "No microphone: voice recording is off.");
            }

            return null;
        }
    }
}
