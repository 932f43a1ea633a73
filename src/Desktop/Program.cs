namespace Deepbite.Desktop;

/// <summary>Entry point of the desktop program.</summary>
public static class Program
{
    /// <summary>Runs the game; see <see cref="CommandLine.Usage"/> for the options.</summary>
    public static int Main(string[] args) => DesktopProgram.Run(args, Console.Out, Console.Error);
}
