/*
 * Runs the game as a separate process against data folders that are missing, unusable, read-only
 * or full, then checks the exit code and the dumped state or a screenshot. Each test makes its own
 * `HexpopProcess`, whose scratch folder takes the results. `ReadOnlyFolder` removes write access
 * by a mount as root and by mode bits otherwise, and `Mounts` wraps the system's mount commands. A
 * test that locks or mounts a folder must release it in a `finally`, before the run is disposed.
 * The private fact attributes skip tests whose preparation is not possible on the machine.
 */
using System.Diagnostics;
using Hexpop.Desktop.Tests.Window;

namespace Hexpop.Desktop.Tests.Host;

/// <summary>
/// Data folders the game cannot use: the real executable still plays, with the save in memory, and says so once on
/// standard error and to the player; a folder that can be made is made and used.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class DataFolderRunTests
{
    /// <summary>
    /// Has to match the game's wording exactly, since the tests compare whole notes; `reason` is
    /// the part in brackets.
    /// </summary>
    static string Told(string dataDir, string reason) =>
        $"Progress will not be kept and no log is written: the data folder {dataDir} cannot be used ({reason}). The game plays on without saving.";

    /// <summary>Each kind: the data folder to give (made in the run's scratch folder) and the reason the player is told, or null when it is used.</summary>
    public static TheoryData<string, Func<HexpopProcess, string>, string?> Kinds()
    {
        // Folders are given as functions because no run, and so no scratch folder, exists while
        // this list is built. For the same reason `{run}` stays literal text until the test fills
        // it in. In the case under a file, the reason names the parent `file`, not the `data` path
        // asked for.
        var kinds = new TheoryData<string, Func<HexpopProcess, string>, string?>
        {
            { "missing but creatable", run => run.PathOf("new/deeper/data"), null },
            { "a file", run => run.WriteFile("data", "not a folder"), "it is a file, not a folder" },
            { "/dev/null", _ => "/dev/null", "it is a file, not a folder" },
            { "under a file", run => Path.Combine(run.WriteFile("file", ""), "data"), "{run}/file is a file, not a folder" },
            { "under /proc", _ => "/proc/hexpop-data", "no folder can be made there" },
        };
        if (ReadOnlyFolder.CanMake)
        {
            kinds.Add("read-only", run => ReadOnlyFolder.Make(run.PathOf("ro")), ReadOnlyFolder.Reason);
        }
        return kinds;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_game_plays_whatever_the_data_folder_and_says_when_it_cannot_keep_progress(string kind, Func<HexpopProcess, string> folder, string? reason)
    {
        using var run = new HexpopProcess();
        var dataDir = folder(run);
        try
        {
            var (code, output, errors) = run.Run(
                ["--data-dir", dataDir, "--headless", "--level", "1", "--frames", "60", "--dump-state", run.PathOf("state.json")], withDisplay: false);

            Assert.True(code == 0, $"{kind}: exit {code}: {output}{errors}");
            var state = run.ReadJson("state.json");
            Assert.Equal("GameScene", (string?)state["scene"]);
            Assert.Equal(60, (int?)state["frame"]);
            var notes = state["host"]!["notes"]!.AsArray().Select(n => (string?)n).ToList();
            if (reason is null)
            {
                Assert.Empty(notes);
                Assert.True((bool?)state["host"]!["saving"]);
                Assert.True(File.Exists(Path.Combine(dataDir, "save.db")));
                Assert.True(File.Exists(Path.Combine(dataDir, "hexpop.log")));
                return;
            }
            var told = Told(dataDir, reason.Replace("{run}", run.Folder, StringComparison.Ordinal));
            Assert.Equal([told], notes);
            Assert.False((bool?)state["host"]!["saving"]);
            // Exactly one line of standard error may hold the message; a repeat during the 60
            // frames fails the test.
            Assert.Single(errors.Split('\n'), line => line.Contains(told, StringComparison.Ordinal));
        }
        finally
        {
            // Called for each kind, though only the read-only one makes `ro`; for the others
            // `Release` finds no folder and returns.
            ReadOnlyFolder.Release(run.PathOf("ro"));
        }
    }

    [ReadOnlyFolderFact]
    public void A_save_in_a_folder_that_cannot_be_written_is_read_and_left_as_it_was()
    {
        using var run = new HexpopProcess();
        var data = run.PathOf("data");
        string[] level = ["--data-dir", data, "--headless", "--level", "1", "--frames", "30", "--dump-state", run.PathOf("state.json")];
        byte[] saved = [];
        // The test needs a real save, so the first run happens inside `fill`, while the folder is
        // still writable. The save's bytes are kept for the comparison at the end.
        ReadOnlyFolder.Make(data, () =>
        {
            var first = run.Run([.. level, "--lang", "Japanese"], withDisplay: false);
            Assert.True(first.Code == 0, first.Errors);
            saved = File.ReadAllBytes(Path.Combine(data, "save.db"));
        });
        try
        {
            // No `--lang` this time, so Japanese in the state is evidence that the save was read.
            var (code, output, errors) = run.Run(level, withDisplay: false);

            Assert.True(code == 0, $"exit {code}: {output}{errors}");
            var state = run.ReadJson("state.json");
            Assert.Equal("Japanese", (string?)state["startup"]!["language"]);
            Assert.False((bool?)state["host"]!["saving"]);
            Assert.Equal(
                [Told(data, ReadOnlyFolder.Reason), $"Your progress so far was read from {data}/save.db; what you do now is not saved."],
                state["host"]!["notes"]!.AsArray().Select(n => (string?)n));
            Assert.Equal(saved, File.ReadAllBytes(Path.Combine(data, "save.db")));
        }
        finally
        {
            ReadOnlyFolder.Release(data);
        }
    }

    [Fact]
    public void A_log_file_that_stops_taking_lines_is_said_once_and_the_run_plays_on()
    {
        using var run = new HexpopProcess();
        var data = Directory.CreateDirectory(run.PathOf("data")).FullName;
        // Every write to it fails as on a full disk.
        File.CreateSymbolicLink(Path.Combine(data, "hexpop.log"), "/dev/full");

        // No `--data-dir` is passed: the test relies on a run started by `HexpopProcess` using
        // `data` in its scratch folder.
        var (code, output, errors) = run.Run(["--headless", "--level", "1", "--frames", "120", "--dump-state", run.PathOf("state.json")], withDisplay: false);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        var state = run.ReadJson("state.json");
        Assert.Equal(120, (int?)state["frame"]);
        // A failing log leaves the save alone, so `saving` stays true, unlike when the whole
        // folder is unusable.
        Assert.True((bool?)state["host"]!["saving"]);
        var told = $"The log file {data}/hexpop.log can no longer be written (No space left on device); log lines go to standard error only.";
        Assert.Equal([told], state["host"]!["notes"]!.AsArray().Select(n => (string?)n));
        Assert.Single(errors.Split('\n'), line => line.Contains(told, StringComparison.Ordinal));
    }

    [WindowFact]
    public void The_player_sees_the_note_over_the_game()
    {
        using var run = new HexpopProcess();

        var (code, output, errors) = run.Run(
            ["--data-dir", "/dev/null", "--level", "1", "--fixed-step", "--frames", "30", "--screenshot", run.PathOf("shot.png")]);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        var shot = Pixels.Load(run.PathOf("shot.png"));
        // The red strip across the top, with white text on it.
        var strip = shot.Count(0, 0, shot.Width, shot.Height / 10, c => c.R > 90 && c.G < 40 && c.B < 40);
        var text = shot.Count(0, 0, shot.Width, shot.Height / 10, c => c.R > 200 && c.G > 200 && c.B > 200);
        // Both counts cover the top tenth of the picture. The red must fill more than the
        // equivalent of 20 full rows: at a width of 700, over 14,000 pixels. The text check only
        // looks for enough near-white pixels, not for the wording.
        Assert.True(strip > shot.Width * 20, $"no red strip at the top: {strip} pixels");
        Assert.True(text > 200, $"no text on the strip: {text} pixels");
    }

    [MountFact]
    public void A_disk_full_at_the_first_start_gives_a_game_without_a_save_or_a_log_file_and_says_both()
    {
        using var run = new HexpopProcess();
        var data = run.PathOf("data");
        Mounts.Tmpfs(data, "size=64k");
        try
        {
            // The filler is twice the file system's 64 KiB, so the write runs out of space. The
            // inner `using` closes the file before the game starts; the file itself stays and
            // keeps the disk full.
            using (var filler = File.Create(Path.Combine(data, "filler")))
            {
                try
                {
                    filler.Write(new byte[128 * 1024]);
                }
                catch (IOException)
                {
                    // Full, as wanted.
                }
            }

            var (code, output, errors) = run.Run(["--headless", "--level", "1", "--frames", "60", "--dump-state", run.PathOf("state.json")], withDisplay: false);

            Assert.True(code == 0, $"exit {code}: {output}{errors}");
            var state = run.ReadJson("state.json");
            Assert.Equal(("GameScene", 60), ((string?)state["scene"], (int?)state["frame"]));
            Assert.False((bool?)state["host"]!["saving"]);
            Assert.Equal(
                [
                    $"The log file {data}/hexpop.log can no longer be written (No space left on device); log lines go to standard error only.",
                    $"Progress will not be kept: the save {data}/save.db cannot be opened (SQLite Error 13: 'database or disk is full'). The game plays on without saving.",
                ],
                state["host"]!["notes"]!.AsArray().Select(n => (string?)n));
        }
        finally
        {
            // Comes before `run` is disposed, as a folder cannot be removed while something is
            // mounted on it.
            Mounts.Unmount(data);
        }
    }

    sealed class ReadOnlyFolderFactAttribute : FactAttribute
    {
        public ReadOnlyFolderFactAttribute()
        {
            if (!ReadOnlyFolder.CanMake)
            {
                Skip = "no read-only folder can be made here";
            }
        }
    }

    /// <summary>A test that needs to mount a small file system, which only a privileged process can.</summary>
    sealed class MountFactAttribute : FactAttribute
    {
        public MountFactAttribute()
        {
            if (!Mounts.Possible)
            {
                Skip = "mounting needs root";
            }
        }
    }

    static class Mounts
    {
        /// <summary>
        /// Worked out once and kept. `&amp;&amp;` spares an unprivileged process the attempt, and
        /// `Try` is needed because root in a container may still be refused a mount.
        /// </summary>
        public static bool Possible { get; } = Environment.IsPrivilegedProcess && Try();

        public static void Tmpfs(string path, string options)
        {
            Directory.CreateDirectory(path);
            Command("mount", "-t", "tmpfs", "-o", options, "tmpfs", path);
        }

        /// <summary>
        /// Changes the options of the mounted file system in place, so files already written
        /// survive; a fresh tmpfs would be empty.
        /// </summary>
        public static void Remount(string path, string options) => Command("mount", "-o", options, path);

        public static void Unmount(string path) => Command("umount", path);

        static bool Try()
        {
            var probe = Path.Combine(Path.GetTempPath(), $"hexpop-mount-{Guid.NewGuid():N}");
            try
            {
                Tmpfs(probe, "size=16k");
                Unmount(probe);
                return true;
            }
            catch (Exception e) when (e is IOException or System.ComponentModel.Win32Exception)
            {
                // `IOException` comes from `Command` on a nonzero exit, `Win32Exception` from a
                // program that cannot be started; either way no mount can be had.
                return false;
            }
            finally
            {
                Directory.Delete(probe);
            }
        }

        static void Command(string name, params string[] args)
        {
            var info = new ProcessStartInfo(name) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args)
            {
                info.ArgumentList.Add(a);
            }
            using var process = Process.Start(info)!;
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                // Turns the exit code into an exception, so a failed mount stops a test at once
                // instead of letting it run on an ordinary folder.
                throw new IOException($"{name} failed: {process.StandardError.ReadToEnd()}");
            }
        }
    }

    /// <summary>
    /// A folder the run cannot write: a read-only mount when the tests run as root (who may write anywhere else),
    /// a folder without write permission otherwise.
    /// </summary>
    static class ReadOnlyFolder
    {
        /// <summary>
        /// Mode bits are enough for an ordinary user, but root ignores them and so depends on a
        /// working mount.
        /// </summary>
        public static bool CanMake => !Environment.IsPrivilegedProcess || Mounts.Possible;

        /// <summary>
        /// A read-only mount and a missing permission give different errors, so the expected text
        /// follows the same condition as `Make`.
        /// </summary>
        public static string Reason => Environment.IsPrivilegedProcess ? "Read-only file system" : "no permission to write there";

        /// <summary>Makes the folder, lets <paramref name="fill"/> write in it, then takes the right to write away.</summary>
        public static string Make(string path, Action? fill = null)
        {
            if (Environment.IsPrivilegedProcess)
            {
                Mounts.Tmpfs(path, "size=1m");
                // Has to come between mounting and remounting: earlier, the files would be hidden
                // under the new mount; later, they could not be written.
                fill?.Invoke();
                Mounts.Remount(path, "remount,ro");
            }
            else
            {
                Directory.CreateDirectory(path);
                fill?.Invoke();
                // Read and execute let the game list the folder and reach files in it, but not
                // create or delete any.
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            }
            return path;
        }

        /// <summary>
        /// Undoes `Make` along the same branch. A folder that was never made is passed over, but as
        /// root an existing one must be mounted, or `umount` fails and this throws.
        /// </summary>
        public static void Release(string path)
        {
            if (!Directory.Exists(path))
            {
                return;
            }
            if (Environment.IsPrivilegedProcess)
            {
                Mounts.Unmount(path);
            }
            else
            {
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }
    }
}
