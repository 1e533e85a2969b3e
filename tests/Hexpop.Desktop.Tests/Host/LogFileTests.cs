/*
 * Checks that LogFile passes lines straight to disk, and that a failing disk silences it instead
 * of throwing at the caller.
 */
using Hexpop.Engine;

namespace Hexpop.Desktop.Tests.Host;

public class LogFileTests
{
    [Fact]
    public void A_write_that_fails_is_reported_once_and_stops_the_file_without_throwing()
    {
        var told = new List<string>();
        // Every write to it fails as on a full disk.
        var file = LogFile.Open("/dev/full", told.Add);

        // The first failure stops the file, so three writes and the Dispose lead to one message,
        // not four.
        file.Write(LogLevel.Info, "one");
        file.Write(LogLevel.Error, "two");
        file.Write(LogLevel.Error, "three");
        file.Dispose();

        Assert.True(file.Stopped);
        Assert.Equal(["The log file /dev/full can no longer be written (No space left on device); log lines go to standard error only."], told);
    }

    [Fact]
    public void Lines_are_written_as_they_come()
    {
        var path = Path.Combine(Path.GetTempPath(), $"hexpop-log-{Guid.NewGuid():N}.log");
        try
        {
            using (var file = LogFile.Open(path, _ => Assert.Fail("no write should fail")))
            {
                file.Write(LogLevel.Warning, "careful");
                // Read while the log is still open: the line has to be flushed by Write itself,
                // not by Dispose.
                Assert.EndsWith(" warning careful", File.ReadAllText(path).TrimEnd(), StringComparison.Ordinal);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }
}
