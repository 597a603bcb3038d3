/*
 * Checks the texts, percentages and refresh limits of the resource loading window, and the speed
 * meter, without a window or a download. The display gets its file list, byte formatter and clock
 * through the constructor, so the tests move time by changing _now and never sleep.
 */
using Quorin.Client;
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Updates;

public class LoadingResourcesDisplayTests
{
    /// <summary>
    /// Milliseconds. The display reads it through a lambda, so a change is seen at its next call.
    /// </summary>
    private long _now = 100_000;

    [Fact]
    public void The_window_starts_with_its_first_texts_and_empty_counters()
    {
        // Three files of 1536 bytes make 4608, shown as 4.5KB.
        var display = Display(Files(3, 1536));

        display.Begin();

        Assert.Equal("Tổng số đã tải: 0B/4.5KB", display.Hint);
        Assert.Equal("Đang phân tích dữ liệu...", display.DownloadInfo);
        Assert.Equal("Tiến độ: 0% | Tốc độ: 0B/s", display.DownloadProgress);
        Assert.Equal("Tổng số đã tải: 0/3", display.TotalDownloadedProgress);
        Assert.Equal((0f, 0f), (display.CurrentProgress, display.TotalProgress));
    }

    /// <summary>
    /// 2,621,440 is 2.5 times 1,048,576. At 100 percent the speed is left out, even when it is not
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(42, 2_621_440, "Tiến độ: 42% | Tốc độ: 2.5MB/s")]
    [InlineData(99, 512, "Tiến độ: 99% | Tốc độ: 512B/s")]
    [InlineData(100, 0, "Tiến độ: 100%")]
    [InlineData(100, 4096, "Tiến độ: 100%")]
    public void The_progress_text_shows_the_percent_and_the_speed_as_byte_text_until_the_file_is_complete(int percent, long speed, string text)
    {
        var display = Display(Files(1, 10));

        display.UpdateProgress(percent, speed);

        Assert.Equal(percent, display.CurrentProgress);
        Assert.Equal(text, display.DownloadProgress);
    }

    /// <summary>
    /// The division drops the fraction: 2 * 100 / 3 gives 66. An empty list gives 0 instead of
    /// dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(1, 3, 33)]
    [InlineData(2, 3, 66)]
    [InlineData(3, 3, 100)]
    [InlineData(0, 0, 0)]
    public void The_total_bar_is_files_times_100_over_the_count_in_whole_numbers(int done, int count, int expected)
    {
        var display = Display(Files(count, 1));
        display.TotalDownloadedFiles = done;

        display.UpdateDownloadFileProgress();

        Assert.Equal(expected, display.TotalProgress);
        Assert.Equal($"Tổng số đã tải: {done}/{count}", display.TotalDownloadedProgress);
    }

    [Fact]
    public void The_byte_counter_is_refreshed_at_most_every_500_ms()
    {
        var display = Display(Files(1, 2048));
        display.Begin();

        display.TotalDownloadedBytes = 1024;
        // At 499 ms after Begin the old text stays; one more millisecond reaches the limit.
        _now += 499;
        display.UpdateTotalDownloadedBytes();
        Assert.Equal("Tổng số đã tải: 0B/2KB", display.Hint);

        _now += 1;
        display.UpdateTotalDownloadedBytes();
        // Exactly 1024 still reads as bytes, while 2048 turns into 2KB.
        Assert.Equal("Tổng số đã tải: 1024B/2KB", display.Hint);
    }

    [Fact]
    public void The_speed_is_measured_at_most_once_a_second_and_holds_in_between()
    {
        var meter = new DownloadSpeedMeter();
        meter.Reset(1000);

        Assert.Equal(0, meter.Report(5000, 1500));
        // 6000 bytes in the 1000 ms since Reset.
        Assert.Equal(6000, meter.Report(6000, 2000));
        // Only 900 ms after the last measurement, so the earlier speed holds.
        Assert.Equal(6000, meter.Report(9000, 2900));
        // 4000 more bytes over 2000 ms give 2000 per second: the rate covers the time since the
        // last measurement, not the whole download.
        Assert.Equal(2000, meter.Report(10_000, 4000));

        meter.Reset(5000);
        // 999 ms after Reset there is no new measurement, so 0 shows that Reset cleared the held
        // 2000.
        Assert.Equal(0, meter.Report(0, 5999));
    }

    [Fact]
    public void Every_change_is_announced_for_the_window_to_redraw()
    {
        var display = Display(Files(1, 1));
        var changes = 0;
        display.Changed += () => changes++;

        display.UploadDownloadInfo("x");
        display.UpdateProgress(1, 1);
        display.ShowSuccess();

        // One announcement for each of the three calls.
        Assert.Equal(3, changes);
        Assert.Equal("Tải tài nguyên thành công!", display.Hint);
    }

    private LoadingResourcesDisplay Display(UpdateFiles files) => new(files, QNGlobal.BytesToString, () => _now);

    private static UpdateFiles Files(int count, int size)
    {
        var list = new UpdateFiles();
        for (int i = 0; i < count; i++)
        {
            list.Files.Add(new UpdateFile { ID = i, FileSize = size });
        }

        return list;
    }
}
