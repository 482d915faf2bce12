namespace PackTrail.Run;

/// <summary>
/// A request from outside to end the run (Ctrl+C, SIGTERM, SIGHUP when the terminal closes, SIGQUIT): set from a signal handler, read by the frame loops,
/// which end at the next frame; the run then writes its state file and closes the store as on any other exit.
/// </summary>
public sealed class RunStop
{
    volatile int signal;

    public const int Hangup = 1, Interrupt = 2, Quit = 3, Terminate = 15;

    public bool Requested => signal != 0;
    /// <summary>The signal's number (1 SIGHUP, 2 Ctrl+C, 3 SIGQUIT, 15 SIGTERM); 0 while none came.</summary>
    public int Signal => signal;
    /// <summary>The exit code the shell expects for the signal: 128 + its number (129, 130, 131, 143).</summary>
    public int ExitCode => 128 + signal;

    public void Request(int signalNumber)
    {
        if (signalNumber <= 0) throw new ArgumentOutOfRangeException(nameof(signalNumber));
        signal = signalNumber;
    }
}
