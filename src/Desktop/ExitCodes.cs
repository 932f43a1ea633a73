namespace Deepbite.Desktop;

/// <summary>Process exit codes of the desktop program.</summary>
public static class ExitCodes
{
    /// <summary>Ran and exited normally.</summary>
    public const int Success = 0;

    /// <summary>Something went wrong while running (no window, scene failed, screenshot not saved).</summary>
    public const int Failure = 1;

    /// <summary>The command line was wrong.</summary>
    public const int Usage = 2;
}
