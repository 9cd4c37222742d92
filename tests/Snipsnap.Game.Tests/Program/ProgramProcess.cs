using System.Diagnostics;

namespace Snipsnap.Game.Tests.Program;

/// <summary>Runs the built program as a process of its own, with no display, and returns what it said.</summary>
public static class ProgramProcess
{
    /// <summary>The exit code, standard output and standard error of one run.</summary>
    public static (int Code, string Out, string Err) Run(params string[] args)
    {
        ProcessStartInfo psi = new("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "snipsnap.dll"));
        foreach (string a in args)
        {
            psi.ArgumentList.Add(a);
        }

        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using Process p = Process.Start(psi)!;
        Task<string> err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output, err.GetAwaiter().GetResult());
    }
}
