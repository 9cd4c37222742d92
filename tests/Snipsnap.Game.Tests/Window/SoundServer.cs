using System.Diagnostics;

namespace Snipsnap.Game.Tests.Window;

/// <summary>
/// The PulseAudio server the window tests play into (CI starts one with a null sink, see tools/sound-server.sh). A
/// test gets a null sink of its own, so its recording holds only the program it started.
/// </summary>
internal sealed class SoundServer : IDisposable
{
    private readonly string _module;

    private SoundServer(string sink, string module)
    {
        Sink = sink;
        _module = module;
    }

    /// <summary>The test's own sink; the program plays into it when started with <see cref="Environment"/>.</summary>
    public string Sink { get; }

    /// <summary>Environment that sends the program's sound to this sink.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string> { ["PULSE_SINK"] = Sink };

    /// <summary>Why no server can be used, or null when one answers and the tools to record it are there.</summary>
    public static string? Unavailable()
    {
        (int code, string output) = Run("pactl", "info");
        if (code == -1)
        {
            return "pactl is not installed (pulseaudio-utils)";
        }

        if (code != 0)
        {
            return $"no PulseAudio server answers (pactl info: {output.Trim()}); bash .ci/run starts one";
        }

        return Run("parec", "--version").Code == -1 ? "parec is not installed (pulseaudio-utils)" : null;
    }

    /// <summary>Makes a null sink for one test.</summary>
    public static SoundServer Open(string name)
    {
        string sink = $"snipsnap_{name}_{System.Environment.ProcessId}";
        (int code, string output) = Run("pactl", "load-module", "module-null-sink", $"sink_name={sink}", "rate=44100");
        Assert.True(code == 0, $"pactl could not make a null sink: {output}");
        return new SoundServer(sink, output.Trim());
    }

    /// <summary>Records the sink while <paramref name="play"/> runs: mono samples in −1..1 at <see cref="Rate"/>.</summary>
    public float[] Record(Action play)
    {
        ProcessStartInfo psi = new("parec") { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        foreach (string a in new[] { "-d", Sink + ".monitor", "--format=s16le", $"--rate={Rate}", "--channels=1", "--latency-msec=20" })
        {
            psi.ArgumentList.Add(a);
        }

        using Process rec = Process.Start(psi)!;
        using MemoryStream raw = new();
        Task copy = rec.StandardOutput.BaseStream.CopyToAsync(raw);
        try
        {
            Thread.Sleep(300);
            play();
            Thread.Sleep(300);
        }
        finally
        {
            rec.Kill();
            rec.WaitForExit();
            copy.Wait(TimeSpan.FromSeconds(10));
        }

        byte[] b = raw.ToArray();
        float[] samples = new float[b.Length / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BitConverter.ToInt16(b, i * 2) / 32768f;
        }

        return samples;
    }

    /// <summary>Sample rate of recordings.</summary>
    public const int Rate = 22050;

    public void Dispose() => Run("pactl", "unload-module", _module);

    private static (int Code, string Output) Run(string file, params string[] args)
    {
        ProcessStartInfo psi = new(file) { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        foreach (string a in args)
        {
            psi.ArgumentList.Add(a);
        }

        try
        {
            using Process p = Process.Start(psi)!;
            p.StandardInput.Close();
            Task<string> err = p.StandardError.ReadToEndAsync();
            string output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(10_000))
            {
                p.Kill();
                return (1, $"{file} did not answer within 10 s");
            }

            return (p.ExitCode, output + err.GetAwaiter().GetResult());
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (-1, $"{file} not found");
        }
    }
}
