using System.Diagnostics;

namespace Hexpop.Desktop.Tests.Audio;

/// <summary>
/// A PulseAudio server of our own with a null sink: programs pointed at its socket play into it in real time, and
/// its monitor can be recorded. It lives in a scratch folder and is stopped on dispose.
/// </summary>
public sealed class PulseSink : IDisposable
{
    public const string SinkName = "hexpopsink";
    public const int Rate = 44100;

    readonly Process daemon;

    PulseSink(string folder, Process daemon)
    {
        Folder = folder;
        this.daemon = daemon;
    }

    public string Folder { get; }

    /// <summary>The address a client's PULSE_SERVER takes.</summary>
    public string Server => "unix:" + Path.Combine(Folder, "native");

    static readonly Lazy<string?> WhyNot = new(() =>
    {
        var sink = Start(out var reason);
        sink?.Dispose();
        return reason;
    });

    /// <summary>Why no sink can be had on this machine, or null when one can.</summary>
    public static string? Unavailable => WhyNot.Value;

    /// <summary>Starts a server; null, with the reason, when it cannot run here.</summary>
    public static PulseSink? Start(out string? reason)
    {
        if (!OnPath("pulseaudio") || !OnPath("pactl") || !OnPath("parec"))
        {
            reason = "needs pulseaudio, pactl and parec (Debian: pulseaudio, pulseaudio-utils)";
            return null;
        }
        var folder = Path.Combine(Path.GetTempPath(), "hexpop-pulse-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        var info = new ProcessStartInfo("pulseaudio")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[]
        {
            "-n", "--daemonize=no", "--exit-idle-time=-1", "--disallow-exit", "--use-pid-file=no",
            $"--load=module-null-sink sink_name={SinkName} rate={Rate} channels=1",
            $"--load=module-native-protocol-unix socket={Path.Combine(folder, "native")} auth-anonymous=1",
        })
        {
            info.ArgumentList.Add(a);
        }
        Private(info, folder);
        var daemon = Process.Start(info)!;
        daemon.StandardOutput.ReadToEndAsync();
        var errors = daemon.StandardError.ReadToEndAsync();
        var sink = new PulseSink(folder, daemon);
        for (var attempt = 0; attempt < 50; attempt++)
        {
            if (daemon.HasExited)
            {
                break;
            }
            if (sink.Pactl("info") == 0)
            {
                sink.Pactl("set-default-sink", SinkName);
                reason = null;
                return sink;
            }
            Thread.Sleep(100);
        }
        sink.Dispose();
        reason = "pulseaudio did not start: " + (daemon.HasExited ? errors.Result.Trim() : "no answer on its socket");
        return null;
    }

    /// <summary>Points a process at this server, with its own home and runtime folders so nothing of the user's is touched.</summary>
    public void Connect(ProcessStartInfo info)
    {
        Private(info, Folder);
        info.Environment["PULSE_SERVER"] = Server;
    }

    /// <summary>
    /// Starts recording what the sink plays, as raw 16-bit mono samples, into the file, and returns once samples
    /// arrive: the recorder can take a second or two to connect, and what plays before that is never heard.
    /// </summary>
    public Process Record(string rawFile)
    {
        var info = new ProcessStartInfo("parec") { RedirectStandardError = true };
        foreach (var a in new[] { "-d", SinkName + ".monitor", "--raw", "--format=s16le", $"--rate={Rate}", "--channels=1", "--latency-msec=20", rawFile })
        {
            info.ArgumentList.Add(a);
        }
        Connect(info);
        var recorder = Process.Start(info)!;
        recorder.StandardError.ReadToEndAsync();
        var waited = Stopwatch.StartNew();
        while (!recorder.HasExited && waited.Elapsed < TimeSpan.FromSeconds(10) && !(File.Exists(rawFile) && new FileInfo(rawFile).Length > 0))
        {
            Thread.Sleep(20);
        }
        return recorder;
    }

    int Pactl(params string[] args)
    {
        var info = new ProcessStartInfo("pactl") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        Connect(info);
        using var p = Process.Start(info)!;
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode;
    }

    static void Private(ProcessStartInfo info, string folder)
    {
        info.Environment["HOME"] = folder;
        info.Environment["XDG_RUNTIME_DIR"] = folder;
        info.Environment["XDG_CONFIG_HOME"] = folder;
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));

    public void Dispose()
    {
        if (!daemon.HasExited)
        {
            daemon.Kill();
            daemon.WaitForExit();
        }
        daemon.Dispose();
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
