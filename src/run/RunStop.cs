namespace PackTrail.Run;

/// <summary>
/// A request from outside to end the run (Ctrl+C, SIGTERM): set from a signal handler, read by the frame loops,
/// which end at the next frame; the run then writes its state file and closes the store as on any other exit.
/// </summary>
public sealed class RunStop
{
    volatile int signal;

    public const int Interrupt = 2, Terminate = 15;

    public bool Requested => signal != 0;
    /// <summary>The signal's number (2 for Ctrl+C, 15 for SIGTERM); 0 while none came.</summary>
    public int Signal => signal;
    /// <summary>The exit code the shell expects for the signal: 128 + its number (130, 143).</summary>
    public int ExitCode => 128 + signal;

    public void Request(int signalNumber)
    {
        if (signalNumber <= 0) throw new ArgumentOutOfRangeException(nameof(signalNumber));
        signal = signalNumber;
    }
}
