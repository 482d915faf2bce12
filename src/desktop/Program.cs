namespace PackTrail.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        try { return Cli.CommandLine.Run(args, Console.Out, Console.Error); }
        catch (Exception e)
        {
            // Whatever went wrong, the user gets one line, not a stack trace.
            Console.Error.WriteLine($"packtrail: {e.GetType().Name}: {e.Message}");
            return 1;
        }
    }
}
