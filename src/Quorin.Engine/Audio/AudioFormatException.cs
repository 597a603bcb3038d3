namespace Quorin.Engine.Audio;

/// <summary>Sound bytes that cannot be decoded: not WAV or Ogg, an unsupported WAV encoding, or damaged data.</summary>
public sealed class AudioFormatException : Exception
{
    public AudioFormatException(string message)
        : base(message)
    {
    }

    public AudioFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
