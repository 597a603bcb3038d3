using System.Globalization;
using System.Security.Cryptography;

namespace Quorin.Client.Startup;

/// <summary>
/// Receives a download's body straight into a file, block by block through a 64 KiB buffer,
/// never holding the body in memory; the MD5 of each block is computed on the thread pool while
/// the next block arrives. The bytes go to "{OutputDir}.download"; only a body that is
/// whole (its size and MD5 match what the update list promised, when it promised them) replaces
/// the file at <see cref="OutputDir"/>, so a failed download never leaves a broken file in place of
/// a good one. Progress counters are read from the main thread while a worker writes them.
/// </summary>
public sealed class DownloadHandlerToFile : IDisposable
{
    public const int ReceiveBufferSize = 64 * 1024;
    public const string PartialSuffix = ".download";

    private readonly byte[][] _buffers = [new byte[ReceiveBufferSize], new byte[ReceiveBufferSize]];
    private readonly IncrementalHash _md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
    private FileStream? _file;
    private long _totalDownloadedBytes;
    private long _totalBytes;

    public DownloadHandlerToFile(string outputDir)
    {
        OutputDir = outputDir ?? throw new ArgumentNullException(nameof(outputDir));
    }

    /// <summary>Full path of the finished file.</summary>
    public string OutputDir { get; }

    public string PartialPath => OutputDir + PartialSuffix;

    /// <summary>True once the body was received whole, checked and moved into place.</summary>
    public bool Success { get; private set; }

    public long TotalDownloadedBytes => Interlocked.Read(ref _totalDownloadedBytes);

    /// <summary>The length the server announced; 0 when it announced none.</summary>
    public long TotalBytes => Interlocked.Read(ref _totalBytes);

    /// <summary>Received part of the announced length, 0 to 1; 0 when the length is unknown.</summary>
    public float Progress
    {
        get
        {
            long total = TotalBytes;
            return total > 0 ? (float)Math.Min(1.0, (double)TotalDownloadedBytes / total) : 0f;
        }
    }

    /// <summary>The size the body must have; negative when not known.</summary>
    public long ExpectedSize { get; init; } = -1;

    /// <summary>The MD5 text the body must have; null when not known.</summary>
    public string? ExpectedMD5 { get; init; }

    /// <summary>Largest body accepted when <see cref="ExpectedSize"/> is not known.</summary>
    public long MaxBytes { get; init; } = long.MaxValue;

    /// <summary>Creates missing folders and opens the partial file for reading and writing.</summary>
    /// <returns>Null, or the error text when the file cannot be opened.</returns>
    public string? Open()
    {
        try
        {
            var folder = Path.GetDirectoryName(OutputDir);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            _file = new FileStream(PartialPath, FileMode.Create, FileAccess.ReadWrite, FileShare.None, bufferSize: 0, useAsync: false);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return "The download file cannot be written: " + exception.Message;
        }
    }

    /// <summary>Records the length announced by the server; refuses one that cannot be right.</summary>
    /// <returns>Null, or the error text.</returns>
    public string? Announce(long? contentLength)
    {
        if (contentLength is not long length)
        {
            return null;
        }

        if (ExpectedSize >= 0 && length != ExpectedSize)
        {
            return Mismatch("announces", length);
        }

        if (length > MaxBytes)
        {
            return string.Create(CultureInfo.InvariantCulture, $"The download announces {length} bytes, more than the cap of {MaxBytes}");
        }

        Interlocked.Exchange(ref _totalBytes, length);
        return null;
    }

    /// <summary>
    /// Copies <paramref name="body"/> into the file. Each read must bring bytes within
    /// <paramref name="idleTimeout"/>; the body may not grow past the expected size or the cap.
    /// </summary>
    /// <returns>Null, or the error text.</returns>
    public async Task<string?> ReceiveAsync(Stream body, TimeSpan idleTimeout, CancellationToken cancellation)
    {
        var file = _file ?? throw new InvalidOperationException("The download file is not open.");
        long cap = ExpectedSize >= 0 ? ExpectedSize : MaxBytes;
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        Task hashing = Task.CompletedTask;
        try
        {
            for (int turn = 0; ; turn ^= 1)
            {
                var buffer = _buffers[turn];
                idle.CancelAfter(idleTimeout);
                int read;
                try
                {
                    read = await body.ReadAsync(buffer, idle.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
                {
                    return IdleError(idleTimeout);
                }

                if (read == 0)
                {
                    return null;
                }

                if (TotalDownloadedBytes + read > cap)
                {
                    return ExpectedSize >= 0
                        ? string.Create(CultureInfo.InvariantCulture, $"The download is longer than the expected {ExpectedSize} bytes")
                        : string.Create(CultureInfo.InvariantCulture, $"The download is larger than the cap of {MaxBytes} bytes");
                }

                try
                {
                    file.Write(buffer, 0, read);
                }
                catch (IOException exception)
                {
                    return "The download file cannot be written: " + exception.Message;
                }

                // One block is hashed while the next one is read into the other buffer.
                await hashing.ConfigureAwait(false);
                hashing = Task.Run(() => _md5.AppendData(buffer, 0, read), CancellationToken.None);
                Interlocked.Add(ref _totalDownloadedBytes, read);
            }
        }
        finally
        {
            await hashing.ConfigureAwait(false);
        }
    }

    /// <summary>Closes the file, checks the body against the expected size and MD5 and moves it into place.</summary>
    /// <returns>Null on success, or the error text (the partial file is then removed).</returns>
    public string? Finish()
    {
        string? error = null;
        try
        {
            _file?.Flush(flushToDisk: false);
        }
        catch (IOException exception)
        {
            error = "The download file cannot be written: " + exception.Message;
        }

        CloseFile();
        if (error is null && ExpectedSize >= 0 && TotalDownloadedBytes != ExpectedSize)
        {
            error = Mismatch("has", TotalDownloadedBytes);
        }

        if (error is null && ExpectedMD5 is not null)
        {
            var actual = Convert.ToHexString(_md5.GetHashAndReset());
            if (!ContentChecksum.Matches(ExpectedMD5, actual))
            {
                error = $"The download's MD5 {actual} is not the expected {ExpectedMD5}";
            }
        }

        if (error is null)
        {
            try
            {
                File.Move(PartialPath, OutputDir, overwrite: true);
                Success = true;
                return null;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                error = "The downloaded file cannot be put in place: " + exception.Message;
            }
        }

        Discard();
        return error;
    }

    /// <summary>Closes and removes the partial file.</summary>
    public void Discard()
    {
        CloseFile();
        try
        {
            File.Delete(PartialPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A leftover partial file is overwritten by the next attempt.
        }
    }

    public void Dispose()
    {
        if (!Success)
        {
            Discard();
        }

        _md5.Dispose();
    }

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Nothing more can be done with a file that cannot even be closed.
        }

        _file = null;
    }

    private static string IdleError(TimeSpan idleTimeout) =>
        string.Create(CultureInfo.InvariantCulture, $"The download received nothing for {idleTimeout.TotalSeconds:0.###} s");

    private string Mismatch(string what, long length) =>
        string.Create(CultureInfo.InvariantCulture, $"The download {what} {length} bytes, not the expected {ExpectedSize}");
}
